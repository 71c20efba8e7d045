using Ironbell.Platform;

namespace Ironbell;

/// <summary>Shows one number in the style in force, beside the number-format button, so the style's name has a face.</summary>
public sealed class FormatExample : Component
{
    /// <summary>A billion and a half: written 1.5e9 in powers of ten, 1.5b with letters.</summary>
    public static readonly BFloat Number = 1500000000;

    public TextLabel? label;

    public override void Awake()
    {
        Upgrades.OnChange_Format.AddListener(Show, this);
        Show();
    }

    public void Show() => label.Show(Number.ToString(Upgrades.format));
}
