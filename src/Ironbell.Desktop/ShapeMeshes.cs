using System.Numerics;
using System.Runtime.CompilerServices;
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
    private readonly ConditionalWeakTable<ModelPart, CapsulePieces> capsules = new();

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
        if (part.Kind != PrimitiveKind.Capsule)
        {
            into.Add(new MeshDraw(part.Kind, part.LocalMatrix * anchor, color, emission));
            return;
        }
        var pieces = capsules.GetValue(part, CapsulePieces.Of);
        for (var i = 0; i < pieces.Kinds.Length; i++)
        {
            into.Add(new MeshDraw(pieces.Kinds[i], pieces.Locals[i] * anchor, color, emission));
        }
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

    private sealed class CapsulePieces
    {
        private CapsulePieces(PrimitiveKind[] kinds, Matrix4x4[] locals)
        {
            Kinds = kinds;
            Locals = locals;
        }

        public PrimitiveKind[] Kinds { get; }
        public Matrix4x4[] Locals { get; }

        /// <summary>The part's box is the capsule's: caps as wide as the narrower side, the body between them.</summary>
        public static CapsulePieces Of(ModelPart part)
        {
            var s = part.Scale;
            if (s.X == 0f || s.Y == 0f || s.Z == 0f)
            {
                return new CapsulePieces(Array.Empty<PrimitiveKind>(), Array.Empty<Matrix4x4>());
            }
            var radius = MathF.Min(s.X, s.Z) / 2f;
            if (s.Y <= 2f * radius)
            {
                return new CapsulePieces(new[] { PrimitiveKind.Sphere }, new[] { part.LocalMatrix });
            }
            // The part's turn and position without its scale.
            var placement = Matrix4x4.CreateScale(1f / s.X, 1f / s.Y, 1f / s.Z) * part.LocalMatrix;
            var cap = Matrix4x4.CreateScale(s.X, 2f * radius, s.Z);
            var reach = s.Y / 2f - radius;
            return new CapsulePieces(
                new[] { PrimitiveKind.Cylinder, PrimitiveKind.Sphere, PrimitiveKind.Sphere },
                new[]
                {
                    Matrix4x4.CreateScale(s.X, s.Y - 2f * radius, s.Z) * placement,
                    cap * Matrix4x4.CreateTranslation(0f, reach, 0f) * placement,
                    cap * Matrix4x4.CreateTranslation(0f, -reach, 0f) * placement,
                });
        }
    }
}
