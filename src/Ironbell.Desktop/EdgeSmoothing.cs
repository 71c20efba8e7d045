using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Smooth edges for the world on high quality: the window's own multisampling where it has it,
/// else the world is drawn into a picture of the window's size and smoothed as it is copied to
/// the screen. On low quality neither runs.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private readonly bool multisampled;
    private readonly Shader fxaa;
    private readonly int texel;
    private RenderTexture2D target;
    private bool intoTarget;

    /// <param name="multisampled">The window was made with multisampling.</param>
    public EdgeSmoothing(bool multisampled)
    {
        this.multisampled = multisampled;
        fxaa = LoadShaderFromMemory(null, ShaderText.Of("fxaa.fs.glsl"));
        texel = GetShaderLocation(fxaa, "texel");
    }

    private bool FxaaRuns => IsShaderValid(fxaa) && fxaa.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Call before the world is drawn; with smooth, what follows until <see cref="End"/> is smoothed.</summary>
    public void Begin(bool smooth, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (multisampled)
        {
            NativeGl.SetMultisample(smooth);
            return;
        }
        intoTarget = smooth && FxaaRuns;
        if (intoTarget)
        {
            FitTarget(width, height);
            BeginTextureMode(target);
        }
    }

    /// <summary>Copies the smoothed world to the screen when it was drawn aside.</summary>
    public void End()
    {
        if (!intoTarget)
        {
            return;
        }
        EndTextureMode();
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        SetShaderValue(fxaa, texel, Vector2.One / size, ShaderUniformDataType.Vec2);
        BeginShaderMode(fxaa);
        // A render texture is upside down to the screen.
        DrawTextureRec(target.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Color.White);
        EndShaderMode();
        intoTarget = false;
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            UnloadRenderTexture(target);
        }
        UnloadShader(fxaa);
    }

    private void FitTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }
        if (target.Id != 0)
        {
            UnloadRenderTexture(target);
        }
        target = LoadRenderTexture(width, height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }
}
