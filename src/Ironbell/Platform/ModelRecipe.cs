namespace Ironbell.Platform;

/// <summary>A named procedural model: primitives that draw together. The renderer only draws these.</summary>
public sealed class ModelRecipe
{
    private static readonly Dictionary<PrimitiveKind, ModelRecipe> Primitives = new();

    public ModelRecipe(string name, IReadOnlyList<ModelPart> parts)
    {
        Name = name;
        Parts = parts;
    }

    public string Name { get; }
    public IReadOnlyList<ModelPart> Parts { get; }

    /// <summary>A unit primitive coloured by the shape's first material.</summary>
    public static ModelRecipe Primitive(PrimitiveKind kind)
    {
        lock (Primitives)
        {
            if (!Primitives.TryGetValue(kind, out var recipe))
            {
                recipe = new ModelRecipe(kind.ToString(), new[]
                {
                    new ModelPart(kind, default, default, System.Numerics.Vector3.One, Color.White, 0),
                });
                Primitives[kind] = recipe;
            }
            return recipe;
        }
    }
}
