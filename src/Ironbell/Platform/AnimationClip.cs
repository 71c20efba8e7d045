namespace Ironbell.Platform;

/// <summary>A procedural animation: poses the animator's rig at a time in seconds.</summary>
public abstract class AnimationClip
{
    protected AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    public abstract void Pose(Animator animator, float time);
}
