using Ironbell.Platform;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>The system clipboard through the window; used only on the game loop, where the window lives.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string? GetText() => GetClipboardText_();

    public void SetText(string text) => SetClipboardText(text);
}
