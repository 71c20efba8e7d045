using System.Numerics;

namespace Ironbell.Desktop;

/// <summary>One mesh to draw this frame (a <see cref="ShapeMeshes"/> index), its world matrix and look.</summary>
internal readonly record struct MeshDraw(int Mesh, Matrix4x4 World, SurfaceLook Look);
