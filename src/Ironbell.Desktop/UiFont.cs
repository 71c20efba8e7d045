using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>The interface's font: the shipped Latin face with the Chinese units merged in, or Raylib's own.</summary>
internal sealed class UiFont : IDisposable
{
    private readonly bool owned;

    public UiFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
    }

    public Font Font { get; }

    public void Dispose()
    {
        if (owned)
        {
            UnloadFont(Font);
        }
    }
}
