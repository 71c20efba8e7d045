namespace Ironbell;

/// <summary>Which point of an item goes to its stand's hold point.</summary>
public enum StandAnchor
{
    /// <summary>The middle of the item's bounds.</summary>
    Middle,

    /// <summary>The middle of the bottom of its bounds: it stands on the hold point.</summary>
    Bottom,

    /// <summary>The model's own origin: where a worn item sits on the bone it follows.</summary>
    Origin,
}
