namespace Ironbell.Platform;

/// <summary>A press (Down) or release of a key, by its name.</summary>
public readonly record struct KeyEvent(string Key, bool Down);
