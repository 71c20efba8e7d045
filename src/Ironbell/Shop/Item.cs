using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One item of the catalogue: its authored looks and kind, and its run-time level, cost and income.
/// Its index in the item list of <see cref="Data"/> is its id everywhere.
/// </summary>
public sealed class Item
{
    public string name = "";
    public int level;
    public int id_item;
    public BFloat cost;
    public BFloat base_cost;
    public BFloat income;
    public int stage;
    public BFloat mult = 1;
    public List<itemUp> ups = DefaultUps();
    /// <summary>What a customer wears after buying the item.</summary>
    public Template? prefab;
    /// <summary>A ring worn on the left hand.</summary>
    public Template? prefableftring;
    /// <summary>The row icon: "model:" and the name of the item's model.</summary>
    public string? sprite;
    public TypeItem typeItem;
    /// <summary>The procedural model drawn on the shop table, on the customer and as the icon.</summary>
    public ModelRecipe? model;
    public string description = "";

    public static List<itemUp> DefaultUps() => new()
    {
        new itemUp(1, 2),
        new itemUp(2, 3),
        new itemUp(4, 20),
        new itemUp(20, 2500000),
        new itemUp(40, 1000000000),
    };

    /// <summary>The income multiplier at stage, as the purchases from stage 0 leave it.</summary>
    public BFloat MultAt(int stage) => ItemLevels.MultAfter(ups, 1, 0, stage);

    public void Reset()
    {
        level = 0;
        cost = 0;
        income = 0;
        stage = 0;
        mult = 1;
    }
}
