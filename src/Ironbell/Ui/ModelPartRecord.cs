using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One authored primitive of a model: shape, placement, size, colour and the bone it follows when
/// worn. A part of the shop's scenery may name a material instead of its colour, so that every
/// part of that name changes together.
/// </summary>
public sealed class ModelPartRecord
{
    public PrimitiveKind shape;
    public float[] pos = new float[3];
    public float[] rot = new float[3];
    public float[] size = { 1, 1, 1 };
    public string color = "#ffffff";
    public string? bone;
    public string? material;

    public ModelPart ToPart(int slot = -1) =>
        new(shape, Vec(pos), Vec(rot), Vec(size), Color.FromHex(color), slot, bone);

    public static ModelRecipe Recipe(string name, IEnumerable<ModelPartRecord> parts) =>
        new(name, parts.Select(p => p.ToPart()).ToList());

    /// <summary>The model with each named material in a slot of its own, and the names by slot.</summary>
    public static (ModelRecipe Recipe, IReadOnlyList<string> Materials) SlottedRecipe(string name, IReadOnlyList<ModelPartRecord> parts)
    {
        var names = parts.Select(p => p.material).OfType<string>().Distinct().ToList();
        var recipe = new ModelRecipe(name, parts.Select(p => p.ToPart(p.material is null ? -1 : names.IndexOf(p.material))).ToList());
        return (recipe, names);
    }

    private static Vector3 Vec(float[] v) => new(v[0], v[1], v[2]);
}
