using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Every item's display object on a stand that suits its kind: the kind's first item on the
/// kind's first place, and so on. The first item's stand is never hidden (a new shop already
/// owns that item); every other stand shows with the first purchase of its item.
/// </summary>
public static class ShopDisplays
{
    /// <summary>Every item's display object in catalogue order, and the stands but the first item's (the ones a new shop hides).</summary>
    public sealed record Parts(IReadOnlyList<SceneObject> Displays, IReadOnlyList<SceneObject> LaterStands);

    /// <summary>
    /// A stand and a display for each item up to the first whose kind has no place left: the
    /// rules find a display by its item's index, so the list has no gaps and the items after
    /// such an item have no display.
    /// </summary>
    public static Parts Build(PropBuilder props, SceneObject world, IReadOnlyList<Item> items, IReadOnlyDictionary<TypeItem, StandLayout> stands)
    {
        var used = new Dictionary<TypeItem, int>();
        var displays = new List<SceneObject>();
        var standObjs = new List<SceneObject>();
        foreach (var item in items)
        {
            var n = used.GetValueOrDefault(item.typeItem);
            if (!stands.TryGetValue(item.typeItem, out var layout) || n >= layout.at.Count)
            {
                break;
            }
            used[item.typeItem] = n + 1;
            var model = item.model ?? throw new InvalidOperationException($"Item '{item.name}' has no model.");
            var (stand, display) = OnStand(props, world, item.name, model, layout, layout.at[n]);
            standObjs.Add(stand);
            displays.Add(display);
        }
        return new Parts(displays, standObjs.Skip(1).ToList());
    }

    /// <summary>A stand at its place under parent, and the model on it: "Stand NAME" holding "Display NAME".</summary>
    public static (SceneObject Stand, SceneObject Display) OnStand(PropBuilder props, SceneObject parent, string name, ModelRecipe model, StandLayout layout, StandPlace place)
    {
        var stand = props.Scene.Create("Stand " + name, parent);
        stand.LocalPosition = ShopLayout.Vector(place.position);
        stand.LocalRotation = Quaternion.CreateFromYawPitchRoll(place.yaw * MathF.PI / 180f, 0, 0);
        stand.LocalScale = new Vector3(layout.scale);
        if (layout.model is not null)
        {
            props.AddModel(stand, layout.model);
        }
        var display = props.Scene.Create("Display " + name, stand);
        display.AddComponent<Shape>().model = model;
        var turn = PropBuilder.Turn(layout.turn);
        display.LocalRotation = turn;
        display.LocalPosition = ShopLayout.Vector(layout.hold) - AnchorOf(model, turn, layout.anchor);
        return (stand, display);
    }

    // The anchor point of the turned model, before it is scaled.
    private static Vector3 AnchorOf(ModelRecipe model, Quaternion turn, StandAnchor anchor)
    {
        if (anchor == StandAnchor.Origin)
        {
            return Vector3.Zero;
        }
        var (min, max) = Bounds(model, turn);
        var middle = (min + max) / 2f;
        return anchor == StandAnchor.Bottom ? middle with { Y = min.Y } : middle;
    }

    /// <summary>The box around every part's corners once the model is turned by turn.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(ModelRecipe model, Quaternion turn)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var turned = Matrix4x4.CreateFromQuaternion(turn);
        foreach (var part in model.Parts)
        {
            var m = part.LocalMatrix * turned;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = Vector3.Transform(new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f), m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
