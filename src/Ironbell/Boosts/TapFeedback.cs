using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// What a tap on the shop looks like: a ripple where it landed, the speed-up clip when the
/// customers start to hurry, and the customer box's badge while they do.
/// </summary>
public sealed class TapFeedback : Component
{
    private static readonly ParticleBurst Ripple = Effects.Ring(0.45f, 20, 150, 6, new Color(1f, 0.95f, 0.8f, 0.9f));

    public SceneObject layer = null!;
    public Image? badge;

    /// <summary>Told when the customers start to hurry: the scene plays the speed-up clip.</summary>
    public Action? onHurry;

    private bool hurried;

    public override void Awake() => ClickSpeed.OnChange_Click_Boost_speed.AddListener(Changed, this);

    private void Changed()
    {
        var now = ClickSpeed.Click_Boost_speed > 1f;
        if (now)
        {
            ShowTap();
        }
        if (now == hurried)
        {
            return;
        }
        hurried = now;
        if (now)
        {
            onHurry?.Invoke();
        }
        if (badge is null)
        {
            return;
        }
        badge.Owner.SetActive(now);
        if (now)
        {
            Effects.Pop(badge, 0.25f, 0.3f);
        }
    }

    private void ShowTap()
    {
        if (!Scene.Drawn || !Scene.Input.MousePresent)
        {
            return;
        }
        Effects.BurstAt(layer, Scene.Input.MousePosition / Canvas.ScaleFor(Scene.Screen), Ripple);
    }
}
