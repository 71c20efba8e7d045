namespace Ironbell.Desktop;

/// <summary>
/// How one drawn part looks: its colour (alpha below 255 sees through), its glow (0 lit by the
/// scene, towards 1 its own colour), its highlight (0 matte to 1 glossy) and how much of a metal it is.
/// </summary>
internal readonly record struct SurfaceLook(Raylib_cs.Color Color, float Emission = 0f, float Shininess = 0f, float Metallic = 0f)
{
    public bool SeeThrough => Color.A < 255;
}
