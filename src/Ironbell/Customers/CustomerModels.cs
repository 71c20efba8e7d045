/*
 * Describes the customer's meshes as lists of primitive parts. Body, Face and Brows build their
 * parts through P, which stores the bone name that ties a part to the skeleton; HairModels goes
 * through P too. The crown is made by CrownParts without bones, since it hangs on an object of its
 * own. The recipes are built once, when the class initialises, and are then shared by the shapes
 * that use them.
 */
using System.Numerics;
using Ironbell.Platform;
using static Ironbell.CustomerBones;

namespace Ironbell;

/// <summary>
/// The procedural models of the customer figure. Parts name the bone they follow; positions are
/// relative to that bone's joint. Slots: 0 clothing, 1 skin, 2 trousers and shoes (their own
/// colours unless the shape has a third material, as a gold customer's body has).
/// </summary>
public static class CustomerModels
{
    /// <summary>
    /// These slot numbers hold for Body only. Face, Brows and Crown each take a single material, so
    /// their slot 0 means skin, hair and gold in turn.
    /// </summary>
    private const int Clothing = 0;
    private const int Skin = 1;
    private const int Trim = 2;
    /// <summary>
    /// Used for parts that keep their own colour whatever the customer wears: belt, buckle, eyes,
    /// cheeks and mouth.
    /// </summary>
    private const int Own = -1;

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above the recipes; a
    /// recipe placed before them would read colours not yet set.
    /// </summary>
    private static readonly Color Trousers = new(0.3f, 0.22f, 0.16f);
    private static readonly Color Shoes = new(0.2f, 0.13f, 0.09f);
    private static readonly Color Leather = new(0.42f, 0.26f, 0.14f);
    private static readonly Color Brass = new(0.95f, 0.78f, 0.3f);
    private static readonly Color Ink = new(0.08f, 0.06f, 0.06f);
    private static readonly Color Glint = new(1f, 1f, 1f);
    private static readonly Color Blush = new(0.95f, 0.55f, 0.55f);
    private static readonly Color Lips = new(0.45f, 0.15f, 0.13f);
    private static readonly Color CrownGold = new(1f, 0.8f, 0.2f);
    private static readonly Color Ruby = new(0.85f, 0.1f, 0.2f);

    /// <summary>
    /// Sizes depend on the joints in CustomerBones. With scales read as full sizes, a shoe reaches
    /// 0.61 + 0.075 = 0.685 below its hip joint, which rests at 0.72 - 0.04 = 0.68, so the soles
    /// meet the ground; longer legs need higher hips. The belt is 0.01 wider and deeper than the
    /// torso, so it shows outside it. Both eye glints are shifted 0.012 towards +x instead of being
    /// mirrored, as if lit from the same side.
    /// </summary>
    public static ModelRecipe Body { get; } = new("customer body", new[]
    {
        P(PrimitiveKind.Sphere, Hips, new(0f, 0.02f, 0f), new(0.5f, 0.32f, 0.38f), Trousers, Trim),
        P(PrimitiveKind.Capsule, Torso, Vector3.Zero, new(0.58f, 0.74f, 0.4f), Color.White, Clothing),
        P(PrimitiveKind.Cylinder, Torso, new(0f, -0.3f, 0f), new(0.59f, 0.08f, 0.41f), Leather, Own),
        P(PrimitiveKind.Cube, Torso, new(0f, -0.3f, 0.205f), new(0.11f, 0.09f, 0.03f), Brass, Own),
        P(PrimitiveKind.Cylinder, Torso, new(0f, 0.38f, 0f), new(0.16f, 0.12f, 0.16f), Color.White, Skin),
        P(PrimitiveKind.Sphere, Head, Vector3.Zero, new(0.46f, 0.45f, 0.45f), Color.White, Skin),
        // Eyes large enough to read as eyes at the shop's usual zoom, a few pixels across.
        P(PrimitiveKind.Sphere, Head, new(-0.09f, 0.02f, 0.198f), new(0.075f, 0.1f, 0.04f), Ink, Own),
        P(PrimitiveKind.Sphere, Head, new(0.09f, 0.02f, 0.198f), new(0.075f, 0.1f, 0.04f), Ink, Own),
        P(PrimitiveKind.Sphere, Head, new(-0.078f, 0.045f, 0.216f), new(0.026f, 0.026f, 0.015f), Glint, Own),
        P(PrimitiveKind.Sphere, Head, new(0.102f, 0.045f, 0.216f), new(0.026f, 0.026f, 0.015f), Glint, Own),
        P(PrimitiveKind.Sphere, Head, new(-0.145f, -0.055f, 0.175f), new(0.07f, 0.045f, 0.03f), Blush, Own),
        P(PrimitiveKind.Sphere, Head, new(0.145f, -0.055f, 0.175f), new(0.07f, 0.045f, 0.03f), Blush, Own),
        P(PrimitiveKind.Cube, Head, new(0f, -0.1f, 0.205f), new(0.08f, 0.02f, 0.015f), Lips, Own),
        P(PrimitiveKind.Sphere, ArmL, new(0f, -0.02f, 0f), new(0.2f, 0.2f, 0.2f), Color.White, Clothing),
        P(PrimitiveKind.Capsule, ArmL, new(0f, -0.21f, 0f), new(0.16f, 0.48f, 0.16f), Color.White, Clothing),
        P(PrimitiveKind.Sphere, ArmR, new(0f, -0.02f, 0f), new(0.2f, 0.2f, 0.2f), Color.White, Clothing),
        P(PrimitiveKind.Capsule, ArmR, new(0f, -0.21f, 0f), new(0.16f, 0.48f, 0.16f), Color.White, Clothing),
        P(PrimitiveKind.Sphere, HandL, Vector3.Zero, new(0.16f, 0.17f, 0.16f), Color.White, Skin),
        P(PrimitiveKind.Sphere, HandR, Vector3.Zero, new(0.16f, 0.17f, 0.16f), Color.White, Skin),
        P(PrimitiveKind.Capsule, LegL, new(0f, -0.31f, 0f), new(0.2f, 0.64f, 0.2f), Trousers, Trim),
        P(PrimitiveKind.Capsule, LegR, new(0f, -0.31f, 0f), new(0.2f, 0.64f, 0.2f), Trousers, Trim),
        P(PrimitiveKind.Sphere, LegL, new(0f, -0.61f, 0.05f), new(0.23f, 0.15f, 0.34f), Shoes, Trim),
        P(PrimitiveKind.Sphere, LegR, new(0f, -0.61f, 0.05f), new(0.23f, 0.15f, 0.34f), Shoes, Trim),
    });

