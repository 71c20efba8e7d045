namespace Ironbell;

/// <summary>The fixed roles of the route's path groups, by their index in the route.</summary>
public static class RouteGroup
{
    /// <summary>From the spawn points toward the queue; waypoint 0 is every customer's notional start, never a target.</summary>
    public const int Approach = 0;

    /// <summary>The head of the queue (waypoint 0 only); the queue stands behind it.</summary>
    public const int Queue = 1;

    /// <summary>From the queue into the shop.</summary>
    public const int Entry = 2;

    /// <summary>Where a customer buys (waypoint 0 only).</summary>
    public const int Counter = 3;

    /// <summary>Out of the shop.</summary>
    public const int ExitPath = 4;

    /// <summary>Where a customer is removed (waypoint 0 only).</summary>
    public const int ExitPoint = 5;
}
