using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The radial progress ring that floats over a buying customer.</summary>
public sealed class SliderRotate : Component
{
    public Image filled = null!;
    public bool NotDestroy;

    // A fixed tilt that turns the ring toward the game camera.
    private static readonly Quaternion Tilt = Quaternion.CreateFromYawPitchRoll(-0.5581214f, 0.48094293f, 0.08157668f);

    public override void Start()
    {
        Owner.LocalPosition = new Vector3(0, 5, 0);
        Owner.LocalRotation = Tilt;
    }

    public void Value(float timenow, float timemax)
    {
        filled.fillAmount = timenow / timemax;
        if (timenow >= timemax && !NotDestroy)
        {
            Scene.Destroy(Owner);
        }
    }
}
