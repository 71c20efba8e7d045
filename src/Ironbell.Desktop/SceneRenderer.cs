using System.Numerics;
using Ironbell.Platform;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Ironbell.Desktop;

/// <summary>
/// Draws every shown shape of the scene through the scene camera's own matrices, so the picture
/// matches the library's screen points: parts out of view are skipped, the rest drawn one
/// instanced call per mesh, opaque parts first, then the translucent ones. With shadows, the
/// opaque parts are first drawn once more from the key light into the shadow map.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Radii on the screen, in pixels, below which a round part's facets cannot be told apart at one level finer.
    private static readonly float[] FinerFromPixels = { 40f, 16f, 5f };

    /// <summary>Parts whose top lies this low are the ground, the road and the floor: they take shadows but cast none.</summary>
    public const float GroundTop = 0.15f;

    // The library's projections put depth in [0, 1]; OpenGL clips to [-1, 1].
    private static readonly Matrix4x4 GlDepth = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private readonly ShapeMeshes meshes = new();
    private readonly LitMaterial plain = new(highQuality: false);
    private readonly LitMaterial full = new(highQuality: true);
    private readonly ShadowMap shadowMap = new();
    private readonly EdgeSmoothing smoothing;
    private readonly StaticScenery scenery;
    private readonly List<Shape> still = new();
    private readonly List<MeshDraw> opaque = new();
    private readonly List<MeshDraw> translucent = new();
    private readonly InstanceBatch[] batches = Enumerable.Range(0, ShapeMeshes.Levels * ShapeMeshes.Count).Select(_ => new InstanceBatch()).ToArray();

    /// <param name="multisampled">The window was made with multisampling, which then smooths the edges.</param>
    public SceneRenderer(bool multisampled)
    {
        smoothing = new EdgeSmoothing(multisampled);
        scenery = new StaticScenery(meshes);
    }

    /// <summary>True when shadows can be drawn here (the lighting and depth shaders run).</summary>
    public bool CanShadow => full.Lit && shadowMap.Usable;

    /// <summary>Draws the world over the whole window, in the haze colour where nothing stands; high quality adds shadows and smooth edges.</summary>
    public void Draw(Scene scene, Camera camera, int width, int height, GraphicsQuality quality)
    {
        var high = quality == GraphicsQuality.High;
        opaque.Clear();
        translucent.Clear();
        still.Clear();
        foreach (var shape in scene.FindAll<Shape>())
        {
            if (!shape.Owner.ActiveInHierarchy)
            {
                continue;
            }
            if (shape.Owner.StaticInHierarchy)
            {
                still.Add(shape);
            }
            else
            {
                Collect(shape, opaque, translucent);
            }
        }
        // PERF: what never moves is merged once, not placed part by part every frame.
        scenery.Update(still, translucent);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(width / (float)height);
        // Without shadows the high-quality lighting would read a map never drawn.
        var material = high && CanShadow ? full : plain;
        if (material == full)
        {
            DrawShadows(view * projection);
        }
        smoothing.Begin(high, width, height);
        // PERF: on low quality the ground is one colour; where it fills the view, clearing to it
        // costs a software renderer a small part of drawing it.
        var ground = scenery.Ground;
        var clearedToGround = material == plain && plain.Lit && ground is not null && ground.Fills(view * projection);
        ClearBackground(clearedToGround ? LitMaterial.LowQualityColor(ground!.Look, Vector3.UnitY, camera.Owner.Forward) : LitMaterial.Haze);
        material.ForWorld(camera.Owner.Forward, width, height);
        Render(material, view, projection, height, withScenery: true, withGround: !clearedToGround);
        smoothing.End();
    }

    /// <summary>Draws a recipe at the origin in its parts' own colours (for icons), into a target height pixels high.</summary>
    public void DrawRecipe(ModelRecipe recipe, Matrix4x4 view, Matrix4x4 projection, int height)
    {
        opaque.Clear();
        translucent.Clear();
        foreach (var part in recipe.Parts)
        {
            var look = new SurfaceLook(RayColor.From(part.Color));
            ShapeMeshes.Expand(part, Matrix4x4.Identity, look, look.SeeThrough ? translucent : opaque);
        }
        plain.ForPicture(Vector3.Normalize(new Vector3(view.M13, view.M23, view.M33)));
        Render(plain, view, projection, height, withScenery: false, withGround: false);
    }

    public void Dispose()
    {
        scenery.Dispose();
        smoothing.Dispose();
        shadowMap.Dispose();
        full.Dispose();
        plain.Dispose();
        meshes.Dispose();
    }

    /// <summary>What BeginMode3D does, with the scene's own matrices; insideOut draws back faces instead of front ones.</summary>
    public static void Begin3D(in Matrix4x4 view, in Matrix4x4 projection, bool insideOut = false)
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
        var mirrored = (view * projection).GetDeterminant() > 0f;
        Rlgl.SetCullFace(mirrored != insideOut ? CullFront : CullBack);
    }

    public static void End3D()
    {
        EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>Adds the meshes that draw a shape, as placed now, to opaque or, when see-through, to translucent.</summary>
    public static void Collect(Shape shape, List<MeshDraw> opaque, List<MeshDraw> translucent)
    {
        var parts = shape.model.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var look = LookOf(shape, part);
            ShapeMeshes.Expand(part, shape.AnchorOf(part).WorldMatrix, look, look.SeeThrough ? translucent : opaque);
        }
    }

    private static SurfaceLook LookOf(Shape shape, ModelPart part)
    {
        if (part.Slot < 0 || part.Slot >= shape.materials.Length)
        {
            return new SurfaceLook(RayColor.From(part.Color));
        }
        var m = shape.materials[part.Slot];
        return new SurfaceLook(RayColor.From(m.color), m.Emission, m.Shininess, m.Metallic);
    }

    /// <summary>Draws the opaque parts that stand above the ground from the light, and hands the map to the lighting.</summary>
    private void DrawShadows(in Matrix4x4 cameraViewProjection)
    {
        var (view, projection, texel) = ShadowFraming.Fit(cameraViewProjection, LitMaterial.LightDirection, ShadowMap.Size);
        var lightViewProjection = view * projection;
        Fill(opaque, lightViewProjection, ShadowMap.Size, castersOnly: true);
        shadowMap.Begin(view, projection);
        DrawBatches(shadowMap.Material);
        scenery.Draw(shadowMap.Material, castersOnly: true);
        shadowMap.End();
        full.ShadowsFrom(shadowMap.Depth, lightViewProjection * GlDepth, 1f / ShadowMap.Size, 1.5f * texel);
    }

    private void Render(LitMaterial material, in Matrix4x4 view, in Matrix4x4 projection, int height, bool withScenery, bool withGround)
    {
        var viewProjection = view * projection;
        Begin3D(view, projection);
        // PERF: opaque parts replace what lies behind them; blending them would only cost a
        // software renderer a read of every pixel they cover.
        Rlgl.DisableColorBlend();
        Paint(material, opaque, viewProjection, height);
        if (withScenery)
        {
            PaintScenery(material, withGround);
        }
        Rlgl.EnableColorBlend();
        Paint(material, translucent, viewProjection, height);
        End3D();
    }

    private void PaintScenery(LitMaterial material, bool withGround)
    {
        if (material.Lit)
        {
            scenery.Draw(material.Material, castersOnly: false, withGround);
            return;
        }
        material.SetFlatColor(Raylib_cs.Color.White);
        scenery.DrawFlat(material.Material);
    }

    private void Paint(LitMaterial material, List<MeshDraw> draws, in Matrix4x4 viewProjection, int height)
    {
        if (!material.Lit)
        {
            PaintFlat(material, draws, viewProjection);
            return;
        }
        Fill(draws, viewProjection, height, castersOnly: false);
        DrawBatches(material.Material);
    }

    /// <summary>Sorts the draws in view into one batch per mesh, each at the detail its size on the screen needs.</summary>
    private void Fill(List<MeshDraw> draws, in Matrix4x4 viewProjection, int height, bool castersOnly)
    {
        // PERF: one instanced call per mesh, not one call per part.
        foreach (var batch in batches)
        {
            batch.Clear();
        }
        var pixelsPerClipUnit = height / 2f;
        foreach (var d in draws)
        {
            if (castersOnly && TopOf(d.World) < GroundTop)
            {
                continue;
            }
            var pixels = ScreenRadius(d.World, viewProjection) * pixelsPerClipUnit;
            if (pixels >= 0f)
            {
                batches[meshes.AtLevel(d.Mesh, LevelFor(pixels))].Add(d.World, d.Look);
            }
        }
    }

    private void DrawBatches(Raylib_cs.Material with)
    {
        for (var mesh = 0; mesh < batches.Length; mesh++)
        {
            if (batches[mesh].Count > 0)
            {
                DrawMeshInstanced(meshes.MeshOf(mesh), with, batches[mesh].Transforms, batches[mesh].Count);
            }
        }
    }

    private void PaintFlat(LitMaterial material, List<MeshDraw> draws, Matrix4x4 viewProjection)
    {
        foreach (var d in draws.Where(d => ScreenRadius(d.World, viewProjection) >= 0f))
        {
            material.SetFlatColor(d.Look.Color);
            // System.Numerics matrices act on row vectors; Raylib reads them as acting on columns.
            DrawMesh(meshes.MeshOf(d.Mesh), material.Material, Matrix4x4.Transpose(d.World));
        }
    }

    private static int LevelFor(float pixels)
    {
        var level = 0;
        while (level < FinerFromPixels.Length && pixels < FinerFromPixels[level])
        {
            level++;
        }
        return level;
    }

    /// <summary>The height of the top of the mesh's unit box in the world.</summary>
    public static float TopOf(in Matrix4x4 world) =>
        world.M42 + 0.5f * (MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32));

    /// <summary>
    /// The radius in clip units of the sphere around the mesh's unit box, or a negative number
    /// when none of that sphere is in view: customers walking the road outside the view cost nothing.
    /// </summary>
    private static float ScreenRadius(in Matrix4x4 world, in Matrix4x4 viewProjection)
    {
        var radius = 0.87f * MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var m = viewProjection;
        var centre = Vector3.Transform(world.Translation, m);
        var reachX = radius * new Vector3(m.M11, m.M21, m.M31).Length();
        var reachY = radius * new Vector3(m.M12, m.M22, m.M32).Length();
        var inView = MathF.Abs(centre.X) <= 1f + reachX && MathF.Abs(centre.Y) <= 1f + reachY;
        return inView ? reachY : -1f;
    }
}
