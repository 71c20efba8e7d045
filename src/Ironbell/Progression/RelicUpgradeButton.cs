/*
 * Ties one relic in the player's data to the widgets of its row. Start subscribes TextUpdate to
 * changes of buy count, number format and fame, then draws the row once; Upgrade asks the player
 * to buy and afterwards refreshes the row and its art itself. The relic is looked up by idRelic at
 * each use, so player and idRelic must be set before Start.
 */
using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>One row of the relics panel: buys levels of its relic with reputation and shows its price and value.</summary>
public sealed class RelicUpgradeButton : Component
{
    public Player player = null!;
    public int idRelic;
    public Image? Icon;
    public TextLabel? Name;
    public TextLabel? Description;
    public TextLabel? TextEffect;
    public TextLabel? TextLevel;
    public TextLabel? TextCost;
    public TextLabel? Value;
    public TextLabel? Add_value;
    public Effect effect;
    public Button? upgr;
    public Image? Fon;
    public Color normal = UiTheme.ButtonBlue;
    public Color closed = UiTheme.ButtonDisabled;
    public Color fon_normal = UiTheme.RowBack;
    public Color fon_closed = UiTheme.RowClosed;
    public SceneObject? ArtObj;
    public SceneObject? ObjOff;
    /// <summary>
    /// TextUpdate reads this copy, not the relic's own flag, to close the row; Upgrade renews it at
    /// each press.
    /// </summary>
    public bool isMax;

    /// <summary>Told after a press that bought levels, for what the purchase looks like.</summary>
    public Action? onLevelBought;

    private Relic Relic => player.data.relic[idRelic];

    public override void Start()
    {
        Upgrades.OnChange_CountBuy.AddListener(TextUpdate, this);
        Upgrades.OnChange_Format.AddListener(TextUpdate, this);
        Upgrades.onFameChange.AddListener(TextUpdate, this);
        TextUpdate();
    }

    /// <summary>The buy button; the log line and the sound follow whether or not the purchase went through.</summary>
    public void Upgrade()
    {
        // Kept to tell a purchase from a refused press: onLevelBought runs only if the level rose.
        var before = Relic.level;
        player.UpgradeRelic(idRelic, Upgrades.Count_buy);
        // Must precede TextUpdate, or the press that reaches the maximum would draw the row with
        // the old flag.
        isMax = Relic.IsMax;
        TextUpdate();
        CheckArt();
        Scene.Log.Log(Relic.name + "  " + Relic.effect_value.ToString(BFloatStringFormat.UseLetters));
        SounManager.Play_click(TypeClip.upgrade);
        if (Relic.level > before)
        {
            onLevelBought?.Invoke();
        }
    }

    public void TextUpdate()
    {
        var r = Relic;
        var price = r.GetCostMult();
        var open = player.HaveReputation(price) && !isMax;
        RowLook.Apply(upgr, Fon, open, normal, closed, fon_normal, fon_closed);
        TextCost.Show(price.ToString(Upgrades.format));
        TextLevel.Show(r.level.ToString(CultureInfo.CurrentCulture));
        Value.Show(r.effect_value.ToString(Upgrades.format) + (effect == Effect.goldCustomer_chance ? "%" : ""));
        Add_value.Show(r.level >= r.Max_level ? "Max" : r.GetNextValue().ToString(Upgrades.format));
    }

    public void CheckArt()
    {
        // Level 0 leaves both objects as they are; from level 1 ArtObj is shown and ObjOff hidden,
        // and nothing here swaps them back.
        if (Relic.level < 1)
        {
            return;
        }
        if (ArtObj is { activeSelf: false })
        {
            ArtObj.SetActive(true);
        }
        if (ObjOff is { activeSelf: true })
        {
            ObjOff.SetActive(false);
        }
    }
}
