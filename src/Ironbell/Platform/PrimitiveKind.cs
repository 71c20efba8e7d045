/*
 * Numbers the shapes by order, Cube 0 to Plane 6; inserting one renumbers those after.
 */
namespace Ironbell.Platform;

public enum PrimitiveKind
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Torus,
    Plane,
}
