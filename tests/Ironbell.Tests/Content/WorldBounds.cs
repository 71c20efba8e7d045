using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Content;

/// <summary>Where the drawn parts of a shape lie in the world: the box around each part's corners.</summary>
internal static class WorldBounds
{
    public static IEnumerable<(Vector3 Min, Vector3 Max)> Parts(Shape shape)
    {
        foreach (var part in shape.model.Parts)
        {
            var m = part.LocalMatrix * shape.AnchorOf(part).WorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var corner = 0; corner < 8; corner++)
            {
                var p = Vector3.Transform(new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f), m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            yield return (min, max);
        }
    }

    /// <summary>The box around every shape at or under obj.</summary>
    public static (Vector3 Min, Vector3 Max) Of(SceneObject obj)
    {
        var boxes = obj.GetComponentsInChildren<Shape>().SelectMany(Parts).ToList();
        return (boxes.Select(b => b.Min).Aggregate(Vector3.Min), boxes.Select(b => b.Max).Aggregate(Vector3.Max));
    }
}
