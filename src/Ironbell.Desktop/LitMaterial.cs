using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The material every part of the scene draws with: instanced, lit by a directional light with
/// a sky and ground ambient. Where the shader does not compile, parts draw one by one in flat colour.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    // Light falls from above, over the camera's left shoulder: tops brightest, fronts lit, left sides in shade.
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.75f));
    private static readonly Vector3 LightColor = new(0.72f, 0.68f, 0.6f);
    private static readonly Vector3 SkyAmbient = new(0.5f, 0.54f, 0.6f);
    private static readonly Vector3 GroundAmbient = new(0.36f, 0.33f, 0.3f);

    private Raylib_cs.Material material;

    public LitMaterial()
    {
        material = LoadMaterialDefault();
        var shader = LoadShaderFromMemory(Resource("lit.vs.glsl"), Resource("lit.fs.glsl"));
        Lit = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!Lit)
        {
            Console.Error.WriteLine("The lighting shader did not compile; the scene draws in flat colours.");
            return;
        }
        // Raylib feeds instance transforms to the model-matrix location.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        material.Shader = shader;
        SetVector("lightDirection", LightDirection);
        SetVector("lightColor", LightColor);
        SetVector("skyAmbient", SkyAmbient);
        SetVector("groundAmbient", GroundAmbient);
    }

    /// <summary>True when the lighting shader runs: draw instanced; else draw each part with <see cref="SetFlatColor"/>.</summary>
    public bool Lit { get; }

    public Raylib_cs.Material Material => material;

    public void SetFlatColor(Raylib_cs.Color color) => material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <summary>Unloads the material's maps and, when it loaded, the shader.</summary>
    public void Dispose() => UnloadMaterial(material);

    private void SetVector(string name, Vector3 value) =>
        SetShaderValue(material.Shader, GetShaderLocation(material.Shader, name), value, ShaderUniformDataType.Vec3);

    private static string Resource(string name)
    {
        using var stream = typeof(LitMaterial).Assembly.GetManifestResourceStream("Ironbell.Desktop.Shaders." + name)
            ?? throw new InvalidOperationException($"Shader {name} is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
