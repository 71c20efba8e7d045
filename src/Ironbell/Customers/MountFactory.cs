using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Turns a mount's model into the template a customer rides: the root carries the
/// <see cref="MountObj"/>, its first child the body with the model and the animator of its gait,
/// and the rider's seat rides on the body. The model is authored in the mount's own space (facing
/// +z, feet at y = 0), as it is drawn on a shop table. Parts naming a <see cref="MountBones"/> bone
/// turn about that limb's joint, found from the parts themselves; a model that names no leg has
/// its legs found as the parts that stand on the ground away from the centre.
/// </summary>
public static class MountFactory
{
    private const float Ground = 0.1f;
    private static readonly AnimationClip Gait = new MountGaitClip();

    public static Template Template(string name, ModelRecipe model)
    {
        var rigged = WithLegs(model);
        // The rig follows from the model alone: it is worked out once, not for every mount bought.
        var joints = JointsOf(rigged);
        var seat = SeatOf(rigged);
        return new Template(name, scene => Build(scene, name, rigged, joints, seat));
    }

    /// <summary>Where the rider's origin goes (relative to the mount) so its hips rest on the seat.</summary>
    public static Vector3 SeatOf(ModelRecipe model)
    {
        var saddle = model.Parts.Where(p => p.Bone == MountBones.Saddle).ToList();
        var seat = saddle.Count > 0 ? saddle : model.Parts.Where(p => p.Bone is null && CoversCentre(p)).ToList();
        if (seat.Count == 0)
        {
            seat = model.Parts.ToList();
        }
        var top = seat.Max(p => p.Position.Y + HalfExtent(p).Y);
        var z = saddle.Count > 0 ? saddle.Average(p => p.Position.Z) : 0f;
        return new Vector3(0f, top + 0.08f - CustomerBones.HipsRest.Y, z);
    }

    private static SceneObject Build(Scene scene, string name, ModelRecipe model, List<RigJoint> joints, Vector3 seatAt)
    {
        var root = scene.Create(name);
        var body = scene.Create(MountBones.Body, root);
        var rig = new Dictionary<string, SceneObject> { [MountBones.Body] = body };
        var anchors = new Dictionary<string, SceneObject>();
        foreach (var (bone, at, anchorName) in joints)
        {
            // The joint turns; the anchor under it undoes the joint's offset, so parts authored
            // in the mount's space turn about the joint.
            var joint = scene.Create(bone, body);
            joint.LocalPosition = at;
            var anchor = scene.Create(anchorName, joint);
            anchor.LocalPosition = -joint.LocalPosition;
            rig[bone] = joint;
            anchors[bone] = anchor;
        }
        var shape = body.AddComponent(new Shape());
        shape.model = model;
        shape.bones = anchors;
        shape.rootBone = body;
        var animator = body.AddComponent(new Animator());
        animator.rig = rig;
        animator.AddState(Gait);
        animator.Play(Gait.Name);

        var seat = scene.Create("MountPoint", body);
        seat.LocalPosition = seatAt;
        root.AddComponent(new MountObj()).MountPoint = seat;
        return root;
    }

    // Each moving bone that has parts, where its joint is, and the name of the anchor of its parts.
    private static List<RigJoint> JointsOf(ModelRecipe model)
    {
        var joints = new List<RigJoint>();
        foreach (var bone in MountBones.Moving)
        {
            var parts = model.Parts.Where(p => p.Bone == bone).ToList();
            if (parts.Count > 0)
            {
                joints.Add(new RigJoint(bone, JointOf(bone, parts), bone + " parts"));
            }
        }
        return joints;
    }

    private readonly record struct RigJoint(string Bone, Vector3 At, string AnchorName);

    private static ModelRecipe WithLegs(ModelRecipe model)
    {
        var legs = new[] { MountBones.LegFrontLeft, MountBones.LegFrontRight, MountBones.LegBackLeft, MountBones.LegBackRight };
        if (model.Parts.Any(p => p.Bone is not null && legs.Contains(p.Bone)))
        {
            return model;
        }
        var parts = model.Parts.Select(p => StandsOffCentre(p) ? Renamed(p, LegOf(p)) : p).ToList();
        return new ModelRecipe(model.Name, parts);
    }

    private static bool StandsOffCentre(ModelPart p) =>
        p.Bone is null && p.Position.Y - HalfExtent(p).Y <= Ground && MathF.Abs(p.Position.X) > 0.01f && MathF.Abs(p.Position.Z) > 0.05f;

    private static string LegOf(ModelPart p) => (p.Position.Z > 0, p.Position.X < 0) switch
    {
        (true, true) => MountBones.LegFrontLeft,
        (true, false) => MountBones.LegFrontRight,
        (false, true) => MountBones.LegBackLeft,
        _ => MountBones.LegBackRight,
    };

    private static ModelPart Renamed(ModelPart p, string bone) =>
        new(p.Kind, p.Position, p.EulerDegrees, p.Scale, p.Color, p.Slot, bone);

    private static Vector3 JointOf(string bone, List<ModelPart> parts)
    {
        var x = parts.Average(p => p.Position.X);
        var z = parts.Average(p => p.Position.Z);
        var y = bone == MountBones.Neck
            ? parts.Min(p => p.Position.Y - HalfExtent(p).Y)
            : parts.Max(p => p.Position.Y + HalfExtent(p).Y);
        return new Vector3(x, y, z);
    }

    private static bool CoversCentre(ModelPart p)
    {
        var half = HalfExtent(p);
        return MathF.Abs(p.Position.X) <= half.X && MathF.Abs(p.Position.Z) <= half.Z;
    }

    /// <summary>Half the size of the part's bounding box in the mount's space, its turn included.</summary>
    private static Vector3 HalfExtent(ModelPart p)
    {
        var m = p.LocalMatrix;
        return 0.5f * new Vector3(
            MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31),
            MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32),
            MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33));
    }
}
