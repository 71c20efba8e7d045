using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Desktop;

/// <summary>One primitive to draw this frame: its unit mesh, world matrix and look.</summary>
internal readonly record struct MeshDraw(PrimitiveKind Kind, Matrix4x4 World, Raylib_cs.Color Color, float Emission);
