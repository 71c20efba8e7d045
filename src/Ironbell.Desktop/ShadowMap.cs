using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The key light's depth picture: a depth-only framebuffer and the instanced material that draws
/// into it. Where the driver refuses either, <see cref="Usable"/> is false and the scene has no shadows.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;

    private RenderTexture2D target;
    private Raylib_cs.Material material;

    public ShadowMap()
    {
        material = LoadMaterialDefault();
        var shader = LoadShaderFromMemory(ShaderText.Of("depth.vs.glsl"), ShaderText.Of("depth.fs.glsl"));
        var shaderOk = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (shaderOk)
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
            material.Shader = shader;
        }
        target = LoadDepthTarget();
        Usable = shaderOk && target.Id != 0;
        if (!Usable)
        {
            Console.Error.WriteLine("Shadows are not available on this graphics driver.");
        }
    }

    public bool Usable { get; }

    public Texture2D Depth => target.Depth;

    public Raylib_cs.Material Material => material;

    /// <summary>Starts drawing the light's view into the map, with its view and projection (depth 0 to 1).</summary>
    public void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        SceneRenderer.Begin3D(view, projection, insideOut: true);
    }

    public void End()
    {
        SceneRenderer.End3D();
        EndTextureMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            // Deleting the framebuffer deletes the depth texture attached to it.
            Rlgl.UnloadFramebuffer(target.Id);
        }
        UnloadMaterial(material);
    }

    private static RenderTexture2D LoadDepthTarget()
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0)
        {
            return default;
        }
        Rlgl.EnableFramebuffer(fbo);
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(fbo);
            return default;
        }
        var texture = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        // BeginTextureMode takes the framebuffer's size from its colour texture, which a depth-only one has not.
        return new RenderTexture2D { Id = fbo, Texture = texture with { Id = 0 }, Depth = texture };
    }
}
