using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The one material every part of the scene draws with: a directional light with a sky and
/// ground ambient. Where the shader does not compile the parts draw in flat colour.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    // Light falls from above, over the camera's left shoulder: tops brightest, fronts lit, left sides in shade.
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.75f));
    private static readonly Vector3 LightColor = new(0.72f, 0.68f, 0.6f);
    private static readonly Vector3 SkyAmbient = new(0.5f, 0.54f, 0.6f);
    private static readonly Vector3 GroundAmbient = new(0.36f, 0.33f, 0.3f);

    private readonly Shader shader;
    private readonly int emissionLocation = -1;
    private Raylib_cs.Material material;
    private float emission = -1f;

    public LitMaterial()
    {
        material = LoadMaterialDefault();
        shader = LoadShaderFromMemory(Resource("lit.vs.glsl"), Resource("lit.fs.glsl"));
        Lit = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!Lit)
        {
            Console.Error.WriteLine("The lighting shader did not compile; the scene draws in flat colours.");
            return;
        }
        material.Shader = shader;
        emissionLocation = GetShaderLocation(shader, "emission");
        SetVector("lightDirection", LightDirection);
        SetVector("lightColor", LightColor);
        SetVector("skyAmbient", SkyAmbient);
        SetVector("groundAmbient", GroundAmbient);
    }

    public bool Lit { get; }

    public Raylib_cs.Material Material => material;

    public void SetLook(Raylib_cs.Color color, float glow)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        if (Lit && glow != emission)
        {
            emission = glow;
            SetShaderValue(shader, emissionLocation, glow, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Unloads the material's maps and, when it loaded, the shader.</summary>
    public void Dispose() => UnloadMaterial(material);

    private void SetVector(string name, Vector3 value) =>
        SetShaderValue(shader, GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    private static string Resource(string name)
    {
        using var stream = typeof(LitMaterial).Assembly.GetManifestResourceStream("Ironbell.Desktop.Shaders." + name)
            ?? throw new InvalidOperationException($"Shader {name} is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
