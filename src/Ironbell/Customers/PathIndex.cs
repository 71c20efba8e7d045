namespace Ironbell;

/// <summary>Addresses one waypoint of the route: a path group and a waypoint within it.</summary>
public readonly record struct PathIndex(int Group, int Point);
