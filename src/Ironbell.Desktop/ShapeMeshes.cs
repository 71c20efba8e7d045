using System.Numerics;
using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The uploaded meshes: one per primitive (indexed by <see cref="PrimitiveKind"/>), each the unit
/// primitive of the scene, and a dome and an open tube for capsules. A capsule is a tube between
/// two domes, so its ends stay round however it is stretched. Round meshes come at four levels
/// of detail (mesh + level x <see cref="Count"/>): the rougher ones serve parts small on the screen.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    /// <summary>A half sphere one unit across, its flat side on y = 0 and its top at y = 0.5.</summary>
    public static readonly int Dome = Enum.GetValues<PrimitiveKind>().Length;

    /// <summary>A cylinder without caps, the body of a capsule.</summary>
    public static readonly int Tube = Dome + 1;

    /// <summary>Meshes per level of detail.</summary>
    public static readonly int Count = Tube + 1;

    public const int Levels = 4;

    private static readonly Matrix4x4 Flip = Matrix4x4.CreateRotationX(MathF.PI);

    private readonly MeshBuilder?[] shapes = new MeshBuilder?[Levels * Count];
    private readonly Mesh[] meshes = new Mesh[Levels * Count];

    public ShapeMeshes()
    {
        // PERF: few facets, since software renderers set triangles up on one thread; smooth
        // normals hide the facets at the sizes the shop is seen at.
        Add((int)PrimitiveKind.Cube, PrimitiveMeshes.Cube());
        Add((int)PrimitiveKind.Plane, PrimitiveMeshes.Plane());
        AddRound((int)PrimitiveKind.Sphere, level => PrimitiveMeshes.Sphere(Facets(level), new[] { 14, 8, 6, 4 }[level]));
        AddRound((int)PrimitiveKind.Cylinder, level => PrimitiveMeshes.Cylinder(Facets(level), capped: true));
        AddRound((int)PrimitiveKind.Cone, level => PrimitiveMeshes.Cone(Facets(level)));
        AddRound((int)PrimitiveKind.Torus, level => PrimitiveMeshes.Torus(new[] { 24, 16, 10, 8 }[level], new[] { 12, 8, 6, 4 }[level]));
        AddRound(Dome, level => PrimitiveMeshes.Dome(Facets(level), new[] { 5, 3, 2, 2 }[level]));
        AddRound(Tube, level => PrimitiveMeshes.Cylinder(Facets(level), capped: false));
    }

    /// <summary>The mesh drawn for mesh at a level of detail (0 finest): itself where it has only one.</summary>
    public int AtLevel(int mesh, int level) => shapes[mesh + level * Count] is null ? mesh : mesh + level * Count;

    public Mesh MeshOf(int mesh) => meshes[mesh];

    /// <summary>The vertices and triangles of a mesh, for merging into a bigger one.</summary>
    public MeshBuilder ShapeOf(int mesh) => shapes[mesh]!;

    /// <summary>Adds what draws part, placed relative to anchor (a world matrix).</summary>
    public static void Expand(ModelPart part, in Matrix4x4 anchor, in SurfaceLook look, List<MeshDraw> into)
    {
        var world = part.LocalMatrix * anchor;
        if (part.Kind == PrimitiveKind.Capsule)
        {
            AddCapsule(world, look, into);
        }
        else
        {
            into.Add(new MeshDraw((int)part.Kind, world, look));
        }
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            if (mesh.VertexCount > 0)
            {
                UnloadMesh(mesh);
            }
        }
    }

    /// <summary>
    /// The capsule fills its unit box as drawn in the world: ends as wide as its narrower side,
    /// the body between them. Measured on the world matrix, so any scale above it keeps the ends round.
    /// </summary>
    private static void AddCapsule(in Matrix4x4 world, in SurfaceLook look, List<MeshDraw> into)
    {
        var height = new Vector3(world.M21, world.M22, world.M23).Length();
        var width = MathF.Min(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        if (height <= width || height == 0f)
        {
            into.Add(new MeshDraw((int)PrimitiveKind.Sphere, world, look));
            return;
        }
        var end = width / height;
        var reach = (1f - end) / 2f;
        var endScale = Matrix4x4.CreateScale(1f, end, 1f);
        into.Add(new MeshDraw(Tube, Matrix4x4.CreateScale(1f, 1f - end, 1f) * world, look));
        into.Add(new MeshDraw(Dome, endScale * Matrix4x4.CreateTranslation(0f, reach, 0f) * world, look));
        into.Add(new MeshDraw(Dome, Flip * endScale * Matrix4x4.CreateTranslation(0f, -reach, 0f) * world, look));
    }

    private static int Facets(int level) => new[] { 20, 12, 8, 6 }[level];

    private void Add(int mesh, MeshBuilder shape)
    {
        shapes[mesh] = shape;
        meshes[mesh] = shape.Upload();
    }

    private void AddRound(int mesh, Func<int, MeshBuilder> build)
    {
        for (var level = 0; level < Levels; level++)
        {
            Add(mesh + level * Count, build(level));
        }
    }
}
