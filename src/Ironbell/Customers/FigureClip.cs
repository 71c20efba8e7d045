using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// A procedural clip of the customer figure: it computes a whole pose and sets every joint, so
/// nothing of the previous clip lingers. A negative pitch swings a hanging limb forward.
/// </summary>
public abstract class FigureClip : AnimationClip
{
    private const float Rad = MathF.PI / 180f;

    protected FigureClip(string name, float length) : base(name, length, loop: true)
    {
    }

    public abstract FigurePose At(float time);

    public override void Pose(Animator animator, float time)
    {
        var pose = At(time);
        var rig = animator.rig;
        if (rig.TryGetValue(CustomerBones.Hips, out var hips))
        {
            hips.LocalPosition = CustomerBones.HipsRest + new Vector3(0f, pose.lift, 0f);
        }
        Set(rig, CustomerBones.Hips, pose.hips);
        Set(rig, CustomerBones.Torso, pose.torso);
        Set(rig, CustomerBones.Head, pose.head);
        Set(rig, CustomerBones.ArmL, pose.armL);
        Set(rig, CustomerBones.ArmR, pose.armR);
        Set(rig, CustomerBones.HandL, pose.handL);
        Set(rig, CustomerBones.HandR, pose.handR);
        Set(rig, CustomerBones.LegL, pose.legL);
        Set(rig, CustomerBones.LegR, pose.legR);
    }

    /// <summary>The phase of a cycle of the clip's length, in radians.</summary>
    protected float Phase(float time) => 2f * MathF.PI * time / Length;

    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    private static void Set(Dictionary<string, SceneObject> rig, string bone, Vector3 degrees)
    {
        if (rig.TryGetValue(bone, out var obj))
        {
            obj.LocalRotation = Euler(degrees);
        }
    }
}
