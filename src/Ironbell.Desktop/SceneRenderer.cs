using System.Numerics;
using Ironbell.Platform;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Ironbell.Desktop;

/// <summary>
/// Draws every shown shape of the scene through the scene camera's own matrices, so the picture
/// matches the library's screen points. Opaque parts first, then the translucent ones.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // The library's projections put depth in [0, 1]; OpenGL clips to [-1, 1].
    private static readonly Matrix4x4 GlDepth = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private readonly ShapeMeshes meshes = new();
    private readonly LitMaterial material = new();
    private readonly List<MeshDraw> opaque = new();
    private readonly List<MeshDraw> translucent = new();

    public void Draw(Scene scene, Camera camera, float aspect)
    {
        opaque.Clear();
        translucent.Clear();
        foreach (var shape in scene.FindAll<Shape>())
        {
            if (shape.Owner.ActiveInHierarchy)
            {
                Collect(shape);
            }
        }
        Render(camera.ViewMatrix, camera.ProjectionMatrix(aspect));
    }

    /// <summary>Draws a recipe at the origin in its parts' own colours (for icons).</summary>
    public void DrawRecipe(ModelRecipe recipe, Matrix4x4 view, Matrix4x4 projection)
    {
        opaque.Clear();
        translucent.Clear();
        foreach (var part in recipe.Parts)
        {
            meshes.Expand(part, Matrix4x4.Identity, RayColor.From(part.Color), 0f, part.Color.A < 1f ? translucent : opaque);
        }
        Render(view, projection);
    }

    public void Dispose()
    {
        material.Dispose();
        meshes.Dispose();
    }

    private void Collect(Shape shape)
    {
        var parts = shape.model.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var color = shape.ColorOf(part);
            var emission = part.Slot >= 0 && part.Slot < shape.materials.Length ? shape.materials[part.Slot].Emission : 0f;
            var anchor = shape.AnchorOf(part).WorldMatrix;
            meshes.Expand(part, anchor, RayColor.From(color), emission, color.A < 1f ? translucent : opaque);
        }
    }

    private void Render(Matrix4x4 view, Matrix4x4 projection)
    {
        Begin3D(view, projection);
        Paint(opaque);
        Paint(translucent);
        End3D();
    }

    private void Paint(List<MeshDraw> draws)
    {
        foreach (var d in draws)
        {
            material.SetLook(d.Color, d.Emission);
            // System.Numerics matrices act on row vectors; Raylib reads them as acting on columns.
            DrawMesh(meshes.MeshOf(d.Kind), material.Material, Matrix4x4.Transpose(meshes.FitOf(d.Kind) * d.World));
        }
    }

    /// <summary>What BeginMode3D does, with the scene camera's matrices in place of Raylib's own.</summary>
    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection * GlDepth));
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        // A left-handed camera mirrors the picture relative to OpenGL's, which turns front faces clockwise.
        Rlgl.SetCullFace((view * projection).GetDeterminant() > 0f ? CullFront : CullBack);
    }

    private static void End3D()
    {
        EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }
}
