namespace Ironbell.Platform;

/// <summary>The desktop systems the game is built for; each keeps a program's files in its own place.</summary>
public enum SystemKind
{
    Linux,
    Windows,
    MacOS,
}
