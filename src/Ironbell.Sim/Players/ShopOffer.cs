namespace Ironbell.Sim;

/// <summary>One level on sale, as its row shows it: the price, what the button does, and the levels it raises.</summary>
public sealed record ShopOffer(string Name, BFloat Price, Action Buy, Func<int> Levels)
{
    /// <summary>The item row it belongs to, when it sells an item level.</summary>
    public ItemObj? ItemRow { get; init; }

    /// <summary>The shop upgrade row it belongs to, when it sells an upgrade level.</summary>
    public ShopUpgrades? UpgradeRow { get; init; }

    /// <summary>The relic it raises, when it sells a relic level.</summary>
    public Relic? Relic { get; init; }
}
