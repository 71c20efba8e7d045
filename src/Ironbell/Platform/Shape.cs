namespace Ironbell.Platform;

/// <summary>
/// Draws a procedural model at its object. Parts that name a bone follow that bone of the
/// skeleton the shape is bound to (a skinned mesh): clothes bound to a customer's skeleton
/// move with its animation.
/// </summary>
public sealed class Shape : Component
{
    public ModelRecipe model = ModelRecipe.Primitive(PrimitiveKind.Cube);
    public Material[] materials = Array.Empty<Material>();
    /// <summary>The bones by name; parts naming a bone missing here draw at the shape's object.</summary>
    public IReadOnlyDictionary<string, SceneObject>? bones;
    public SceneObject? rootBone;

    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? Array.Empty<Material>() : new[] { value };
    }

    public static Shape Add(SceneObject obj, PrimitiveKind kind, Material material)
    {
        var shape = obj.AddComponent(new Shape());
        shape.model = ModelRecipe.Primitive(kind);
        shape.material = material;
        return shape;
    }

    /// <summary>The colour a part draws with: its material slot's colour, or its own.</summary>
    public Color ColorOf(ModelPart part) =>
        part.Slot >= 0 && part.Slot < materials.Length ? materials[part.Slot].color : part.Color;

    /// <summary>The object a part is drawn relative to.</summary>
    public SceneObject AnchorOf(ModelPart part) =>
        part.Bone is not null && bones is not null && bones.TryGetValue(part.Bone, out var bone) ? bone : Owner;
}
