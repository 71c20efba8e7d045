using System.Numerics;

namespace Ironbell;

/// <summary>
/// The customers' route as authored: where they appear, the six path groups of waypoints
/// (approach, queue head, entry, counter, exit path, exit point), the point queuers face, and
/// the spinning decorations. Points are [x, y, z] in world units.
/// </summary>
public sealed class RouteLayout
{
    public List<float[]> spawnPoints = new();
    public List<List<float[]>> paths = new();
    public float[] rotateToShop = new float[3];
    public List<CrystalRecord> crystals = new();

    public static Vector3 Point(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);
}
