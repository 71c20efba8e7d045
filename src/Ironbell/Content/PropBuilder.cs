using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Builds the props of the shop layout: primitive shapes, the layout's models with their named
/// materials, and raised letters. Every material is made once per name, so all that name it
/// share it and a new look of the shop can recolour them together.
/// </summary>
public sealed class PropBuilder
{
    private readonly ShopLayout layout;
    private readonly Dictionary<string, Material> materials = new();
    private readonly Dictionary<string, (ModelRecipe Recipe, IReadOnlyList<string> Materials)> models = new();
    private readonly Dictionary<string, ModelRecipe> letters = new();

    public PropBuilder(Scene scene, ShopLayout layout)
    {
        Scene = scene;
        this.layout = layout;
        foreach (var (name, parts) in layout.models)
        {
            var model = ModelPartRecord.SlottedRecipe(name, parts);
            models[name] = model;
            ModelLibrary.Register(model.Recipe);
        }
    }

    public Scene Scene { get; }

    /// <summary>
    /// The prop under parent; a repeated prop is one object of its name holding the copies, named
    /// "NAME 1" onward. Props never move (they may appear and pop in), so the renderer may merge them.
    /// </summary>
    public SceneObject Build(PropRecord prop, SceneObject parent)
    {
        var obj = Scene.Create(prop.name, parent);
        obj.isStatic = true;
        obj.LocalPosition = ShopLayout.Vector(prop.position);
        obj.LocalRotation = Turn(prop.rotation);
        if (prop.repeat is not { } repeat)
        {
            obj.LocalScale = ShopLayout.Vector(prop.scale);
            AddShape(obj, prop);
            return obj;
        }
        var step = ShopLayout.Vector(repeat.step);
        for (var i = 0; i < repeat.count; i++)
        {
            var copy = Scene.Create(prop.name + " " + (i + 1), obj);
            copy.LocalPosition = step * i;
            copy.LocalScale = ShopLayout.Vector(prop.scale);
            AddShape(copy, prop);
        }
        return obj;
    }

    /// <summary>The layout's material of that name, one instance for every shape that uses it.</summary>
    public Material Material(string name)
    {
        if (!materials.TryGetValue(name, out var material))
        {
            var record = layout.materials.GetValueOrDefault(name) ?? throw new InvalidOperationException($"The shop layout has no material '{name}'.");
            material = record.ToMaterial(name);
            materials[name] = material;
        }
        return material;
    }

    /// <summary>The layout's model of that name, drawn with its named materials.</summary>
    public Shape AddModel(SceneObject obj, string name, string? material = null)
    {
        var (recipe, names) = models.TryGetValue(name, out var model) ? model : throw new InvalidOperationException($"The shop layout has no model '{name}'.");
        var shape = obj.AddComponent<Shape>();
        shape.model = recipe;
        shape.materials = names.Select(Material).ToArray();
        if (material is not null)
        {
            if (shape.materials.Length == 0)
            {
                shape.material = Material(material);
            }
            else
            {
                shape.materials[0] = Material(material);
            }
        }
        return shape;
    }

    public static Quaternion Turn(float[] degrees) =>
        Quaternion.CreateFromYawPitchRoll(Radians(degrees[1]), Radians(degrees[0]), Radians(degrees[2]));

    private void AddShape(SceneObject obj, PropRecord prop)
    {
        if (prop.model is not null)
        {
            AddModel(obj, prop.model, prop.material);
            return;
        }
        var shape = obj.AddComponent<Shape>();
        shape.model = prop.text is null ? ModelRecipe.Primitive(prop.shape) : Letters(prop.text);
        shape.material = prop.material is null ? null : Material(prop.material);
    }

    // Letters one unit to the pixel and one deep: the prop's scale sizes them.
    private ModelRecipe Letters(string text)
    {
        if (!letters.TryGetValue(text, out var recipe))
        {
            recipe = LetterModel.Build("letters " + text, text, 1f, 1f);
            letters[text] = recipe;
        }
        return recipe;
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
