/*
 * Poses a mount's joints from the phase of one loop, so legs, neck, tail and body stay in step. It
 * keeps no state between calls, which lets MountFactory play one instance on every mount.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>A mount's trot: diagonal leg pairs swing together, the body bobs, head and tail follow.</summary>
public sealed class MountGaitClip : AnimationClip
{
    private const float Swing = 28f * MathF.PI / 180f;
    private const float Nod = 6f * MathF.PI / 180f;
    private const float Swish = 18f * MathF.PI / 180f;
    private const float Bob = 0.06f;

    public MountGaitClip() : base("walk", 0.5f, loop: true)
    {
    }

    public override void Pose(Animator animator, float time)
    {
        var p = 2f * MathF.PI * time / Length;
        var s = MathF.Sin(p);
        var rig = animator.rig;
        // At time 0.125 the sine is 1: this diagonal pair turns by -28 degrees, the other by +28.
        Pitch(rig, MountBones.LegFrontLeft, -Swing * s);
        Pitch(rig, MountBones.LegBackRight, -Swing * s);
        Pitch(rig, MountBones.LegFrontRight, Swing * s);
        Pitch(rig, MountBones.LegBackLeft, Swing * s);
        Pitch(rig, MountBones.Neck, Nod * MathF.Cos(2f * p));
        if (rig.TryGetValue(MountBones.Tail, out var tail))
        {
            tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Swish * s);
        }
        if (rig.TryGetValue(MountBones.Body, out var body))
        {
            // Highest at 0.06 when the legs hang straight, 0 at full swing; the rider's seat is a
            // child of the body and rises with it.
            body.LocalPosition = new Vector3(0f, Bob * MathF.Abs(MathF.Cos(p)), 0f);
        }
    }

    private static void Pitch(Dictionary<string, SceneObject> rig, string bone, float angle)
    {
        // MountFactory makes no joint for a bone without parts, so an absent bone is skipped.
        if (rig.TryGetValue(bone, out var obj))
        {
            obj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        }
    }
}
