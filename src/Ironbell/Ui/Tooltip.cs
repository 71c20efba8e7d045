using Ironbell.Platform;

namespace Ironbell;

/// <summary>The text shown when the pointer rests on the widget of this object (or of a child): what it does and its hotkey.</summary>
public sealed class Tooltip : Component
{
    public string text = "";

    /// <summary>Gives the object a tooltip, or rewrites the one it has.</summary>
    public static Tooltip On(SceneObject obj, string text)
    {
        var tooltip = obj.GetComponent<Tooltip>() ?? obj.AddComponent<Tooltip>();
        tooltip.text = text;
        return tooltip;
    }
}
