namespace Ironbell.Platform;

/// <summary>
/// A recipe for a scene object and its components, instantiated many times (customers,
/// item models, floating labels). Building runs inside the scene's batch, so the creation
/// steps of the whole new hierarchy run together once it is complete.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene) => build(scene);

    public override string ToString() => Name;
}
