/*
 * Checks the sound switches and the synthesised effect clips. The switch tests start a game, act
 * through the interface or SounManager, and read the audio history for the clip and volume last
 * played. The clip tests use no scene: Effects collects the clips from SoundSynth.Shared by
 * reflection, and each is checked for length, level and silent edges.
 */
using Ironbell.Platform;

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
        // The click is still played when effects go off, but at volume 0, so the volume has to
        // change before the click is played.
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
        // Muting only takes the volume to 0; the music keeps running and looping underneath.
        Assert.True(sound.music.loop && sound.music.IsPlaying);
    }

    [Fact]
    public void Setting_a_switch_to_its_state_changes_nothing()
    {
        var shop = Game.Started();
        // The count of played sounds shows that repeating the current state gives no click.
        var played = shop.Scene.Audio.TotalPlayed;
        shop.SounManager.SetSound(true);
        shop.SounManager.SetMusic(true);
        Assert.Equal(played, shop.Scene.Audio.TotalPlayed);
        Assert.True(shop.Scene.Log.Contains("Setsound+ True"));
        shop.SounManager.SetSound(false);
        Assert.Equal(0f, shop.SounManager.sound!.volume);
        Assert.True(shop.Scene.Log.Contains("Setsound+ False"));
    }

    /// <summary>
    /// The value 42 is no named member of TypeClip and must fall back to the click sound.
    /// </summary>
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

    /// <summary>Every held clip of the game's set, found by type, so a clip added later is checked too.</summary>
    public static TheoryData<string> EffectNames() => new(Effects().Select(c => c.Name));

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_is_short_in_range_and_starts_and_ends_at_silence_without_a_jump(string name)
    {
        var clip = Effects().Single(c => c.Name == name);
        var samples = clip.Samples;
        var peak = samples.Max(Math.Abs);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.03f, 1.5f);
        Assert.InRange(peak, 0.05f, 1f);
        Assert.Equal((0f, 0f), (samples[0], samples[^1]));
        // It rises from silence, and over its last millisecond it has already faded below 5% of its peak.
        Assert.All(samples[..4], s => Assert.InRange(Math.Abs(s), 0f, 0.01f * peak));
        // At 44100 samples a second, 44 samples are about one millisecond. For a peak of 0.5 the
        // limits are 0.005 at the start and 0.025 here.
        Assert.All(samples[^44..], s => Assert.InRange(Math.Abs(s), 0f, 0.05f * peak));
    }

    [Fact]
    public void The_effects_are_distinct_and_named_as_the_scene_plays_them()
    {
        var effects = Effects();
        Assert.Equal(effects.Count, effects.Select(c => c.Name).Distinct().Count());
        // Sample counts stand in for the sound itself, so two clips of equal length fail even if
        // they sound different.
        Assert.Equal(effects.Count, effects.Select(c => c.Samples.Length).Distinct().Count());
        // The first argument is the superset, so these names must exist while further effects are
        // allowed.
        Assert.Subset(effects.Select(c => c.Name).ToHashSet(), new HashSet<string> { "buy", "click", "endbust", "rencarnate", "speedx2", "upgrade", "stageup", "coin", "achievement" });
        // Compares item by item, so a clip added as a property must also appear in Effects, in the
        // order that reflection returns the properties.
        Assert.Equal(effects, SoundSynth.Shared.Effects);
    }

    [Fact]
    public void A_new_clip_plays_through_the_effects_source_and_is_silent_with_effects_off()
    {
        var shop = Game.Started();
        var clips = SoundSynth.Shared;
        SounManager.PlayEffect(clips.CoinTick);
        Assert.Equal((clips.CoinTick, 1f), (shop.Scene.Audio.History.Last().Clip, shop.Scene.Audio.History.Last().Volume));
        shop.SounManager.SetSound(false);
        SounManager.PlayEffect(clips.Achievement);
        Assert.Equal((clips.Achievement, 0f), (shop.Scene.Audio.History.Last().Clip, shop.Scene.Audio.History.Last().Volume));
    }

    /// <summary>
    /// Streamed clips are left out because they hold no samples, and taking the peak of an empty
    /// array would throw.
    /// </summary>
    private static List<AudioClip> Effects() =>
        typeof(SoundSynth.Clips).GetProperties()
            .Where(p => p.PropertyType == typeof(AudioClip))
            .Select(p => (AudioClip)p.GetValue(SoundSynth.Shared)!)
            .Where(c => !c.IsStreamed)
            .ToList();
}
