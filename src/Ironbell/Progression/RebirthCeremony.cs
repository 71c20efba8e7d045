using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// A rebirth's moment: a flash, bursts of fame-coloured sparks and the fame gained rising in the
/// ceremony's own overlay; when it is over, the rebirth panel closes by itself (not a press of
/// its button, so no advert counts it). Nothing waits for it: the new run plays on beneath.
/// </summary>
public sealed class RebirthCeremony : Component
{
    public const float Seconds = 1.8f;

    private static readonly ParticleBurst Sparks = new()
    {
        Count = 40,
        MinSpeed = 200,
        MaxSpeed = 720,
        MinLife = 0.7f,
        MaxLife = 1.4f,
        StartSize = 18,
        EndSize = 4,
        Colors = new[] { UiTheme.Fame, UiTheme.Gold, new Color(0.95f, 0.9f, 1f) },
        Gravity = new Vector2(0, 380),
        Drag = 1.2f,
        Shape = ParticleShape.Spark,
    };

    public Player player = null!;
    public SceneObject? panel;
    public SceneObject layer = null!;
    public SceneObject overlay = null!;
    public Image flash = null!;
    public Image banner = null!;
    public TextLabel title = null!;
    public TextLabel fame = null!;

    private BFloat gain;

    /// <summary>Before the rebirth: the fame it is about to give.</summary>
    public void Prepare() => gain = player.ReputationCalculate();

    /// <summary>After the rebirth: the ceremony, then the panel closes.</summary>
    public void Play()
    {
        fame.text = "+" + gain.ToString(Upgrades.format) + " fame";
        Scene.Tweens.After(Seconds, Finish, key: this, owner: Owner);
        if (!Scene.Drawn)
        {
            return;
        }
        overlay.SetActive(true);
        Scene.Tweens.Run(Seconds, Show, Ease.Linear, key: (this, nameof(Show)), owner: Owner);
        var centre = Canvas.ReferenceArea(Scene.Screen).Center;
        Effects.BurstAt(layer, centre, Sparks);
        Scene.Tweens.After(0.25f, () => Effects.BurstAt(layer, centre + new Vector2(-260, 40), Sparks with { Count = 24 }), owner: Owner);
        Scene.Tweens.After(0.45f, () => Effects.BurstAt(layer, centre + new Vector2(260, 40), Sparks with { Count = 24 }), owner: Owner);
    }

    private void Show(float t)
    {
        var seconds = t * Seconds;
        flash.alpha = 0.85f * MathF.Max(0f, 1f - seconds / 0.6f);
        var rise = Ease.OutCubic(Math.Clamp(seconds / 1.2f, 0f, 1f));
        var fade = seconds < Seconds - 0.5f ? 1f : (Seconds - seconds) / 0.5f;
        title.scale = new Vector2(0.6f + 0.4f * Ease.OutBack(Math.Clamp(seconds / 0.35f, 0f, 1f)));
        title.alpha = fade;
        banner.alpha = Math.Clamp(seconds / 0.2f, 0f, 1f) * fade;
        fame.shift = new Vector2(0, 60f - 90f * rise);
        fame.alpha = Math.Clamp(seconds / 0.3f, 0f, 1f) * fade;
    }

    private void Finish()
    {
        overlay.SetActive(false);
        if (panel is { activeSelf: true })
        {
            panel.SetActive(false);
        }
    }
}
