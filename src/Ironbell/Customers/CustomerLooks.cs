using Ironbell.Platform;

namespace Ironbell;

/// <summary>The authored looks of customers: skin tones, the cloth and hair materials that get tinted, and gold.</summary>
public static class CustomerLooks
{
    /// <summary>A polished metal: it mirrors the sky where it turns up and darkens in its folds.</summary>
    public static Material Gold { get; } = new("gold", new Color(1f, 0.77f, 0.3f), shininess: 0.85f, metallic: 1f);

    public static List<Material> Skins() => new()
    {
        new Material("skin fair", new Color(0.98f, 0.84f, 0.72f)),
        new Material("skin tan", new Color(0.87f, 0.66f, 0.48f)),
        new Material("skin brown", new Color(0.62f, 0.42f, 0.28f)),
        new Material("skin deep", new Color(0.4f, 0.26f, 0.17f)),
    };

    public static List<Material> Cloth() => new()
    {
        new Material("linen", new Color(0.85f, 0.8f, 0.7f)),
        new Material("wool", new Color(0.5f, 0.4f, 0.35f), 0.05f),
        new Material("velvet", new Color(0.5f, 0.1f, 0.2f), 0.3f),
        new Material("silk", new Color(0.3f, 0.4f, 0.7f), 0.6f),
    };

    public static List<Material> Hair() => new()
    {
        new Material("hair matte", new Color(0.3f, 0.2f, 0.1f)),
        new Material("hair soft", new Color(0.6f, 0.45f, 0.2f), 0.2f),
        new Material("hair glossy", new Color(0.1f, 0.1f, 0.1f), 0.5f),
        new Material("hair shining", new Color(0.8f, 0.7f, 0.4f), 0.8f),
    };
}
