using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The material every part of the scene draws with: instanced, lit by a warm key light with a
/// sky and ground ambient and a cool rim on the edges the camera sees; on high quality also
/// shadows, highlights, metal, a haze toward the world's edge and a darkening toward the screen's
/// corners. Where the shader does not compile, parts draw one by one in flat colour.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    /// <summary>Light falls from above, over the camera's left shoulder: tops brightest, fronts lit, left sides in shade.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.85f, -1.5f, 0.5f));

    /// <summary>The haze the ground fades into, and what is seen beyond it.</summary>
    public static readonly Raylib_cs.Color Haze = new(176, 186, 160, 255);

    private static readonly Vector3 LightColor = new(0.8f, 0.69f, 0.54f);
    private static readonly Vector3 SkyAmbient = new(0.55f, 0.57f, 0.62f);
    private static readonly Vector3 GroundAmbient = new(0.46f, 0.41f, 0.35f);
    private static readonly Vector3 RimColor = new(0.22f, 0.25f, 0.3f);

    // The shop stands at the origin; the ground ends 80 units out. The shader takes the reach squared.
    private static readonly Vector4 FogReach = new(0f, -6f, 46f * 46f, 74f * 74f);
    private static readonly Vector4 NoFog = new(0f, 0f, 1e12f, 2e12f);
    private const float Vignette = 0.22f;

    private Raylib_cs.Material material;
    private readonly int viewDirection;
    private readonly int fogReach;
    private readonly int vignette;
    private readonly int lightViewProjection;
    private readonly int shadowTexel;
    private readonly int shadowNormalOffset;

    /// <summary>
    /// High quality adds shadows from the shadow map, highlights, metal, haze and darker corners:
    /// a second program, so low quality pays nothing for them (the haze alone costs a software
    /// renderer a sixth of its pixel work).
    /// </summary>
    public LitMaterial(bool highQuality)
    {
        material = LoadMaterialDefault();
        var defines = highQuality ? "#define HIGH_QUALITY\n" : "";
        var shader = LoadShaderFromMemory(ShaderText.Of("lit.vs.glsl", defines), ShaderText.Of("lit.fs.glsl", defines));
        Lit = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!Lit)
        {
            Console.Error.WriteLine("The lighting shader did not compile; the scene draws in flat colours.");
            return;
        }
        // Raylib feeds instance transforms to the model-matrix location, and binds each map's texture to its location.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[(int)ShaderLocationIndex.MapBrdf] = GetShaderLocation(shader, "shadowMap");
        material.Shader = shader;
        SetVector("lightDirection", LightDirection);
        SetVector("lightColor", LightColor);
        SetVector("skyAmbient", SkyAmbient);
        SetVector("groundAmbient", GroundAmbient);
        SetVector("rimColor", RimColor);
        SetVector("fogColor", new Vector3(Haze.R, Haze.G, Haze.B) / 255f);
        viewDirection = GetShaderLocation(shader, "viewDirection");
        fogReach = GetShaderLocation(shader, "fogReach");
        vignette = GetShaderLocation(shader, "vignette");
        lightViewProjection = GetShaderLocation(shader, "lightViewProjection");
        shadowTexel = GetShaderLocation(shader, "shadowTexel");
        shadowNormalOffset = GetShaderLocation(shader, "shadowNormalOffset");
    }

    /// <summary>True when the lighting shader runs: draw instanced; else draw each part with <see cref="SetFlatColor"/>.</summary>
    public bool Lit { get; }

    public Raylib_cs.Material Material => material;

    public void SetFlatColor(Raylib_cs.Color color) => material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <summary>Sets up a view of the world: the camera's direction, the window's size, haze and corners.</summary>
    public void ForWorld(Vector3 cameraForward, int width, int height)
    {
        SetVector(viewDirection, cameraForward);
        SetShaderValue(material.Shader, fogReach, FogReach, ShaderUniformDataType.Vec4);
        SetVector(vignette, new Vector3(width, height, Vignette));
    }

    /// <summary>Sets up a picture of one thing alone (an icon): no haze, no darkened corners.</summary>
    public void ForPicture(Vector3 cameraForward)
    {
        SetVector(viewDirection, cameraForward);
        SetShaderValue(material.Shader, fogReach, NoFog, ShaderUniformDataType.Vec4);
        SetVector(vignette, new Vector3(1f, 1f, 0f));
    }

    /// <summary>
    /// The colour low quality gives a surface facing normal, seen along viewDirection: the
    /// vertex shader's own light, worked out here for what is drawn without it (the screen
    /// cleared to the ground's colour must match the ground drawn).
    /// </summary>
    public static Raylib_cs.Color LowQualityColor(in SurfaceLook look, Vector3 normal, Vector3 viewDirection)
    {
        var albedo = new Vector3(look.Color.R, look.Color.G, look.Color.B) / 255f;
        var ambient = Vector3.Lerp(GroundAmbient, SkyAmbient, normal.Y * 0.5f + 0.5f);
        var edge = 1f - MathF.Max(Vector3.Dot(normal, -viewDirection), 0f);
        var lit = albedo * (ambient + LightColor * MathF.Max(Vector3.Dot(normal, -LightDirection), 0f)) + RimColor * (edge * edge * edge);
        var colour = Vector3.Clamp(Vector3.Lerp(lit, albedo, look.Emission), Vector3.Zero, Vector3.One) * 255f;
        return new Raylib_cs.Color((byte)MathF.Round(colour.X), (byte)MathF.Round(colour.Y), (byte)MathF.Round(colour.Z), (byte)255);
    }

    /// <summary>For the high-quality material: the light's view in the given depth texture, one texel = texel in its coordinates.</summary>
    public void ShadowsFrom(Texture2D depth, in Matrix4x4 lightView, float texel, float normalOffset)
    {
        material.Maps[(int)MaterialMapIndex.Brdf].Texture = depth;
        // System.Numerics matrices act on row vectors; GLSL's on columns.
        SetShaderValueMatrix(material.Shader, lightViewProjection, Matrix4x4.Transpose(lightView));
        SetShaderValue(material.Shader, shadowTexel, texel, ShaderUniformDataType.Float);
        SetShaderValue(material.Shader, shadowNormalOffset, normalOffset, ShaderUniformDataType.Float);
    }

    /// <summary>Unloads the material's maps and, when it loaded, the shader.</summary>
    public void Dispose()
    {
        // The shadow map belongs to its own owner.
        material.Maps[(int)MaterialMapIndex.Brdf].Texture = default;
        UnloadMaterial(material);
    }

    private void SetVector(string name, Vector3 value) => SetVector(GetShaderLocation(material.Shader, name), value);

    private void SetVector(int location, Vector3 value) =>
        SetShaderValue(material.Shader, location, value, ShaderUniformDataType.Vec3);
}
