using System.Numerics;

namespace Ironbell.Platform;

/// <summary>A press (Down) or release of a mouse button, and where the pointer was.</summary>
public readonly record struct MouseButtonEvent(int Button, bool Down, Vector2 Position);
