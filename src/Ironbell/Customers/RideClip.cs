namespace Ironbell;

/// <summary>"mount": seated astride, legs forward and apart, hands on the reins, rocking with the gait.</summary>
public sealed class RideClip : FigureClip
{
    public RideClip() : base("mount", 0.5f)
    {
    }

    public override FigurePose At(float time)
    {
        var s = MathF.Sin(Phase(time));
        return new FigurePose
        {
            legL = new(-50f, 0f, -32f),
            legR = new(-50f, 0f, 32f),
            armL = new(-50f + 6f * s, 0f, 12f),
            armR = new(-50f + 6f * s, 0f, -12f),
            torso = new(6f + 4f * s, 0f, 0f),
            head = new(-4f * s, 0f, 0f),
            lift = 0.03f * MathF.Abs(s),
        };
    }
}
