using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// A customer's looks: hair, beard and tinted clothes at spawn, and the binding of everything
/// worn to its skeleton so clothes follow its animation.
/// </summary>
public sealed class AddCloth : Component
{
    public Shape custumer = null!;
    public SceneObject clothparent = null!;
    public SceneObject hairparent = null!;
    public bool b;
    public List<Shape> skin = new();
    public List<Shape> hair = new();
    public Shape body = null!;
    public Material gold = null!;

    public void ChangeAll(bool isGold)
    {
    }
}
