using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The tables along the shop's inner walls and islands, each with four places, and every item's
/// display object on its place. The first table stands behind the counter and is never hidden:
/// it holds the first item, which a new shop already owns.
/// </summary>
public static class ShopDisplays
{
    private const int PlacesPerTable = 4;
    private const float TableLength = 3.8f;
    private const float TableTop = 0.96f;

    // Back wall first (nearest the counter and the camera's view), then the right wall, then the islands.
    private static readonly (Vector3 Position, float Yaw)[] Tables =
    {
        (new Vector3(0f, 0f, 5.9f), 180f),
        (new Vector3(4.1f, 0f, 5.9f), 180f),
        (new Vector3(-4.1f, 0f, 5.9f), 180f),
        (new Vector3(7.9f, 0f, 3.4f), -90f),
        (new Vector3(4.4f, 0f, 0.2f), -90f),
        (new Vector3(-4.4f, 0f, 0.2f), 90f),
        (new Vector3(7.9f, 0f, -0.6f), -90f),
        (new Vector3(4.4f, 0f, -3.8f), -90f),
        (new Vector3(-4.4f, 0f, -3.8f), 90f),
    };

    /// <summary>Every item's display object in catalogue order, and the tables after the first (the ones a new shop hides).</summary>
    public sealed record Parts(IReadOnlyList<SceneObject> Displays, IReadOnlyList<SceneObject> LaterTables);

    public static Parts Build(Scene scene, SceneObject world, IReadOnlyList<Item> items)
    {
        var wood = new Material("table", new Color(0.45f, 0.29f, 0.17f));
        var cloth = new Material("table cloth", new Color(0.55f, 0.16f, 0.14f));
        var tableCount = Math.Min(Tables.Length, (items.Count + PlacesPerTable - 1) / PlacesPerTable);
        var tables = new List<SceneObject>();
        for (var t = 0; t < tableCount; t++)
        {
            tables.Add(Table(scene, world, t, wood, cloth));
        }
        var displays = new List<SceneObject>();
        for (var i = 0; i < items.Count && i / PlacesPerTable < tables.Count; i++)
        {
            displays.Add(Display(scene, tables[i / PlacesPerTable], items[i], i % PlacesPerTable));
        }
        return new Parts(displays, tables.Skip(1).ToList());
    }

    private static SceneObject Table(Scene scene, SceneObject world, int index, Material wood, Material cloth)
    {
        var (position, yaw) = Tables[index];
        var table = scene.Create("Table " + index, world);
        table.LocalPosition = position;
        table.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
        Block(scene, table, "Top", wood, new Vector3(0, TableTop - 0.06f, 0), new Vector3(TableLength, 0.12f, 1.1f));
        Block(scene, table, "Cloth", cloth, new Vector3(0, TableTop - 0.02f, 0), new Vector3(TableLength - 0.3f, 0.05f, 0.6f));
        foreach (var x in new[] { -TableLength / 2 + 0.15f, TableLength / 2 - 0.15f })
        {
            foreach (var z in new[] { -0.4f, 0.4f })
            {
                Block(scene, table, "Leg", wood, new Vector3(x, (TableTop - 0.12f) / 2, z), new Vector3(0.12f, TableTop - 0.12f, 0.12f));
            }
        }
        return table;
    }

    private static void Block(Scene scene, SceneObject parent, string name, Material material, Vector3 position, Vector3 size)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = position;
        obj.LocalScale = size;
        Shape.Add(obj, PrimitiveKind.Cube, material);
    }

    /// <summary>The item's model on its place, scaled to fit and standing on the table top.</summary>
    private static SceneObject Display(Scene scene, SceneObject table, Item item, int place)
    {
        var model = item.model ?? throw new InvalidOperationException($"Item '{item.name}' has no model.");
        var obj = scene.Create("Display " + item.name, table);
        obj.AddComponent<Shape>().model = model;
        var scale = ScaleOf(item.typeItem);
        var (min, max) = Bounds(model);
        var centre = (min + max) / 2f * scale;
        var x = (place - (PlacesPerTable - 1) / 2f) * (TableLength / PlacesPerTable);
        obj.LocalScale = new Vector3(scale);
        obj.LocalPosition = new Vector3(x - centre.X, TableTop - min.Y * scale + 0.02f, -centre.Z);
        return obj;
    }

    // Worn sizes suit a 2-unit customer; on a table mounts become figurines and rings are enlarged.
    private static float ScaleOf(TypeItem kind) => kind switch
    {
        TypeItem.mount => 0.34f,
        TypeItem.wing => 0.45f,
        TypeItem.ring => 3f,
        _ => 1f,
    };

    /// <summary>A box that holds every part, taking a turned part's largest side in every direction.</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(ModelRecipe model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in model.Parts)
        {
            var turned = part.EulerDegrees != Vector3.Zero;
            var half = turned ? new Vector3(MathF.Max(part.Scale.X, MathF.Max(part.Scale.Y, part.Scale.Z)) / 2f) : part.Scale / 2f;
            min = Vector3.Min(min, part.Position - half);
            max = Vector3.Max(max, part.Position + half);
        }
        return (min, max);
    }
}
