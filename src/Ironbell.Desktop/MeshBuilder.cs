using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Collects an indexed triangle mesh and uploads it. Shared vertices matter under a software
/// renderer, which shades every vertex it is given: a sphere costs a fifth of raylib's own.
/// </summary>
internal sealed class MeshBuilder
{
    /// <summary>The most vertices one mesh may hold: its indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<ushort> indices = new();

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal) => Vertex(position, normal, Color.White);

    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        if (positions.Count == MaxVertices)
        {
            throw new InvalidOperationException("A mesh holds at most 65536 vertices.");
        }
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle facing the way its vertices' normals point (counter-clockwise seen from
    /// there, as OpenGL's front faces are); a triangle with no area is left out.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, c) = (c, b);
        }
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles over a quad whose corners go round its edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Copies another mesh's triangles in, each vertex through the transform and coloured.</summary>
    public void Append(MeshBuilder other, in Matrix4x4 transform, Color color)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalTransform = Matrix4x4.Transpose(inverse);
        var first = positions.Count;
        for (var i = 0; i < other.positions.Count; i++)
        {
            Vertex(Vector3.Transform(other.positions[i], transform), Vector3.TransformNormal(other.normals[i], normalTransform), color);
        }
        // A mirroring transform turns every face inside out; Triangle sets it right by its normals.
        for (var i = 0; i < other.indices.Count; i += 3)
        {
            Triangle(first + other.indices[i], first + other.indices[i + 1], first + other.indices[i + 2]);
        }
    }

    /// <summary>Uploads the mesh (with vertex colours when withColors); raylib owns its memory from then on.</summary>
    public unsafe Mesh Upload(bool withColors = false)
    {
        var mesh = new Mesh
        {
            VertexCount = positions.Count,
            TriangleCount = indices.Count / 3,
            Vertices = Copy<float>(positions.Count * 3),
            Normals = Copy<float>(positions.Count * 3),
            Indices = Copy<ushort>(indices.Count),
        };
        for (var i = 0; i < positions.Count; i++)
        {
            Put(mesh.Vertices, i, positions[i]);
            Put(mesh.Normals, i, normals[i]);
        }
        for (var i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = indices[i];
        }
        if (withColors)
        {
            mesh.Colors = Copy<byte>(positions.Count * 4);
            for (var i = 0; i < colors.Count; i++)
            {
                var c = colors[i];
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
            }
        }
        UploadMesh(ref mesh, false);
        return mesh;
    }

    // Raylib frees a mesh's arrays itself, so they come from its allocator.
    private static unsafe T* Copy<T>(int count) where T : unmanaged => (T*)MemAlloc((uint)(count * sizeof(T)));

    private static unsafe void Put(float* into, int index, Vector3 v)
    {
        into[index * 3] = v.X;
        into[index * 3 + 1] = v.Y;
        into[index * 3 + 2] = v.Z;
    }
}
