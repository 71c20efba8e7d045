using Ironbell.Platform;

namespace Ironbell;

/// <summary>An authored surface look: colour, shininess and how much it glows of itself.</summary>
public sealed class MaterialRecord
{
    public float[] color = { 1, 1, 1 };
    public float shininess;
    public float emission;

    public Material ToMaterial(string name) =>
        new(name, new Color(color[0], color[1], color[2], color.Length > 3 ? color[3] : 1f), shininess, emission);
}
