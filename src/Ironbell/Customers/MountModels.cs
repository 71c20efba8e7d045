/*
 * Builds a beast as a flat list of primitive parts at size 1, adds four legs, then scales the
 * whole list into a model recipe. The bone given to a part decides how MountFactory treats it:
 * leg, neck and tail parts set the place of their joint and turn about it, saddle parts set the
 * rider's seat, and parts with no bone stay fixed to the body.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Ready-made mount models for the catalogue: a four-legged beast in the mount's own space,
/// facing +z, its parts named with <see cref="MountBones"/> so <see cref="MountFactory"/> can
/// animate it. Size scales the whole beast (1 is a pony about 2.4 units tall).
/// </summary>
public static class MountModels
{
    private static readonly Color Ink = new(0.08f, 0.06f, 0.06f);
    private static readonly Color Hoof = new(0.22f, 0.18f, 0.15f);
    private static readonly Color Leather = new(0.45f, 0.25f, 0.12f);
    private static readonly Color Blanket = new(0.75f, 0.18f, 0.16f);
    private static readonly Color Horn = new(1f, 0.92f, 0.6f);

    public static ModelRecipe Quadruped(string name, Color coat, Color mane, float size = 1f, bool horn = false)
    {
        // The saddle's top, 1.53 + 0.06 = 1.59 at size 1, is the height MountFactory seats the
        // rider from, so moving or thickening that cube moves the rider too.
        var parts = new List<ModelPart>
        {
            Part(PrimitiveKind.Capsule, null, new(0f, 1.12f, 0f), new(0.82f, 1.9f, 0.82f), coat, new(90f, 0f, 0f)),
            Part(PrimitiveKind.Capsule, MountBones.Neck, new(0f, 1.62f, 0.82f), new(0.36f, 0.9f, 0.42f), coat, new(32f, 0f, 0f)),
            Part(PrimitiveKind.Capsule, MountBones.Neck, new(0f, 2.02f, 1.16f), new(0.36f, 0.74f, 0.4f), coat, new(105f, 0f, 0f)),
            Part(PrimitiveKind.Cube, MountBones.Neck, new(0f, 1.78f, 0.7f), new(0.1f, 0.8f, 0.24f), mane, new(32f, 0f, 0f)),
            Part(PrimitiveKind.Cone, MountBones.Neck, new(-0.12f, 2.3f, 1.0f), new(0.1f, 0.2f, 0.1f), coat),
            Part(PrimitiveKind.Cone, MountBones.Neck, new(0.12f, 2.3f, 1.0f), new(0.1f, 0.2f, 0.1f), coat),
            Part(PrimitiveKind.Sphere, MountBones.Neck, new(-0.17f, 2.12f, 1.2f), new(0.07f, 0.09f, 0.07f), Ink),
            Part(PrimitiveKind.Sphere, MountBones.Neck, new(0.17f, 2.12f, 1.2f), new(0.07f, 0.09f, 0.07f), Ink),
            Part(PrimitiveKind.Capsule, MountBones.Tail, new(0f, 0.92f, -1.05f), new(0.16f, 0.8f, 0.16f), mane, new(20f, 0f, 0f)),
            Part(PrimitiveKind.Cube, MountBones.Saddle, new(0f, 1.53f, -0.05f), new(0.72f, 0.12f, 0.7f), Leather),
            Part(PrimitiveKind.Cube, null, new(0f, 1.47f, -0.05f), new(0.86f, 0.06f, 0.86f), Blanket),
        };
        if (horn)
        {
            // As a neck part the horn nods with the head, but it also counts in the joint's
            // average z, moving it from about 1.01 to 1.05.
            parts.Add(Part(PrimitiveKind.Cone, MountBones.Neck, new(0f, 2.38f, 1.3f), new(0.08f, 0.36f, 0.08f), Horn, new(40f, 0f, 0f)));
        }
        // Left is negative x and front is positive z, the same convention MountFactory uses to
        // name legs.
        AddLeg(parts, MountBones.LegFrontLeft, -0.26f, 0.6f, coat);
        AddLeg(parts, MountBones.LegFrontRight, 0.26f, 0.6f, coat);
        AddLeg(parts, MountBones.LegBackLeft, -0.26f, -0.6f, coat);
        AddLeg(parts, MountBones.LegBackRight, 0.26f, -0.6f, coat);
        // Scaling positions along with sizes keeps the parts joined and the hooves on y = 0.
        return new ModelRecipe(name, parts.Select(p => Scaled(p, size)).ToArray());
    }

    private static void AddLeg(List<ModelPart> parts, string bone, float x, float z, Color coat)
    {
        // Leg and hoof share x and z, so the averaged joint sits straight above the hoof, at the
        // leg's top: 0.55 + 0.5 = 1.05.
        parts.Add(Part(PrimitiveKind.Capsule, bone, new(x, 0.55f, z), new(0.24f, 1.0f, 0.24f), coat));
        parts.Add(Part(PrimitiveKind.Cylinder, bone, new(x, 0.06f, z), new(0.26f, 0.12f, 0.26f), Hoof));
    }

    /// <summary>
    /// Takes scale before the turn, while the ModelPart constructor takes the turn first; both are
    /// Vector3, so a swap would still compile.
    /// </summary>
    private static ModelPart Part(PrimitiveKind kind, string? bone, Vector3 at, Vector3 scale, Color color, Vector3 euler = default) =>
        new(kind, at, euler, scale, color, -1, bone);

    // Built anew rather than with 'with': a copied record keeps the old part's local matrix.
    private static ModelPart Scaled(ModelPart p, float size) =>
        new(p.Kind, p.Position * size, p.EulerDegrees, p.Scale * size, p.Color, p.Slot, p.Bone);
}
