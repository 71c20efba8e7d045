namespace Ironbell.Platform;

/// <summary>The desktop's clipboard, as far as the game uses it: a text in, a text out.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; null or empty when it holds none.</summary>
    string? GetText();

    void SetText(string text);
}
