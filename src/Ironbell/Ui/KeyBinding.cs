namespace Ironbell;

/// <summary>
/// One hotkey: its chords, how the help shows it, what it does (in the help and the tooltip of
/// its button), and the action; one without an action is handled elsewhere and only shown.
/// </summary>
public sealed record KeyBinding(string Shown, string Does, IReadOnlyList<KeyChord> Chords, Action? Action, bool WhileBlocked = false);
