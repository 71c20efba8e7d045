namespace Ironbell.Platform;

/// <summary>A short text explaining the widget it stands on, shown once the pointer has rested on it a moment.</summary>
public sealed class Tooltip : Component
{
    public string text = "";

    /// <summary>The tooltip of the widget hit or the nearest object above it that has one.</summary>
    public static Tooltip? Of(Widget? hit)
    {
        for (var o = hit?.Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Tooltip>() is { } tip)
            {
                return tip.text.Length > 0 ? tip : null;
            }
            if (o.GetComponent<Canvas>() is not null)
            {
                return null;
            }
        }
        return null;
    }
}
