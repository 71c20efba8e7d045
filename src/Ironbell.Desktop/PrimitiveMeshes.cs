using System.Numerics;

namespace Ironbell.Desktop;

/// <summary>
/// The scene's unit primitives, built as indexed meshes: centred on the origin, one unit across,
/// round shapes about y. Round ones take the number of facets around them.
/// </summary>
internal static class PrimitiveMeshes
{
    private const float Radius = 0.5f;

    // The ring's proportions are those of a tube 0.3 thick round a circle of radius 1, fitted into one unit.
    private const float TorusRing = 0.5f / 1.3f;
    private const float TorusTube = 0.15f / 1.3f;

    public static MeshBuilder Cube()
    {
        var m = new MeshBuilder();
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            foreach (var sign in new[] { -1f, 1f })
            {
                var n = axis * sign;
                var u = new Vector3(axis.Y, axis.Z, axis.X) * 0.5f;
                var v = new Vector3(axis.Z, axis.X, axis.Y) * 0.5f;
                var c = n * 0.5f;
                m.Quad(m.Vertex(c - u - v, n), m.Vertex(c + u - v, n), m.Vertex(c + u + v, n), m.Vertex(c - u + v, n));
            }
        }
        return m;
    }

    /// <summary>A square in the xz plane facing up.</summary>
    public static MeshBuilder Plane()
    {
        var m = new MeshBuilder();
        var up = Vector3.UnitY;
        m.Quad(m.Vertex(new(-0.5f, 0f, -0.5f), up), m.Vertex(new(0.5f, 0f, -0.5f), up), m.Vertex(new(0.5f, 0f, 0.5f), up), m.Vertex(new(-0.5f, 0f, 0.5f), up));
        return m;
    }

    public static MeshBuilder Sphere(int slices, int stacks)
    {
        var m = new MeshBuilder();
        var top = m.Vertex(new(0f, Radius, 0f), Vector3.UnitY);
        var rings = new List<int[]>();
        for (var i = 1; i < stacks; i++)
        {
            rings.Add(Ring(m, slices, MathF.PI * i / stacks));
        }
        var bottom = m.Vertex(new(0f, -Radius, 0f), -Vector3.UnitY);
        Cap(m, top, rings[0]);
        for (var i = 1; i < rings.Count; i++)
        {
            Band(m, rings[i - 1], rings[i]);
        }
        Cap(m, bottom, rings[^1]);
        return m;
    }

    /// <summary>The top half of a sphere, open below: its flat side on y = 0 and its top at y = 0.5.</summary>
    public static MeshBuilder Dome(int slices, int stacks)
    {
        var m = new MeshBuilder();
        var top = m.Vertex(new(0f, Radius, 0f), Vector3.UnitY);
        var rings = new List<int[]>();
        for (var i = 1; i <= stacks; i++)
        {
            rings.Add(Ring(m, slices, MathF.PI / 2f * i / stacks));
        }
        Cap(m, top, rings[0]);
        for (var i = 1; i < rings.Count; i++)
        {
            Band(m, rings[i - 1], rings[i]);
        }
        return m;
    }

    /// <summary>A cylinder one unit high; without caps it is the tube between a capsule's domes.</summary>
    public static MeshBuilder Cylinder(int slices, bool capped)
    {
        var m = new MeshBuilder();
        var upper = new int[slices];
        var lower = new int[slices];
        for (var j = 0; j < slices; j++)
        {
            var (x, z) = Around(j, slices);
            var n = new Vector3(x, 0f, z);
            upper[j] = m.Vertex(new(x * Radius, 0.5f, z * Radius), n);
            lower[j] = m.Vertex(new(x * Radius, -0.5f, z * Radius), n);
        }
        Band(m, upper, lower);
        if (capped)
        {
            Disc(m, slices, 0.5f, Vector3.UnitY);
            Disc(m, slices, -0.5f, -Vector3.UnitY);
        }
        return m;
    }

    /// <summary>A cone standing on its base at y = -0.5, its tip at y = 0.5.</summary>
    public static MeshBuilder Cone(int slices)
    {
        var m = new MeshBuilder();
        for (var j = 0; j < slices; j++)
        {
            var (x0, z0) = Around(j, slices);
            var (x1, z1) = Around(j + 1, slices);
            var (xm, zm) = Around(j + 0.5f, slices);
            // The side leans in by its radius over its height: the normals lean up by the same.
            var a = m.Vertex(new(x0 * Radius, -0.5f, z0 * Radius), new(x0, Radius, z0));
            var b = m.Vertex(new(x1 * Radius, -0.5f, z1 * Radius), new(x1, Radius, z1));
            var tip = m.Vertex(new(0f, 0.5f, 0f), new(xm, Radius, zm));
            m.Triangle(a, b, tip);
        }
        Disc(m, slices, -0.5f, -Vector3.UnitY);
        return m;
    }

    /// <summary>A ring lying in the xz plane.</summary>
    public static MeshBuilder Torus(int segments, int sides)
    {
        var m = new MeshBuilder();
        var rings = new List<int[]>();
        for (var i = 0; i < segments; i++)
        {
            var (cx, cz) = Around(i, segments);
            var ring = new int[sides];
            for (var j = 0; j < sides; j++)
            {
                var a = MathF.Tau * j / sides;
                var n = new Vector3(MathF.Cos(a) * cx, MathF.Sin(a), MathF.Cos(a) * cz);
                ring[j] = m.Vertex(new Vector3(cx * TorusRing, 0f, cz * TorusRing) + n * TorusTube, n);
            }
            rings.Add(ring);
        }
        for (var i = 0; i < segments; i++)
        {
            Band(m, rings[i], rings[(i + 1) % segments]);
        }
        return m;
    }

    private static (float X, float Z) Around(float step, int steps)
    {
        var a = MathF.Tau * step / steps;
        return (MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>A ring of the sphere at polar angle phi from the top, normals pointing out.</summary>
    private static int[] Ring(MeshBuilder m, int slices, float phi)
    {
        var ring = new int[slices];
        for (var j = 0; j < slices; j++)
        {
            var (x, z) = Around(j, slices);
            var n = new Vector3(MathF.Sin(phi) * x, MathF.Cos(phi), MathF.Sin(phi) * z);
            ring[j] = m.Vertex(n * Radius, n);
        }
        return ring;
    }

    private static void Cap(MeshBuilder m, int pole, int[] ring)
    {
        for (var j = 0; j < ring.Length; j++)
        {
            m.Triangle(pole, ring[j], ring[(j + 1) % ring.Length]);
        }
    }

    private static void Band(MeshBuilder m, int[] a, int[] b)
    {
        for (var j = 0; j < a.Length; j++)
        {
            var k = (j + 1) % a.Length;
            m.Quad(a[j], a[k], b[k], b[j]);
        }
    }

    /// <summary>A flat round cap at height y, with its own vertices so its edge stays sharp.</summary>
    private static void Disc(MeshBuilder m, int slices, float y, Vector3 normal)
    {
        var rim = new int[slices];
        for (var j = 0; j < slices; j++)
        {
            var (x, z) = Around(j, slices);
            rim[j] = m.Vertex(new(x * Radius, y, z * Radius), normal);
        }
        for (var j = 1; j < slices - 1; j++)
        {
            m.Triangle(rim[0], rim[j], rim[j + 1]);
        }
    }
}
