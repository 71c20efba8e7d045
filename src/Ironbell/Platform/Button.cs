namespace Ironbell.Platform;

/// <summary>A pressable rectangle; its look is the <see cref="Image"/> on the same object.</summary>
public sealed class Button : Widget
{
    public bool interactable = true;
    public readonly ChangeEvent onClick = new();
    public Color normalColor = Color.White;
    public Color disabledColor = new(0.55f, 0.55f, 0.55f);

    /// <summary>The image whose colour follows the button's state.</summary>
    public Image? targetGraphic;

    public override void Update()
    {
        if (targetGraphic is not null && Scene.Drawn)
        {
            targetGraphic.color = interactable ? normalColor : disabledColor;
        }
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
}
