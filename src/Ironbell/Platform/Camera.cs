using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// An orthographic camera looking along its object's forward axis. orthographicSize is the
/// half-height of the visible area in world units. Left-handed like the scene objects (+z forward,
/// +x right): the object's right vector points to the right of the picture.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 10f;
    public float nearClip = 0.1f;
    public float farClip = 1000f;
    public Color background = new(0.55f, 0.75f, 0.95f);

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Owner.Position;
            return Matrix4x4.CreateLookAtLeftHanded(pos, pos + Owner.Forward, Owner.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreateOrthographicLeftHanded(orthographicSize * 2f * aspect, orthographicSize * 2f, nearClip, farClip);

    /// <summary>Window pixel position (y down) of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world, Screen screen)
    {
        var aspect = screen.Width / (float)screen.Height;
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(aspect));
        return new Vector2((clip.X + 1f) * 0.5f * screen.Width, (1f - clip.Y) * 0.5f * screen.Height);
    }
}