    /// <summary>Nose and ears: a mesh that takes the skin material.</summary>
    public static ModelRecipe Face { get; } = new("customer face", new[]
    {
        P(PrimitiveKind.Sphere, Head, new(0f, -0.03f, 0.228f), new(0.075f, 0.068f, 0.068f), Color.White, 0),
        P(PrimitiveKind.Sphere, Head, new(-0.232f, 0f, 0f), new(0.06f, 0.1f, 0.075f), Color.White, 0),
        P(PrimitiveKind.Sphere, Head, new(0.232f, 0f, 0f), new(0.06f, 0.1f, 0.075f), Color.White, 0),
    });

    /// <summary>Eyebrows: a mesh that takes the hair material.</summary>
    public static ModelRecipe Brows { get; } = new("customer brows", new[]
    {
        P(PrimitiveKind.Cube, Head, new(-0.085f, 0.095f, 0.2f), new(0.1f, 0.026f, 0.024f), Color.White, 0, new(0f, 0f, -8f)),
        P(PrimitiveKind.Cube, Head, new(0.085f, 0.095f, 0.2f), new(0.1f, 0.026f, 0.024f), Color.White, 0, new(0f, 0f, 8f)),
    });

    /// <summary>The crown of a gold customer, drawn at its own object on top of the head: the band and points take the gold material.</summary>
    public static ModelRecipe Crown { get; } = new("crown", CrownParts());

    /// <summary>
    /// Takes the rotation last so that upright parts can leave it out, while the ModelPart
    /// constructor wants it before the scale. Both are Vector3, so swapping them would still
    /// compile and give wrong shapes.
    /// </summary>
    public static ModelPart P(
        PrimitiveKind kind, string bone, Vector3 position, Vector3 scale, Color color, int slot, Vector3 euler = default) =>
        new(kind, position, euler, scale, color, slot, bone);

    /// <summary>
    /// Positions are relative to the crown object's origin, which CustomerFigure seats on the head.
    /// No part names a bone.
    /// </summary>
    private static ModelPart[] CrownParts()
    {
        var parts = new List<ModelPart>
        {
            new(PrimitiveKind.Cylinder, Vector3.Zero, Vector3.Zero, new(0.34f, 0.1f, 0.34f), CrownGold, 0),
        };
        for (var i = 0; i < 5; i++)
        {
            // Five points stand 72 degrees apart, starting at the front (+z). For i = 1 the sine
            // is 0.951 and the cosine 0.309, which puts the point at x 0.133, z 0.043.
            var a = i * MathF.Tau / 5f;
            var at = new Vector3(MathF.Sin(a) * 0.14f, 0.09f, MathF.Cos(a) * 0.14f);
            parts.Add(new ModelPart(PrimitiveKind.Cone, at, Vector3.Zero, new(0.08f, 0.12f, 0.08f), CrownGold, 0));
            // Pushes the ruby out from the point's radius of 0.14 to 0.168, about the band's own
            // radius of 0.17, so that half of it shows. Its height of 0 is the middle of the band.
            parts.Add(new ModelPart(PrimitiveKind.Sphere, new Vector3(at.X * 1.2f, 0f, at.Z * 1.2f), Vector3.Zero, new(0.04f, 0.04f, 0.04f), Ruby));
        }
        return parts.ToArray();
    }
}
