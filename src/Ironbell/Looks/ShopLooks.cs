using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The shop looks bought with diamonds: each dresses one part of the shop by recolouring the
/// layout's materials of that part, and a part wears one look at a time or the shop as built. A
/// look changes only colours: no rule and no figure of the economy. The looks owned and worn are
/// saved with the game and worn again once it is loaded; a saved id this game does not know is
/// kept and ignored.
/// </summary>
public sealed class ShopLooks : Component
{
    public List<ShopLookRecord> records = new();
    public Data data = null!;
    public Player player = null!;

    /// <summary>The shop's materials by their layout names, and the colours each has as built.</summary>
    public Func<string, Material> material = null!;
    public Func<string, Color> asBuilt = null!;

    /// <summary>Fired when what is owned or worn changes.</summary>
    public readonly ChangeEvent onChange = new();

    public IEnumerable<string> Slots => records.Select(r => r.slot).Distinct();

    public bool Owns(ShopLookRecord look) => data.looks_owned.Contains(look.id);

    public bool Wears(ShopLookRecord look) => data.looks_worn.Contains(look.id);

    /// <summary>The look a part wears, or null for the shop as built.</summary>
    public ShopLookRecord? WornOn(string slot) => records.LastOrDefault(r => r.slot == slot && Wears(r));

    /// <summary>
    /// A press on a look: worn when owned, bought and worn when the diamonds are there; null when
    /// done, else why not.
    /// </summary>
    public string? Choose(ShopLookRecord look)
    {
        if (!Owns(look))
        {
            BFloat price = look.cost;
            if (!player.HaveDiamond(price))
            {
                return $"{look.name} costs {price.ToString(Upgrades.format)} diamonds; achievements pay them.";
            }
            player.RemoveDiamond(price);
            data.looks_owned.Add(look.id);
            Scene.Log.Log($"Shop look bought: {look.name}.");
        }
        Wear(look.slot, look);
        return null;
    }

    /// <summary>Dresses a part in look, or as built for null.</summary>
    public void Wear(string slot, ShopLookRecord? look)
    {
        data.looks_worn.RemoveAll(id => records.Any(r => r.id == id && r.slot == slot));
        if (look is not null)
        {
            data.looks_worn.Add(look.id);
        }
        Apply();
        onChange.Invoke();
    }

    /// <summary>Gives every part's materials the colours of its look, or those it was built with.</summary>
    public void Apply()
    {
        foreach (var slot in Slots)
        {
            var worn = WornOn(slot);
            foreach (var name in records.Where(r => r.slot == slot).SelectMany(r => r.colors.Keys).Distinct())
            {
                material(name).color = worn is not null && worn.colors.ContainsKey(name) ? worn.ColorOf(name) : asBuilt(name);
            }
        }
    }
}
