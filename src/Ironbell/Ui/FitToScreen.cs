using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>Shrinks a box made for a large screen, about its centre, so it fits the window with a margin all round.</summary>
public sealed class FitToScreen : Component
{
    public float margin = 20f;

    private Widget widget = null!;

    public override void Awake()
    {
        widget = Owner.GetComponent<Widget>()!;
        Fit();
    }

    public override void Update() => Fit();

    private void Fit()
    {
        var area = Canvas.ReferenceArea(Scene.Screen);
        var size = widget.Size;
        var shrink = MathF.Min(1f, MathF.Min((area.Width - 2 * margin) / size.X, (area.Height - 2 * margin) / size.Y));
        widget.scale = new Vector2(MathF.Max(0.1f, shrink));
    }
}
