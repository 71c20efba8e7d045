using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// What a timed boost looks like as it starts and ends: its badge lights with a pop, a ring and
/// sparks; when it runs out the boost-ends clip plays.
/// </summary>
public sealed class BoostFeedback : Component
{
    private static readonly ParticleBurst Flourish = Effects.Sparkle with { Count = 18, MaxSpeed = 420 };
    private static readonly ParticleBurst Ring = Effects.Ring(0.55f, 60, 220, 7, UiTheme.Gold);

    public SceneObject layer = null!;
    public Image? speedBadge;
    public Image? moneyBadge;

    /// <summary>Told when a boost has run out: the scene plays the boost-ends clip.</summary>
    public Action? onEnded;

    private bool speedOn;
    private bool moneyOn;

    public override void Awake()
    {
        Upgrades.OnChange_Boost_Move.AddListener(() => Changed(Upgrades.Boost_Move > 1f, ref speedOn, speedBadge), this);
        Upgrades.OnChange_Boost_Money.AddListener(() => Changed(Upgrades.Boost_Money > 1f, ref moneyOn, moneyBadge), this);
    }

    private void Changed(bool on, ref bool wasOn, Image? badge)
    {
        if (on == wasOn)
        {
            return;
        }
        wasOn = on;
        if (!on)
        {
            onEnded?.Invoke();
            return;
        }
        if (badge is null || !Scene.Drawn)
        {
            return;
        }
        Effects.Pop(badge, 0.45f, 0.5f);
        if (Effects.CentreOf(badge) is { } at)
        {
            Effects.BurstAt(layer, at, Ring);
            Effects.BurstAt(layer, at, Flourish);
        }
    }
}
