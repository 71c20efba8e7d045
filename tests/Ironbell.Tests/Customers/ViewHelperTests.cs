/*
 * Checks three small view components, each in a bare Scene without the rest of the shop: the
 * progress ring over a customer, the screen resizing and the spinning crystal. Each test attaches
 * or finds the component, sets its inputs, calls it or ticks the scene, and reads the visible
 * result.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Customers;

public class ViewHelperTests
{
    private static (Scene Scene, SliderRotate Ring) Ring(bool notDestroy)
    {
        var scene = new Scene(1);
        var obj = scene.Instantiate(BuyingRing.Template());
        var ring = obj.GetComponent<SliderRotate>()!;
        ring.NotDestroy = notDestroy;
        return (scene, ring);
    }

    /// <summary>
    /// A fill of 6 / 12 = 0.5 keeps the ring; 12 / 12 = 1 removes it unless NotDestroy is set.
    /// </summary>
    [Theory]
    [InlineData(6f, false, 0.5f, false)]
    [InlineData(12f, false, 1f, true)]
    [InlineData(12f, true, 1f, false)]
    public void TheRingShowsProgressAndGoesWhenFull(float now, bool notDestroy, float fill, bool gone)
    {
        var (scene, ring) = Ring(notDestroy);

        ring.Value(now, 12f);
        scene.Tick(0.01f);

        Assert.Equal(fill, ring.filled.fillAmount);
        Assert.Equal(gone, ring.Destroyed);
    }

    [Fact]
    public void TheRingRisesAboveItsCustomerAndTiltsTowardTheCamera()
    {
        var (scene, ring) = Ring(false);

        scene.Tick(0.01f);

        Assert.Equal(new Vector3(0f, 5f, 0f), ring.Owner.LocalPosition);
        var expected = Quaternion.CreateFromYawPitchRoll(-0.5581214f, 0.48094293f, 0.08157668f);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1 rather than the components.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, ring.Owner.LocalRotation)) > 0.99999f);
        Assert.Equal("ring", ring.filled.sprite);
        Assert.Equal(FillMethod.Radial360, ring.filled.fillMethod);
    }

    /// <summary>
    /// Width scales with height: 1080 x 1080 / 2400 = 486. The last row fits truncation to whole
    /// pixels, 506.8 becoming 506 and a height just short of 1080 becoming 1079.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 2400, 1080)]
    [InlineData(1080, 2400, 486, 1080)]
    [InlineData(1440, 3200, 486, 1080)]
    [InlineData(1000, 2131, 506, 1079)]
    public void FixScreenMakesTheScreen1080High(int w, int h, int newW, int newH)
    {
        var scene = new Scene(1);
        var fix = scene.Create("Canvas").AddComponent<FixScreen>();
        scene.Screen.Width = w;
        scene.Screen.Height = h;

        fix.Booo();

        Assert.Equal((newW, newH, true), scene.Screen.PendingResolution);
    }

    [Fact]
    public void ACrystalAtNinetyDegreesASecondMakesAQuarterTurnPerSecond()
    {
        var scene = new Scene(1);
        var spin = scene.Create("Crystal").AddComponent<CrystalSpin>();
        spin.speed = 90f;

        // Sixty ticks of 1/60 s make one second, so 90 degrees a second should leave the crystal
        // facing along +X.
        for (var i = 0; i < 60; i++)
        {
            scene.Tick(1f / 60f);
        }

        var forward = spin.Owner.Forward;
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Z, 3);
    }
}
