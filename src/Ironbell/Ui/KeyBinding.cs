namespace Ironbell;

/// <summary>
/// One hotkey: its chords, how the help shows it (not at all when empty), what it does (in the
/// help and the tooltip of its button), and the action; one without an action is handled
/// elsewhere and only shown. With When, it works only while that holds (a panel is open).
/// </summary>
public sealed record KeyBinding(string Shown, string Does, IReadOnlyList<KeyChord> Chords, Action? Action, bool WhileBlocked = false, Func<bool>? When = null);
