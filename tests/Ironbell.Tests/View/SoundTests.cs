namespace Ironbell.Tests;

public class SoundTests
{
    [Fact]
    public void Switching_effects_off_mutes_them_with_a_silent_click_and_on_again_clicks_aloud()
    {
        var shop = Game.Started();
        var sound = shop.SounManager;
        shop.Scene.Ui.Press("OpenSettings");
        shop.Scene.Ui.Press("SoundToggle");
        Assert.False(sound.soundPlaying);
        Assert.Equal(0f, sound.sound!.volume);
        var off = shop.Scene.Audio.History.Last();
        Assert.Equal((sound.s_click, 0f), (off.Clip, off.Volume));
        Assert.True(shop.Scene.Log.Contains("FFF"));

        shop.Scene.Ui.Press("SoundToggle");
        var on = shop.Scene.Audio.History.Last();
        Assert.Equal((sound.s_click, 1f), (on.Clip, on.Volume));
    }

    [Fact]
    public void The_music_switch_mutes_the_music_only()
    {
        var shop = Game.Started();
        var sound = shop.SounManager;
        sound.SetMusic(false);
        Assert.Equal((false, 0f, true, 1f), (sound.musicPlaying, sound.music!.volume, sound.soundPlaying, sound.sound!.volume));
        Assert.True(sound.music.loop && sound.music.IsPlaying);
    }

    [Fact]
    public void Setting_a_switch_to_its_state_changes_nothing()
    {
        var shop = Game.Started();
        var played = shop.Scene.Audio.TotalPlayed;
        shop.SounManager.SetSound(true);
        shop.SounManager.SetMusic(true);
        Assert.Equal(played, shop.Scene.Audio.TotalPlayed);
        Assert.True(shop.Scene.Log.Contains("Setsound+ True"));
        shop.SounManager.SetSound(false);
        Assert.Equal(0f, shop.SounManager.sound!.volume);
        Assert.True(shop.Scene.Log.Contains("Setsound+ False"));
    }

    [Theory]
    [InlineData(TypeClip.buy, "buy")]
    [InlineData(TypeClip.click, "click")]
    [InlineData(TypeClip.endbust, "endbust")]
    [InlineData(TypeClip.rencarnate, "rencarnate")]
    [InlineData(TypeClip.speedx2, "speedx2")]
    [InlineData(TypeClip.upgrade, "upgrade")]
    [InlineData((TypeClip)42, "click")]
    public void Each_clip_plays_its_own_sound(TypeClip clip, string name)
    {
        var shop = Game.Started();
        SounManager.Play_click(clip);
        Assert.Equal(name, shop.Scene.Audio.History.Last().Clip.Name);
    }

    [Fact]
    public void The_synthesised_sounds_are_short_distinct_and_within_range_and_the_music_loops_quietly()
    {
        var clips = new[] { SoundSynth.Buy(), SoundSynth.Click(), SoundSynth.Upgrade(), SoundSynth.Reincarnate(), SoundSynth.EndBoost(), SoundSynth.SpeedX2() };
        Assert.All(clips, c => Assert.InRange(c.Length, 0.03f, 1.5f));
        Assert.All(clips, c => Assert.InRange(c.Samples.Max(Math.Abs), 0.05f, 1f));
        Assert.Equal(clips.Length, clips.Select(c => c.Samples.Length).Distinct().Count());
        var music = SoundSynth.Music();
        Assert.InRange(music.Length, 20f, 30f);
        Assert.InRange(music.Samples.Max(Math.Abs), 0.05f, 0.5f);
    }
}
