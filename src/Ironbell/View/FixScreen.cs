using Ironbell.Platform;

namespace Ironbell;

/// <summary>Resets the screen to full screen at 1080 pixels high, keeping its aspect ratio.</summary>
public sealed class FixScreen : Component
{
    public Canvas? can;

    public void Booo()
    {
        var screen = Scene.Screen;
        float h = screen.Height;
        float w = screen.Width;
        var f = 1080f / h;
        screen.SetResolution((int)(f * w), (int)(f * h), true);
    }
}
