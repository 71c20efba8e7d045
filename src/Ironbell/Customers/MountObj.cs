using Ironbell.Platform;

namespace Ironbell;

/// <summary>Marks a mount; its rider sits at <see cref="MountPoint"/>.</summary>
public sealed class MountObj : Component
{
    public SceneObject MountPoint = null!;
}
