namespace Ironbell;

/// <summary>"move": a brisk, bouncy walk; at the default walking speed its stride matches the ground.</summary>
public sealed class WalkClip : FigureClip
{
    public WalkClip() : base("move", 0.46f)
    {
    }

    public override FigurePose At(float time)
    {
        var s = MathF.Sin(Phase(time));
        var c = MathF.Cos(Phase(time));
        return new FigurePose
        {
            legL = new(38f * s, 0f, 0f),
            legR = new(-38f * s, 0f, 0f),
            armL = new(-32f * s, 0f, -6f),
            armR = new(32f * s, 0f, 6f),
            torso = new(4f, 7f * s, 0f),
            head = new(0f, -5f * s, 2f * c),
            lift = 0.06f * MathF.Abs(c),
        };
    }
}
