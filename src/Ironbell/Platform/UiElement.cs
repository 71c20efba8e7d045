namespace Ironbell.Platform;

/// <summary>A widget laid out for this frame: its rectangle and clip in window pixels.</summary>
public readonly record struct UiElement(Widget Widget, UiRect Rect, UiRect Clip);
