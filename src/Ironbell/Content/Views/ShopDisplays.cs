using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The tables of the layout, and every item's display object on its place. The first table
/// stands behind the counter and is never hidden: it holds the first item, which a new shop
/// already owns.
/// </summary>
public static class ShopDisplays
{
    /// <summary>Every item's display object in catalogue order, and the tables after the first (the ones a new shop hides).</summary>
    public sealed record Parts(IReadOnlyList<SceneObject> Displays, IReadOnlyList<SceneObject> LaterTables);

    /// <summary>As many tables as the items need, up to the layout's; items beyond the last table have no display.</summary>
    public static Parts Build(Scene scene, SceneObject world, IReadOnlyList<Item> items, TableLayout layout, Material wood, Material cloth)
    {
        var tableCount = Math.Min(layout.at.Count, (items.Count + layout.places - 1) / layout.places);
        var tables = new List<SceneObject>();
        for (var t = 0; t < tableCount; t++)
        {
            tables.Add(Table(scene, world, t, layout, wood, cloth));
        }
        var displays = new List<SceneObject>();
        for (var i = 0; i < items.Count && i / layout.places < tables.Count; i++)
        {
            displays.Add(Display(scene, tables[i / layout.places], items[i], i % layout.places, layout));
        }
        return new Parts(displays, tables.Skip(1).ToList());
    }

    private static SceneObject Table(Scene scene, SceneObject world, int index, TableLayout layout, Material wood, Material cloth)
    {
        var place = layout.at[index];
        var length = layout.length;
        var top = layout.top;
        var table = scene.Create("Table " + index, world);
        table.LocalPosition = ShopLayout.Vector(place.position);
        table.LocalRotation = Quaternion.CreateFromYawPitchRoll(place.yaw * MathF.PI / 180f, 0, 0);
        Block(scene, table, "Top", wood, new Vector3(0, top - 0.06f, 0), new Vector3(length, 0.12f, 1.1f));
        Block(scene, table, "Cloth", cloth, new Vector3(0, top - 0.02f, 0), new Vector3(length - 0.3f, 0.05f, 0.6f));
        foreach (var x in new[] { -length / 2 + 0.15f, length / 2 - 0.15f })
        {
            foreach (var z in new[] { -0.4f, 0.4f })
            {
                Block(scene, table, "Leg", wood, new Vector3(x, (top - 0.12f) / 2, z), new Vector3(0.12f, top - 0.12f, 0.12f));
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
    private static SceneObject Display(Scene scene, SceneObject table, Item item, int place, TableLayout layout)
    {
        var model = item.model ?? throw new InvalidOperationException($"Item '{item.name}' has no model.");
        var obj = scene.Create("Display " + item.name, table);
        obj.AddComponent<Shape>().model = model;
        var scale = layout.scales.GetValueOrDefault(item.typeItem, 1f);
        var (min, max) = Bounds(model);
        var centre = (min + max) / 2f * scale;
        var x = (place - (layout.places - 1) / 2f) * (layout.length / layout.places);
        obj.LocalScale = new Vector3(scale);
        obj.LocalPosition = new Vector3(x - centre.X, layout.top - min.Y * scale + 0.02f, -centre.Z);
        return obj;
    }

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
