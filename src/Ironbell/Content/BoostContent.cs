using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The authored boosts (the speed boost first, then the money boost), the models their icons
/// and badges show, and the natural sizes of those sprites.
/// </summary>
public sealed class BoostContent
{
    public List<Boost> boosts = new();
    public Dictionary<string, List<ModelPartRecord>> models = new();
    public Dictionary<string, float[]> sprite_sizes = new();

    public static BoostContent Load() => ContentFiles.Read<BoostContent>("boosts.json");

    /// <summary>Makes the models drawable by name and their sprites sized.</summary>
    public void Register()
    {
        foreach (var (name, parts) in models)
        {
            ModelLibrary.Register(ModelPartRecord.Recipe(name, parts));
        }
        foreach (var (sprite, size) in sprite_sizes)
        {
            SpriteSizes.Register(sprite, new Vector2(size[0], size[1]));
        }
    }
}
