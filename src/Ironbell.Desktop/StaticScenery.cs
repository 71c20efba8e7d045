using System.Numerics;
using System.Runtime.CompilerServices;
using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// What never moves (shapes under a static object), merged into one mesh per finish (glow,
/// highlight, metal, and whether it casts shadows), its colours in the vertices. It is merged
/// anew only when what is shown of it or its colours change: a table that appears, an item
/// bought for the first time. See-through parts are left to the renderer's own batches. The
/// ground is merged on its own, so that it can be left out where the screen is cleared to it, and
/// the parts go in from the highest down: what stands taller mostly hides what lies lower, and a
/// software renderer skips the hidden pixels drawn after.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    // World radii of a round part from which each level of detail serves at every zoom the shop allows.
    private static readonly float[] FinerFrom = { 1.5f, 0.6f, 0.12f };

    private readonly ShapeMeshes meshes;
    private readonly List<Merged> merged = new();
    private readonly List<MeshDraw> parts = new();
    private int signature;
    private bool built;

    /// <summary>The ground of what is shown, or null when nothing lies flat at the bottom.</summary>
    public FlatGround? Ground { get; private set; }

    public StaticScenery(ShapeMeshes meshes) => this.meshes = meshes;

    /// <summary>Takes this frame's shown static shapes; see-through parts among them go into translucent.</summary>
    public void Update(List<Shape> shapes, List<MeshDraw> translucent)
    {
        var now = Signature(shapes);
        if (now != signature || !built)
        {
            signature = now;
            built = true;
            Rebuild(shapes);
        }
        foreach (var d in parts)
        {
            if (d.Look.SeeThrough)
            {
                translucent.Add(d);
            }
        }
    }

    /// <summary>Draws every merged mesh (without the ground unless withGround), or only those that cast shadows.</summary>
    public void Draw(Raylib_cs.Material with, bool castersOnly, bool withGround = true)
    {
        foreach (var m in merged)
        {
            if ((!castersOnly || m.Casts) && (withGround || !m.IsGround))
            {
                DrawMeshInstanced(m.Mesh, with, m.Placement, 1);
            }
        }
    }

    /// <summary>Draws every merged mesh one by one in its vertex colours, where the lighting shader does not run.</summary>
    public void DrawFlat(Raylib_cs.Material with)
    {
        foreach (var m in merged)
        {
            DrawMesh(m.Mesh, with, Matrix4x4.Identity);
        }
    }

    public void Dispose() => Unload();

    private static int Signature(List<Shape> shapes)
    {
        var hash = new HashCode();
        foreach (var shape in shapes)
        {
            hash.Add(RuntimeHelpers.GetHashCode(shape));
            hash.Add(shape.model);
            foreach (var m in shape.materials)
            {
                hash.Add(m.color);
            }
        }
        return hash.ToHashCode();
    }

    private void Rebuild(List<Shape> shapes)
    {
        Unload();
        parts.Clear();
        foreach (var shape in shapes)
        {
            SceneRenderer.Collect(shape, parts, parts);
        }
        var solid = parts.Where(d => !d.Look.SeeThrough).OrderByDescending(d => SceneRenderer.TopOf(d.World)).ToList();
        var ground = FindGround(solid);
        Ground = ground?.Ground;
        var groups = new Dictionary<(float, float, float, bool), List<MeshBuilder>>();
        if (ground is { } g)
        {
            solid.RemoveAt(g.Index);
        }
        foreach (var d in solid)
        {
            var casts = SceneRenderer.TopOf(d.World) >= SceneRenderer.GroundTop;
            var key = (d.Look.Emission, d.Look.Shininess, d.Look.Metallic, casts);
            if (!groups.TryGetValue(key, out var builders))
            {
                groups[key] = builders = new List<MeshBuilder> { new() };
            }
            var shape = ShapeFor(d);
            if (builders[^1].VertexCount + shape.VertexCount > MeshBuilder.MaxVertices)
            {
                builders.Add(new MeshBuilder());
            }
            builders[^1].Append(shape, d.World, d.Look.Color with { A = 255 });
        }
        foreach (var ((emission, shininess, metallic, casts), builders) in groups)
        {
            Merge(builders, new SurfaceLook(Raylib_cs.Color.White, emission, shininess, metallic), casts, isGround: false);
        }
        // The ground lies under everything: drawn last, most of it is hidden and skipped.
        if (ground is { } under)
        {
            var builder = new MeshBuilder();
            builder.Append(ShapeFor(under.Part), under.Part.World, under.Part.Look.Color);
            Merge(new List<MeshBuilder> { builder }, under.Ground.Look, casts: false, isGround: true);
        }
    }

    private MeshBuilder ShapeFor(in MeshDraw part) => meshes.ShapeOf(meshes.AtLevel(part.Mesh, LevelOf(part.World)));

    /// <summary>Uploads the builders as meshes drawn with the finish of look (its colour comes from the vertices).</summary>
    private void Merge(List<MeshBuilder> builders, SurfaceLook look, bool casts, bool isGround)
    {
        var placement = new InstanceBatch();
        placement.Add(Matrix4x4.Identity, look with { Color = Raylib_cs.Color.White });
        foreach (var builder in builders)
        {
            merged.Add(new Merged(builder.Upload(withColors: true), new[] { placement.Transforms[0] }, casts, isGround));
        }
    }

    /// <summary>The widest part lying flat at the bottom, with its place in parts.</summary>
    private static (FlatGround Ground, MeshDraw Part, int Index)? FindGround(List<MeshDraw> parts)
    {
        (FlatGround Ground, MeshDraw Part, int Index)? widest = null;
        for (var i = 0; i < parts.Count; i++)
        {
            if (FlatGround.Of(parts[i], SceneRenderer.GroundTop) is { } ground && (widest is null || ground.Area > widest.Value.Ground.Area))
            {
                widest = (ground, parts[i], i);
            }
        }
        return widest;
    }

    private static int LevelOf(in Matrix4x4 world)
    {
        var radius = 0.5f * MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        var level = 0;
        while (level < FinerFrom.Length && radius < FinerFrom[level])
        {
            level++;
        }
        return level;
    }

    private void Unload()
    {
        foreach (var m in merged)
        {
            UnloadMesh(m.Mesh);
        }
        merged.Clear();
    }

    private sealed record Merged(Raylib_cs.Mesh Mesh, Matrix4x4[] Placement, bool Casts, bool IsGround);
}
