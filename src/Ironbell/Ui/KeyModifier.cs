namespace Ironbell;

/// <summary>The modifier held with a key; with several held, Control counts first, then Alt, then Shift.</summary>
public enum KeyModifier
{
    None,
    Shift,
    Alt,
    Control,
}
