/*
 * Each test builds its own Scene, starts tweens through scene.Tweens.Run and moves time only by
 * Scene.Tick, so the expected figures follow from the tick lengths. The callbacks store the eased
 * share in locals, which the asserts read after the ticks. The tests of the curves call Ease
 * directly and need no scene.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class TweenTests
{
    [Fact]
    public void A_tween_applies_its_eased_share_each_frame_of_game_time_and_ends_on_1()
    {
        var scene = new Scene(1);
        var seen = new List<float>();
        var done = 0;
        scene.Tweens.Run(0.5f, seen.Add, Ease.Linear).onComplete = () => done++;

        // Five ticks complete the half second. The sixth must add neither another share nor a
        // second completion.
        for (var i = 0; i < 6; i++)
        {
            scene.Tick(0.1f);
        }

        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f }, seen.Select(v => MathF.Round(v, 4)));
        Assert.Equal(1, done);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void Game_time_drives_tweens_unless_one_asks_for_unscaled_time()
    {
        var scene = new Scene(1);
        scene.Time.TimeScale = 0f;
        float scaled = 0, unscaled = 0;
        scene.Tweens.Run(1f, t => scaled = t, Ease.Linear);
        scene.Tweens.Run(1f, t => unscaled = t, Ease.Linear, unscaled: true);

        scene.Tick(0.25f);

        Assert.Equal((0f, 0.25f), (scaled, unscaled));
    }

    [Fact]
    public void A_delay_holds_a_tween_back_and_the_rest_of_that_frame_counts()
    {
        var scene = new Scene(1);
        // A share lies between 0 and 1 here, so -1 shows that the callback has not run yet.
        var last = -1f;
        scene.Tweens.Run(1f, t => last = t, Ease.Linear).Delay = 0.3f;

        scene.Tick(0.2f);
        Assert.Equal(-1f, last);
        // 0.4 s have passed, and less the delay of 0.3 s that leaves 0.1 of a one-second tween.
        scene.Tick(0.2f);
        Assert.Equal(0.1f, last, 4);
    }

    [Fact]
    public void A_new_tween_under_a_key_stops_the_old_one_and_an_owner_that_goes_takes_its_tweens()
    {
        var scene = new Scene(1);
        var owner = scene.Create("Panel");
        var first = 0f;
        var second = 0f;
        var owned = 0f;
        // Runs for the first tick only, so it stays at 0.1. Its successor under the key gets the
        // other three ticks and reaches 0.3.
        scene.Tweens.Run(1f, t => first = t, Ease.Linear, key: "fade");
        scene.Tick(0.1f);
        scene.Tweens.Run(1f, t => second = t, Ease.Linear, key: "fade");
        scene.Tweens.Run(1f, t => owned = t, Ease.Linear, owner: owner);
        scene.Tick(0.1f);
        scene.Destroy(owner);
        scene.Tick(0.1f);
        scene.Tick(0.1f);

        Assert.Equal(0.1f, first, 4);
        Assert.Equal(0.3f, second, 4);
        // Destruction takes effect at the end of the frame: the tween ran in that frame, not after.
        Assert.Equal(0.2f, owned, 4);
        Assert.True(scene.Tweens.IsRunning("fade"));
        scene.Tweens.Stop("fade");
        Assert.False(scene.Tweens.IsRunning("fade"));
    }

    [Theory]
    [InlineData(nameof(Ease.Linear))]
    [InlineData(nameof(Ease.OutQuad))]
    [InlineData(nameof(Ease.OutCubic))]
    [InlineData(nameof(Ease.InCubic))]
    [InlineData(nameof(Ease.InOutCubic))]
    [InlineData(nameof(Ease.OutBack))]
    public void Every_curve_starts_at_0_and_arrives_at_1(string name)
    {
        // An attribute takes only constants, so the curve arrives as a name and is bound here. It
        // must be a public static method from float to float.
        var curve = (Func<float, float>)Delegate.CreateDelegate(typeof(Func<float, float>), typeof(Ease).GetMethod(name)!);
        Assert.Equal(0f, curve(0f), 4);
        Assert.Equal(1f, curve(1f), 4);
    }

    [Fact]
    public void A_pulse_goes_up_to_1_and_back_to_0_and_out_back_overshoots_once()
    {
        Assert.Equal((0f, 1f, 0f), (Ease.Pulse(0f), MathF.Round(Ease.Pulse(1f / 3f), 4), MathF.Round(Ease.Pulse(1f), 4)));
        // Samples 0 to 1 inclusive in hundredths. A maximum above 1.05 shows the curve passing its
        // end value.
        var samples = Enumerable.Range(0, 101).Select(i => Ease.OutBack(i / 100f)).ToList();
        Assert.True(samples.Max() > 1.05f);
    }
}
