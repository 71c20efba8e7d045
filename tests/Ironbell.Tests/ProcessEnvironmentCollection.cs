namespace Ironbell.Tests;

/// <summary>
/// Tests that change what the whole process shares (its environment variables) run alone, after
/// the others: every scene and every program started meanwhile would read the change.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "Process environment";
}
