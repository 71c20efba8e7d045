namespace Ironbell;

/// <summary>
/// Bone names a mount's model may give its parts so the mount's gait moves them: the four legs
/// swing from their top, the neck (with the head) nods from its base, the tail swishes. Parts
/// named <see cref="Saddle"/> mark where the rider sits.
/// </summary>
public static class MountBones
{
    public const string Body = "body";
    public const string LegFrontLeft = "leg_fl";
    public const string LegFrontRight = "leg_fr";
    public const string LegBackLeft = "leg_bl";
    public const string LegBackRight = "leg_br";
    public const string Neck = "neck";
    public const string Tail = "tail";
    public const string Saddle = "saddle";

    public static IReadOnlyList<string> Moving { get; } = new[] { LegFrontLeft, LegFrontRight, LegBackLeft, LegBackRight, Neck, Tail };
}
