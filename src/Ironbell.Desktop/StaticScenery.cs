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
/// bought for the first time. See-through parts are left to the renderer's own batches.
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

    /// <summary>Draws every merged mesh, or only those that cast shadows.</summary>
    public void Draw(Raylib_cs.Material with, bool castersOnly)
    {
        foreach (var m in merged)
        {
            if (!castersOnly || m.Casts)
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
        var groups = new Dictionary<(float, float, float, bool), List<MeshBuilder>>();
        foreach (var d in parts.Where(d => !d.Look.SeeThrough))
        {
            var casts = SceneRenderer.TopOf(d.World) >= SceneRenderer.GroundTop;
            var key = (d.Look.Emission, d.Look.Shininess, d.Look.Metallic, casts);
            if (!groups.TryGetValue(key, out var builders))
            {
                groups[key] = builders = new List<MeshBuilder> { new() };
            }
            var shape = meshes.ShapeOf(meshes.AtLevel(d.Mesh, LevelOf(d.World)));
            if (builders[^1].VertexCount + shape.VertexCount > MeshBuilder.MaxVertices)
            {
                builders.Add(new MeshBuilder());
            }
            builders[^1].Append(shape, d.World, d.Look.Color with { A = 255 });
        }
        foreach (var ((emission, shininess, metallic, casts), builders) in groups)
        {
            var placement = new InstanceBatch();
            placement.Add(Matrix4x4.Identity, new SurfaceLook(Raylib_cs.Color.White, emission, shininess, metallic));
            foreach (var builder in builders)
            {
                merged.Add(new Merged(builder.Upload(withColors: true), new[] { placement.Transforms[0] }, casts));
            }
        }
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

    private sealed record Merged(Raylib_cs.Mesh Mesh, Matrix4x4[] Placement, bool Casts);
}
