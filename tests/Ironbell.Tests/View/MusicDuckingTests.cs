/*
 * Checks that the music is lowered while an advert card is shown and comes back afterwards. Each
 * test starts a game, loads a rewarded advert through LoadRewarded, shows it, and lets Frames
 * record the music's MixGain after each tick. The fade lives in MixGain alone, so the volume that
 * the music switch sets must stay as it was.
 */
using Ironbell.Platform;

namespace Ironbell.Tests;

public class MusicDuckingTests
{
    /// <summary>
    /// Turns decibels into the linear factor that MixGain uses; -20 dB, for example, would be 0.1.
    /// </summary>
    private static readonly float Ducked = MathF.Pow(10f, MusicDucking.DuckedDecibels / 20f);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_music_glides_down_under_an_advert_card_and_back_after_it_leaving_its_volume_alone(bool musicOn, bool destroyed)
    {
        var shop = Game.Started();
        var music = shop.SounManager.music!;
        shop.SounManager.SetMusic(musicOn);
        var advert = LoadRewarded(shop);
        advert.Show(_ => { });

        var gains = Frames(shop, 0.6f, music);
        Assert.Equal(Ducked, gains[^1], 4);
        AssertGlides(gains);
        Assert.True(gains[0] > 0.8f, "the music dropped at once instead of gliding");
        Assert.Equal(musicOn ? 1f : 0f, music.volume);

        // The card can go by being destroyed or by its close button, which is pressed only after
        // the rewarded time has run out. Both ways must release the music.
        if (destroyed)
        {
            advert.Destroy();
        }
        else
        {
            Frames(shop, (float)shop.AdsService.Settings.RewardedSeconds + 0.1f, music);
            Assert.True(shop.Scene.Ui.Press(LocalAdCard.CloseName));
        }
        Assert.False(shop.AdsService.CardShown);
        var back = Frames(shop, 1.4f, music);
        // Compared exactly, so the fade has to arrive at full level and not just come near it.
        Assert.Equal(1f, back[^1]);
        AssertGlides(back);
        Assert.Equal(musicOn ? 1f : 0f, music.volume);
    }

    /// <summary>
    /// With TimeScale at 0 the fade can only finish if it does not run on scaled game time.
    /// </summary>
    [Fact]
    public void A_paused_game_still_fades_the_music()
    {
        var shop = Game.Started();
        LoadRewarded(shop).Show(_ => { });
        shop.Scene.Time.TimeScale = 0f;
        Assert.Equal(Ducked, Frames(shop, 0.6f, shop.SounManager.music!)[^1], 4);
    }

    /// <summary>
    /// Loading answers through callbacks, so the scene is ticked until the advert arrives; a load
    /// error fails the test with its message.
    /// </summary>
    private static IRewardedAdvert LoadRewarded(ShopScene shop)
    {
        IRewardedAdvert? loaded = null;
        shop.AdsService.LoadRewarded("test", a => loaded = a, e => Assert.Fail(e.Message));
        SceneWait.TickUntil(shop.Scene, () => loaded is not null);
        return loaded!;
    }

    private static List<float> Frames(ShopScene shop, float seconds, AudioSource music)
    {
        var gains = new List<float>();
        for (var t = 0f; t < seconds; t += Game.Frame)
        {
            shop.Scene.Tick(Game.Frame);
            gains.Add(music.MixGain);
        }
        return gains;
    }

    // No frame moves the level by more than a decibel and a half: a glide, not a step.
    private static void AssertGlides(List<float> gains)
    {
        // Compares neighbouring gains as a ratio in decibels: 1 to 0.85 is about 1.4 dB and
        // passes, 1 to 0.8 is about 1.9 dB and fails.
        for (var i = 1; i < gains.Count; i++)
        {
            Assert.InRange(Math.Abs(20 * Math.Log10(gains[i] / gains[i - 1])), 0, 1.5);
        }
    }
}
