using Ironbell.Platform;

namespace Ironbell;

/// <summary>What a program chooses when it builds the shop scene.</summary>
public sealed class ShopSceneOptions
{
    public int? Seed { get; init; }

    /// <summary>Where the game is saved; a memory store when not given.</summary>
    public IPreferenceStore? Store { get; init; }

    /// <summary>The save folder, for files beside the save (analytics); null for none.</summary>
    public string? SaveDirectory { get; init; }
}
