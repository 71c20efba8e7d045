using System.Numerics;

namespace Ironbell;

/// <summary>
/// The shop as authored (shop_layout.json): where the camera starts and how far it may zoom and
/// pan, the materials and models the props use, every placed prop (ground, road, walls, counter,
/// furniture...), the stands that show the items by kind and the relics, the scenery each shop
/// upgrade shows as it is bought, and where the coin labels rise. Positions are [x, y, z] in
/// world units, rotations [x, y, z] in degrees, colours [r, g, b] or [r, g, b, a] in 0 to 1.
/// The materials are found by name, so a look of the shop can swap them.
/// </summary>
public sealed class ShopLayout
{
    public CameraLayout camera = new();
    public Dictionary<string, MaterialRecord> materials = new();
    public Dictionary<string, List<ModelPartRecord>> models = new();
    public List<PropRecord> props = new();
    public Dictionary<TypeItem, StandLayout> stands = new();
    public StandLayout relics = new();
    public List<SceneryRecord> scenery = new();
    public float[] coins = new float[3];

    public static Vector3 Vector(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);
}
