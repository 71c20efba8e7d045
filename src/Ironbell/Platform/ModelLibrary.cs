using System.Diagnostics.CodeAnalysis;

namespace Ironbell.Platform;

/// <summary>
/// Procedural models by name, for what names a model as text: an image whose sprite is
/// "model:NAME" shows the icon of the recipe registered as NAME. Registering a name again
/// replaces its recipe.
/// </summary>
public static class ModelLibrary
{
    public const string SpritePrefix = "model:";

    private static readonly Dictionary<string, ModelRecipe> Recipes = new();

    public static void Register(ModelRecipe recipe)
    {
        lock (Recipes)
        {
            Recipes[recipe.Name] = recipe;
        }
    }

    public static bool TryGet(string name, [NotNullWhen(true)] out ModelRecipe? recipe)
    {
        lock (Recipes)
        {
            return Recipes.TryGetValue(name, out recipe);
        }
    }
}
