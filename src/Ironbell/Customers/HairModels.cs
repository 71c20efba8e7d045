/*
 * Supplies the hair and beard recipes and turns them into templates that can be spawned. Part
 * fills in what the pieces have in common, the head bone, white and slot 0, and passes them to
 * CustomerModels.P. Templates then wraps each recipe in a template whose Instance call makes a new
 * object around the shared recipe.
 */
using System.Numerics;
using Ironbell.Platform;
using static Ironbell.CustomerModels;

namespace Ironbell;

/// <summary>Hair styles and beards, all following the head bone and taking the hair material (slot 0).</summary>
public static class HairModels
{
    private const int HairSlot = 0;
    private static readonly Color White = Color.White;
    /// <summary>
    /// The skull cap of the styles other than the mohawk. It is wider than the 0.46 head, but sits
    /// higher and further back, so its front at z 0.22 stays behind the face at 0.225. White, Cap
    /// and CapSize must stay above Hairs, whose initialiser reads them.
    /// </summary>
    private static readonly Vector3 Cap = new(0f, 0.075f, -0.03f);
    private static readonly Vector3 CapSize = new(0.5f, 0.36f, 0.5f);

    public static IReadOnlyList<ModelRecipe> Hairs { get; } = new[]
    {
        new ModelRecipe("short crop", new[] { Part(PrimitiveKind.Sphere, Cap, CapSize) }),
        new ModelRecipe("spiky", Spiky()),
        new ModelRecipe("long", new[]
        {
            Part(PrimitiveKind.Sphere, Cap, CapSize),
            Part(PrimitiveKind.Capsule, new(0f, -0.1f, -0.15f), new(0.46f, 0.5f, 0.2f)),
        }),
        new ModelRecipe("top bun", new[]
        {
            Part(PrimitiveKind.Sphere, Cap, CapSize),
            Part(PrimitiveKind.Sphere, new(0f, 0.27f, -0.07f), new(0.18f, 0.17f, 0.18f)),
        }),
        new ModelRecipe("mohawk", new[]
        {
            Part(PrimitiveKind.Cube, new(0f, 0.24f, 0.1f), new(0.06f, 0.13f, 0.11f), new(20f, 0f, 0f)),
            Part(PrimitiveKind.Cube, new(0f, 0.27f, -0.03f), new(0.06f, 0.15f, 0.13f)),
            Part(PrimitiveKind.Cube, new(0f, 0.22f, -0.16f), new(0.06f, 0.13f, 0.11f), new(-20f, 0f, 0f)),
        }),
    };

    /// <summary>
    /// A roll of 90 degrees lays the full beard's capsule across the lip, and a pitch of 180 turns
    /// the goatee's cone upside down. The moustache halves mirror both x and roll.
    /// </summary>
    public static IReadOnlyList<ModelRecipe> Beards { get; } = new[]
    {
        new ModelRecipe("full beard", new[]
        {
            Part(PrimitiveKind.Sphere, new(0f, -0.12f, 0.12f), new(0.38f, 0.27f, 0.25f)),
            Part(PrimitiveKind.Capsule, new(0f, -0.065f, 0.22f), new(0.04f, 0.17f, 0.04f), new(0f, 0f, 90f)),
        }),
        new ModelRecipe("goatee", new[]
        {
            Part(PrimitiveKind.Cone, new(0f, -0.19f, 0.19f), new(0.09f, 0.13f, 0.08f), new(180f, 0f, 0f)),
        }),
        new ModelRecipe("moustache", new[]
        {
            Part(PrimitiveKind.Capsule, new(-0.055f, -0.065f, 0.222f), new(0.04f, 0.12f, 0.04f), new(0f, 0f, 70f)),
            Part(PrimitiveKind.Capsule, new(0.055f, -0.065f, 0.222f), new(0.04f, 0.12f, 0.04f), new(0f, 0f, -70f)),
        }),
    };

    /// <summary>Hair and beard templates: a shape of the model and nothing else, so hairless faces need an empty one.</summary>
    public static List<Template> Templates(IEnumerable<ModelRecipe> models, bool withBare)
    {
        var list = models.Select(m => new Template(m.Name, scene => Instance(scene, m))).ToList();
        if (withBare)
        {
            // Added last, so the other templates keep the index of their recipe.
            list.Add(new Template("clean shaven", scene => scene.Create("clean shaven")));
        }
        return list;
    }

    /// <summary>
    /// Sets neither bones nor materials, unlike CustomerFigure.MeshOn; they are left to whoever
    /// uses the instance.
    /// </summary>
    private static SceneObject Instance(Scene scene, ModelRecipe model)
    {
        var obj = scene.Create(model.Name);
        var shape = obj.AddComponent(new Shape());
        shape.model = model;
        return obj;
    }

    private static ModelPart Part(PrimitiveKind kind, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        P(kind, CustomerBones.Head, position, scale, White, HairSlot, euler);

    private static ModelPart[] Spiky()
    {
        var parts = new List<ModelPart> { Part(PrimitiveKind.Sphere, Cap, CapSize * 0.96f) };
        for (var i = 0; i < 6; i++)
        {
            // Six spikes stand 60 degrees apart, each leaning 35 degrees outwards. At i = 0 the
            // spike is in front at z 0.09 with pitch 35; at i = 1 it has x 0.104, pitch 17.5 and
            // roll -30.3, which tips it towards +x.
            var a = i * MathF.Tau / 6f;
            var tilt = new Vector3(35f * MathF.Cos(a), 0f, -35f * MathF.Sin(a));
            var at = new Vector3(0.12f * MathF.Sin(a), 0.23f, -0.03f + 0.12f * MathF.Cos(a));
            parts.Add(Part(PrimitiveKind.Cone, at, new(0.1f, 0.17f, 0.1f), tilt));
        }
        // An upright, slightly longer spike fills the middle of the ring.
        parts.Add(Part(PrimitiveKind.Cone, new(0f, 0.3f, -0.03f), new(0.1f, 0.18f, 0.1f)));
        return parts.ToArray();
    }
}
