namespace Ironbell;

/// <summary>A looping idle gesture, played while a customer stands in the queue or at the counter.</summary>
public sealed class IdleClip : FigureClip
{
    private readonly Func<float, float, FigurePose> pose;

    /// <param name="pose">The pose at a time and at the phase (radians) of the clip's cycle.</param>
    public IdleClip(string name, float length, Func<float, float, FigurePose> pose) : base(name, length) => this.pose = pose;

    public override FigurePose At(float time) => pose(time, Phase(time));
}
