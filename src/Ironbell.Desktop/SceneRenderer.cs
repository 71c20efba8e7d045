using System.Numerics;
using Ironbell.Platform;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Ironbell.Desktop;

/// <summary>
/// Draws every shown shape of the scene through the scene camera's own matrices, so the picture
/// matches the library's screen points: parts out of view are skipped, the rest drawn one
/// instanced call per mesh, opaque parts first, then the translucent ones.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Below this radius on the screen, in pixels, a round part's facets cannot be told apart.
    private const float CoarseBelowPixels = 14f;

    // The library's projections put depth in [0, 1]; OpenGL clips to [-1, 1].
    private static readonly Matrix4x4 GlDepth = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private readonly ShapeMeshes meshes = new();
    private readonly LitMaterial material = new();
    private readonly List<MeshDraw> opaque = new();
    private readonly List<MeshDraw> translucent = new();
    private readonly InstanceBatch[] batches = Enumerable.Range(0, 2 * ShapeMeshes.Count).Select(_ => new InstanceBatch()).ToArray();
    private Matrix4x4 viewProjection;
    private float pixelsPerClipUnit;

    public void Draw(Scene scene, Camera camera, int width, int height)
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
        Render(camera.ViewMatrix, camera.ProjectionMatrix(width / (float)height), height);
    }

    /// <summary>Draws a recipe at the origin in its parts' own colours (for icons), into a target height pixels high.</summary>
    public void DrawRecipe(ModelRecipe recipe, Matrix4x4 view, Matrix4x4 projection, int height)
    {
        opaque.Clear();
        translucent.Clear();
        foreach (var part in recipe.Parts)
        {
            meshes.Expand(part, Matrix4x4.Identity, RayColor.From(part.Color), 0f, part.Color.A < 1f ? translucent : opaque);
        }
        Render(view, projection, height);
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

    private void Render(Matrix4x4 view, Matrix4x4 projection, int height)
    {
        viewProjection = view * projection;
        pixelsPerClipUnit = height / 2f;
        Begin3D(view, projection);
        Paint(opaque);
        Paint(translucent);
        End3D();
    }

    /// <summary>
    /// The radius on the screen, in pixels, of the sphere around the mesh's unit box, or a
    /// negative number when none of that sphere is on the screen: customers walking the road
    /// outside the view cost nothing.
    /// </summary>
    private float ScreenRadius(in Matrix4x4 world)
    {
        var radius = 0.87f * MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var m = viewProjection;
        var centre = Vector3.Transform(world.Translation, m);
        var reachX = radius * new Vector3(m.M11, m.M21, m.M31).Length();
        var reachY = radius * new Vector3(m.M12, m.M22, m.M32).Length();
        var onScreen = MathF.Abs(centre.X) <= 1f + reachX && MathF.Abs(centre.Y) <= 1f + reachY;
        return onScreen ? reachY * pixelsPerClipUnit : -1f;
    }

    private void Paint(List<MeshDraw> draws)
    {
        if (!material.Lit)
        {
            PaintFlat(draws);
            return;
        }
        // PERF: one instanced call per mesh, not one call per part.
        foreach (var batch in batches)
        {
            batch.Clear();
        }
        foreach (var d in draws)
        {
            var pixels = ScreenRadius(d.World);
            if (pixels >= 0f)
            {
                var mesh = pixels < CoarseBelowPixels ? meshes.Coarse(d.Mesh) : d.Mesh;
                batches[mesh].Add(meshes.FitOf(mesh) * d.World, d.Color, d.Emission);
            }
        }
        for (var mesh = 0; mesh < batches.Length; mesh++)
        {
            if (batches[mesh].Count > 0)
            {
                DrawMeshInstanced(meshes.MeshOf(mesh), material.Material, batches[mesh].Transforms, batches[mesh].Count);
            }
        }
    }

    private void PaintFlat(List<MeshDraw> draws)
    {
        foreach (var d in draws.Where(d => ScreenRadius(d.World) >= 0f))
        {
            material.SetFlatColor(d.Color);
            // System.Numerics matrices act on row vectors; Raylib reads them as acting on columns.
            DrawMesh(meshes.MeshOf(d.Mesh), material.Material, Matrix4x4.Transpose(meshes.FitOf(d.Mesh) * d.World));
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
