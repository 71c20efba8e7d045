using System.Numerics;

namespace Ironbell;

/// <summary>
/// The shop as authored (shop_layout.json): where the camera starts, the materials and models
/// the props use, every placed prop (ground, road, walls, counter...), the tables with the items'
/// places, and where the coin labels rise. Positions are [x, y, z] in world units, rotations
/// [x, y, z] in degrees, colours [r, g, b] or [r, g, b, a] in 0 to 1.
/// </summary>
public sealed class ShopLayout
{
    public CameraLayout camera = new();
    public Dictionary<string, MaterialRecord> materials = new();
    public Dictionary<string, List<ModelPartRecord>> models = new();
    public List<PropRecord> props = new();
    public TableLayout tables = new();
    public float[] coins = new float[3];

    public static Vector3 Vector(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);
}
