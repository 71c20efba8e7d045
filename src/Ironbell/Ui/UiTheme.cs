using Ironbell.Platform;

namespace Ironbell;

/// <summary>The shop's interface palette and sizes, so every panel looks of one piece.</summary>
public static class UiTheme
{
    public static readonly Color PanelBack = new(0.16f, 0.11f, 0.08f);
    public static readonly Color PanelBorder = new(0.62f, 0.45f, 0.22f);
    public static readonly Color RowBack = new(0.26f, 0.19f, 0.13f);

    /// <summary>A row whose purchase the player cannot pay: darker and greyer than one it can.</summary>
    public static readonly Color RowClosed = new(0.15f, 0.13f, 0.12f);

    /// <summary>The rim of a row whose purchase the player can pay.</summary>
    public static readonly Color RowOpenRim = new(0.85f, 0.66f, 0.28f, 0.85f);
    public static readonly Color CoinRim = new(0.72f, 0.47f, 0.1f);
    public static readonly Color HudBack = new(0.1f, 0.07f, 0.05f, 0.78f);
    public static readonly Color Text = new(0.98f, 0.94f, 0.85f);
    public static readonly Color TextDim = new(0.78f, 0.7f, 0.58f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);
    public static readonly Color Fame = new(0.72f, 0.6f, 1f);
    public static readonly Color Diamond = new(0.45f, 0.9f, 1f);
    public static readonly Color ButtonGreen = new(0.3f, 0.62f, 0.28f);
    public static readonly Color ButtonBlue = new(0.25f, 0.45f, 0.72f);
    public static readonly Color ButtonRed = new(0.72f, 0.28f, 0.22f);
    public static readonly Color ButtonBrown = new(0.5f, 0.34f, 0.18f);
    public static readonly Color ButtonDisabled = new(0.38f, 0.35f, 0.32f);
    /// <summary>What a purchase would add: a pale green.</summary>
    public static readonly Color Gain = ButtonGreen.Lerp(Text, 0.4f);

    /// <summary>A colour of the palette by its name here, for layouts authored as data.</summary>
    public static Color Named(string name) => name switch
    {
        nameof(PanelBack) => PanelBack,
        nameof(PanelBorder) => PanelBorder,
        nameof(RowBack) => RowBack,
        nameof(HudBack) => HudBack,
        nameof(Text) => Text,
        nameof(TextDim) => TextDim,
        nameof(Gold) => Gold,
        nameof(Fame) => Fame,
        nameof(Diamond) => Diamond,
        nameof(ButtonGreen) => ButtonGreen,
        nameof(ButtonBlue) => ButtonBlue,
        nameof(ButtonRed) => ButtonRed,
        nameof(ButtonBrown) => ButtonBrown,
        nameof(ButtonDisabled) => ButtonDisabled,
        nameof(Gain) => Gain,
        _ => throw new ArgumentException($"The palette has no colour '{name}'.", nameof(name)),
    };

    public const float TitleSize = 44f;
    public const float BodySize = 30f;
    public const float SmallSize = 24f;

    /// <summary>The smallest text: descriptions and notes. At the smallest interface scale it is still 12 pixels high.</summary>
    public const float NoteSize = 22f;
}
