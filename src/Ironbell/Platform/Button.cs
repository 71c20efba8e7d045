using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// A pressable rectangle; its look is the <see cref="Image"/> on the same object. The interface
/// tells it when the pointer is over it and when it is held down: held, it shrinks a little and
/// springs back when let go; disabled, it is grey and its caption dim.
/// </summary>
public sealed class Button : Widget
{
    private const float HeldScale = 0.93f;
    private const float HoveredScale = 1.03f;
    private const float Stiffness = 900f;
    private const float Damping = 28f;
    public const float DisabledCaptionAlpha = 0.55f;

    public bool interactable = true;
    public readonly ChangeEvent onClick = new();
    public Color normalColor = Color.White;
    public Color disabledColor = new(0.55f, 0.55f, 0.55f);

    /// <summary>The image whose colour follows the button's state.</summary>
    public Image? targetGraphic;

    /// <summary>The button's caption, dimmed while the button is disabled.</summary>
    public TextLabel? caption;

    private float shownScale = 1f;
    private float scaleSpeed;

    /// <summary>The pointer is over the button.</summary>
    public bool Hovered { get; private set; }

    /// <summary>The button was pressed and the mouse button is still down.</summary>
    public bool Held { get; private set; }

    internal void SetHovered(bool value) => Hovered = value;

    internal void SetHeld(bool value) => Held = value;

    public override bool DrawnOnly => true;

    public override void Update()
    {
        if (targetGraphic is not null)
        {
            targetGraphic.color = interactable ? normalColor : disabledColor;
        }
        if (caption is not null)
        {
            caption.alpha = interactable ? 1f : DisabledCaptionAlpha;
        }
        Spring(Scene.Time.UnscaledDeltaTime);
    }

    /// <summary>Presses the button as a click would: only when it is interactable and shown.</summary>
    public bool Click()
    {
        if (!interactable || !Owner.ActiveInHierarchy)
        {
            return false;
        }
        onClick.Invoke();
        return true;
    }

    private float TargetScale => !interactable ? 1f : Held ? HeldScale : Hovered ? HoveredScale : 1f;

    // A damped spring toward the state's scale: a quick shrink on press, a small overshoot on release.
    private void Spring(float dt)
    {
        var target = TargetScale;
        if (shownScale == target && scaleSpeed == 0f)
        {
            return;
        }
        dt = MathF.Min(dt, 1f / 30f);
        scaleSpeed += ((target - shownScale) * Stiffness - scaleSpeed * Damping) * dt;
        shownScale += scaleSpeed * dt;
        if (MathF.Abs(target - shownScale) < 0.0005f && MathF.Abs(scaleSpeed) < 0.01f)
        {
            shownScale = target;
            scaleSpeed = 0f;
        }
        scale = new Vector2(shownScale);
    }
}
