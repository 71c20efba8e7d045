/*
 * Lets a test check the order of lifecycle steps across several components by giving them the same
 * Journal and different tags.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

/// <summary>Writes every lifecycle step it goes through into a shared journal.</summary>
public sealed class RecordingComponent : Component
{
    public List<string> Journal = new();
    public string Tag = "";
    public Action? OnUpdate;

    public override void Awake() => Journal.Add($"{Tag}.Awake");
    public override void Start() => Journal.Add($"{Tag}.Start");

    public override void Update()
    {
        // Journalled before OnUpdate runs, so whatever that action adds comes after it.
        Journal.Add($"{Tag}.Update");
        OnUpdate?.Invoke();
    }

    public override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
}
