using System.Numerics;
using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// One uploaded mesh per primitive, each fitted to the unit primitive of the scene: centred on
/// the origin, one unit across, the axis of round shapes along y. A capsule is a cylinder with
/// a sphere at each end, so its caps stay round however it is stretched.
/// </summary>
internal sealed unsafe class ShapeMeshes : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<PrimitiveKind>().Length];
    private readonly Matrix4x4[] fits = new Matrix4x4[Enum.GetValues<PrimitiveKind>().Length];

    public ShapeMeshes()
    {
        Add(PrimitiveKind.Cube, GenMeshCube(1f, 1f, 1f));
        Add(PrimitiveKind.Sphere, GenMeshSphere(0.5f, 16, 24));
        Add(PrimitiveKind.Cylinder, GenMeshCylinder(0.5f, 1f, 24));
        Add(PrimitiveKind.Cone, GenMeshCone(0.5f, 1f, 24));
        Add(PrimitiveKind.Torus, GenMeshTorus(0.3f, 1f, 32, 12));
        Add(PrimitiveKind.Plane, GenMeshPlane(1f, 1f, 1, 1));
    }

    public Mesh MeshOf(PrimitiveKind kind) => meshes[(int)kind];

    /// <summary>The matrix that takes the uploaded mesh of kind to the unit primitive.</summary>
    public Matrix4x4 FitOf(PrimitiveKind kind) => fits[(int)kind];

    /// <summary>Adds what draws part, placed relative to anchor (a world matrix).</summary>
    public void Expand(ModelPart part, in Matrix4x4 anchor, Raylib_cs.Color color, float emission, List<MeshDraw> into)
    {
        var world = part.LocalMatrix * anchor;
        if (part.Kind == PrimitiveKind.Capsule)
        {
            AddCapsule(world, color, emission, into);
        }
        else
        {
            into.Add(new MeshDraw(part.Kind, world, color, emission));
        }
    }

    /// <summary>
    /// The capsule fills its unit box as drawn in the world: caps as wide as its narrower side,
    /// the body between them. Measured on the world matrix, so any scale above it keeps the caps round.
    /// </summary>
    private static void AddCapsule(in Matrix4x4 world, Raylib_cs.Color color, float emission, List<MeshDraw> into)
    {
        var height = new Vector3(world.M21, world.M22, world.M23).Length();
        var width = MathF.Min(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        if (height <= width || height == 0f)
        {
            into.Add(new MeshDraw(PrimitiveKind.Sphere, world, color, emission));
            return;
        }
        var cap = width / height;
        var reach = (1f - cap) / 2f;
        var capScale = Matrix4x4.CreateScale(1f, cap, 1f);
        into.Add(new MeshDraw(PrimitiveKind.Cylinder, Matrix4x4.CreateScale(1f, 1f - cap, 1f) * world, color, emission));
        into.Add(new MeshDraw(PrimitiveKind.Sphere, capScale * Matrix4x4.CreateTranslation(0f, reach, 0f) * world, color, emission));
        into.Add(new MeshDraw(PrimitiveKind.Sphere, capScale * Matrix4x4.CreateTranslation(0f, -reach, 0f) * world, color, emission));
    }

    public void Dispose()
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            if (meshes[i].VertexCount > 0)
            {
                UnloadMesh(meshes[i]);
            }
        }
    }

    private void Add(PrimitiveKind kind, Mesh mesh)
    {
        meshes[(int)kind] = mesh;
        fits[(int)kind] = FitToUnit(mesh);
    }

    /// <summary>Centres the mesh, scales its widest side to one and turns its thinnest axis to y.</summary>
    private static Matrix4x4 FitToUnit(Mesh mesh)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = new Vector3(mesh.Vertices[i * 3], mesh.Vertices[i * 3 + 1], mesh.Vertices[i * 3 + 2]);
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var size = max - min;
        var fit = Matrix4x4.CreateTranslation(-(min + max) / 2f) * Matrix4x4.CreateScale(1f / MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        if (size.Z < size.Y && size.Z < size.X)
        {
            fit *= Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        }
        else if (size.X < size.Y && size.X < size.Z)
        {
            fit *= Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        }
        return fit;
    }
}
