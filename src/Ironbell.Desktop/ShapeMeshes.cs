using System.Numerics;
using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The uploaded meshes: one per primitive (indexed by <see cref="PrimitiveKind"/>), each fitted
/// to the unit primitive of the scene (centred on the origin, one unit across, round shapes
/// about y), and a dome for the ends of capsules. A capsule is a cylinder between two domes,
/// so its ends stay round however it is stretched. Round meshes come twice: the coarse one
/// (index + <see cref="Count"/>) serves parts that are small on the screen.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    /// <summary>A half sphere one unit across, its flat side on y = 0 and its top at y = 0.5.</summary>
    public static readonly int Dome = Enum.GetValues<PrimitiveKind>().Length;

    /// <summary>Meshes per level of detail; the coarse copy of mesh i is i + Count.</summary>
    public static readonly int Count = Dome + 1;

    private static readonly Matrix4x4 Flip = Matrix4x4.CreateRotationX(MathF.PI);

    private readonly Mesh[] meshes = new Mesh[2 * Count];
    private readonly Matrix4x4[] fits = new Matrix4x4[2 * Count];
    private readonly bool[] coarse = new bool[Count];

    public ShapeMeshes()
    {
        // PERF: few facets, since software renderers set triangles up on one thread; smooth
        // normals hide the facets at the sizes the shop is seen at.
        Add((int)PrimitiveKind.Cube, GenMeshCube(1f, 1f, 1f));
        Add((int)PrimitiveKind.Plane, GenMeshPlane(1f, 1f, 1, 1));
        Add((int)PrimitiveKind.Sphere, GenMeshSphere(0.5f, 8, 12), GenMeshSphere(0.5f, 5, 8));
        Add((int)PrimitiveKind.Cylinder, GenMeshCylinder(0.5f, 1f, 12), GenMeshCylinder(0.5f, 1f, 8));
        Add((int)PrimitiveKind.Cone, GenMeshCone(0.5f, 1f, 12), GenMeshCone(0.5f, 1f, 8));
        Add((int)PrimitiveKind.Torus, GenMeshTorus(0.3f, 1f, 16, 8), GenMeshTorus(0.3f, 1f, 10, 6));
        AddDome(Dome, GenMeshHemiSphere(0.5f, 4, 12));
        AddDome(Dome + Count, GenMeshHemiSphere(0.5f, 3, 8));
        coarse[Dome] = true;
    }

    /// <summary>The coarse copy of a mesh where it has one, else the mesh itself.</summary>
    public int Coarse(int mesh) => coarse[mesh] ? mesh + Count : mesh;

    public Mesh MeshOf(int mesh) => meshes[mesh];

    /// <summary>The matrix that takes the uploaded mesh to its unit shape.</summary>
    public Matrix4x4 FitOf(int mesh) => fits[mesh];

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
            into.Add(new MeshDraw((int)part.Kind, world, color, emission));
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
    private static void AddCapsule(in Matrix4x4 world, Raylib_cs.Color color, float emission, List<MeshDraw> into)
    {
        var height = new Vector3(world.M21, world.M22, world.M23).Length();
        var width = MathF.Min(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        if (height <= width || height == 0f)
        {
            into.Add(new MeshDraw((int)PrimitiveKind.Sphere, world, color, emission));
            return;
        }
        var end = width / height;
        var reach = (1f - end) / 2f;
        var endScale = Matrix4x4.CreateScale(1f, end, 1f);
        into.Add(new MeshDraw((int)PrimitiveKind.Cylinder, Matrix4x4.CreateScale(1f, 1f - end, 1f) * world, color, emission));
        into.Add(new MeshDraw(Dome, endScale * Matrix4x4.CreateTranslation(0f, reach, 0f) * world, color, emission));
        into.Add(new MeshDraw(Dome, Flip * endScale * Matrix4x4.CreateTranslation(0f, -reach, 0f) * world, color, emission));
    }

    private void Add(int mesh, Mesh generated)
    {
        meshes[mesh] = generated;
        fits[mesh] = FitToUnit(generated);
    }

    private void Add(int mesh, Mesh fine, Mesh rough)
    {
        Add(mesh, fine);
        Add(mesh + Count, rough);
        coarse[mesh] = true;
    }

    private void AddDome(int mesh, Mesh generated)
    {
        meshes[mesh] = generated;
        fits[mesh] = Matrix4x4.Identity;
    }

    /// <summary>Centres the mesh, scales its widest side to one and turns its thinnest axis to y.</summary>
    private static unsafe Matrix4x4 FitToUnit(Mesh mesh)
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
