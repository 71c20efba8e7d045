namespace Ironbell.Platform;

/// <summary>
/// A widget laid out for this frame: its rectangle and clip in window pixels, its opacity with
/// every parent's, the window pixels of one reference pixel where it is drawn, and whether it
/// takes the pointer (what is left of a closing panel does not).
/// </summary>
public readonly record struct UiElement(Widget Widget, UiRect Rect, UiRect Clip, float Alpha = 1f, float Scale = 1f, bool Interactive = true);
