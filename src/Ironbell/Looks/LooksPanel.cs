using Ironbell.Platform;

namespace Ironbell;

/// <summary>The shop looks panel: each part of the shop with its looks, what each costs or whether it is owned or worn, and the diamonds held.</summary>
public sealed class LooksPanel : LivePanel
{
    public TextLabel diamonds = null!;
    public ShopLooks looks = null!;
    public Data data = null!;
    public readonly List<LookButton> buttons = new();

    /// <summary>Told why a look could not be had.</summary>
    public Action<string> refused = _ => { };

    /// <summary>A press on a choice.</summary>
    public void Choose(LookButton choice)
    {
        if (choice.look is null)
        {
            looks.Wear(choice.slot, null);
        }
        else if (looks.Choose(choice.look) is { } why)
        {
            refused(why);
        }
        Refresh();
    }

    protected override void Show()
    {
        diamonds.text = data.Diamond.ToString(Upgrades.format);
        foreach (var b in buttons)
        {
            var worn = looks.WornOn(b.slot) == b.look;
            b.status.text = worn ? "✓ Worn" : b.look is null || looks.Owns(b.look) ? "Wear" : ((BFloat)b.look.cost).ToString(Upgrades.format) + " diamonds";
            b.status.color = worn ? UiTheme.Text : b.look is null || looks.Owns(b.look) ? UiTheme.Text : UiTheme.Diamond;
            b.button.normalColor = worn ? UiTheme.ButtonGreen : UiTheme.RowBack.Lerp(UiTheme.Text, 0.08f);
        }
    }
}
