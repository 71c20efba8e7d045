namespace Ironbell;

/// <summary>"run": long strides, pumping arms and a forward lean, for walking speeds above ten.</summary>
public sealed class RunClip : FigureClip
{
    public RunClip() : base("run", 0.3f)
    {
    }

    public override FigurePose At(float time)
    {
        var s = MathF.Sin(Phase(time));
        var c = MathF.Cos(Phase(time));
        return new FigurePose
        {
            legL = new(55f * s, 0f, 0f),
            legR = new(-55f * s, 0f, 0f),
            armL = new(-25f - 45f * s, 0f, -8f),
            armR = new(-25f + 45f * s, 0f, 8f),
            torso = new(14f, 10f * s, 0f),
            head = new(-8f, -6f * s, 0f),
            lift = 0.12f * MathF.Abs(c),
        };
    }
}
