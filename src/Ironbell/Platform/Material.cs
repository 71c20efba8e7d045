namespace Ironbell.Platform;

/// <summary>A surface look. Shared between shapes unless copied, as customers' tinted clothes are.</summary>
public sealed class Material
{
    public Material(string name, Color color, float shininess = 0f, float emission = 0f, float metallic = 0f)
    {
        Name = name;
        color_ = color;
        Shininess = shininess;
        Emission = emission;
        Metallic = metallic;
    }

    private Color color_;

    public string Name { get; }
    public Color color { get => color_; set => color_ = value; }
    public float Shininess { get; }
    /// <summary>0 is fully lit by the scene's light, 1 glows at its own colour.</summary>
    public float Emission { get; }
    /// <summary>0 is a plain surface, 1 a metal that mirrors its surroundings in its own colour.</summary>
    public float Metallic { get; }

    public Material Copy() => new(Name, color_, Shininess, Emission, Metallic);

    public override string ToString() => Name;
}
