using System.Numerics;

namespace Ironbell;

/// <summary>
/// The customer's skeleton: bone names (worn-item models name them too) and where each joint
/// sits relative to its parent bone, for a figure about two units tall facing +z. The torso and
/// head bones sit at the centres of torso and head, limbs at their joints; the head bone is
/// scaled up, so the big head and whatever is worn on it grow together.
/// </summary>
public static class CustomerBones
{
    public const string Hips = "hips";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string ArmL = "arm_l";
    public const string ArmR = "arm_r";
    public const string HandL = "hand_l";
    public const string HandR = "hand_r";
    public const string LegL = "leg_l";
    public const string LegR = "leg_r";

    public static readonly Vector3 HipsRest = new(0f, 0.72f, 0f);
    public static readonly Vector3 TorsoCentre = new(0f, 0.42f, 0f);
    public static readonly Vector3 HeadCentre = new(0f, 0.7f, 0f);
    public const float HeadScale = 1.3f;
    public static readonly Vector3 ShoulderL = new(-0.36f, 0.26f, 0f);
    public static readonly Vector3 ShoulderR = new(0.36f, 0.26f, 0f);
    public static readonly Vector3 Wrist = new(0f, -0.48f, 0f);
    public static readonly Vector3 HipL = new(-0.14f, -0.04f, 0f);
    public static readonly Vector3 HipR = new(0.14f, -0.04f, 0f);
    public static readonly Vector3 WingMount = new(0f, 0.1f, -0.24f);
}
