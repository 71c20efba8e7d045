namespace Ironbell;

/// <summary>
/// A walking or running cycle: legs swing against the arms, the body bobs twice per cycle and
/// twists a little with the stride. "move" matches the ground at the default walking speed;
/// "run", for speeds above ten, takes longer strides and leans forward.
/// </summary>
public sealed class GaitClip : FigureClip
{
    private readonly float legSwing;
    private readonly float armSwing;
    private readonly float armForward;
    private readonly float armOut;
    private readonly float lean;
    private readonly float twist;
    private readonly float bob;

    private GaitClip(string name, float length, float legSwing, float armSwing, float armForward, float armOut, float lean, float twist, float bob)
        : base(name, length)
    {
        this.legSwing = legSwing;
        this.armSwing = armSwing;
        this.armForward = armForward;
        this.armOut = armOut;
        this.lean = lean;
        this.twist = twist;
        this.bob = bob;
    }

    public static GaitClip Walk() => new("move", 0.46f, 38f, 32f, 0f, 6f, 4f, 7f, 0.06f);

    public static GaitClip Run() => new("run", 0.3f, 55f, 45f, 25f, 8f, 14f, 10f, 0.12f);

    public override FigurePose At(float time)
    {
        var s = MathF.Sin(Phase(time));
        return new FigurePose
        {
            legL = new(legSwing * s, 0f, 0f),
            legR = new(-legSwing * s, 0f, 0f),
            armL = new(-armForward - armSwing * s, 0f, -armOut),
            armR = new(-armForward + armSwing * s, 0f, armOut),
            torso = new(lean, twist * s, 0f),
            head = new(-lean / 2f, -0.7f * twist * s, 0f),
            lift = bob * MathF.Abs(MathF.Cos(Phase(time))),
        };
    }
}
