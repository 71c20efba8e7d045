using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One row of the upgrades panel: raises one effect level by level for money, shows its price,
/// level, value and the value after the next purchase.
/// </summary>
public sealed class ShopUpgrades : Component
{
    public Player player = null!;
    public string name = "";
    public int Id_upgrade;
    public int level;
    public BFloat basecost;
    public Effect effect;
    public float value;
    public float costMult;
    public float valueChange;
    public bool isMult;
    public TextLabel? custUI;
    public TextLabel? levelUI;
    public TextLabel? valueUI;
    public TextLabel? value_changeUI;
    public BFloat Base_cost_unchange;
    public float Base_value;
    public Button? upgrade;
    public Image? Fon;
    public Color but_normal = UiTheme.ButtonGreen;
    public Color but_closed = UiTheme.ButtonDisabled;
    public Color fon_normal = UiTheme.RowBack;
    public Color fon_closed = UiTheme.RowClosed;
    public int level_Max;
    public bool isMax;
    public string description = "";

    /// <summary>Told after levels were bought, for what the purchase looks like.</summary>
    public Action? onLevelBought;

    public override void Start()
    {
        Upgrades.OnChange_CountBuy.AddListener(changeTextCountBuy, this);
        Upgrades.onMoneyChange.AddListener(changeTextCountBuy, this);
        Upgrades.OnChange_Format.AddListener(changeTextCountBuy, this);
        if (effect != Effect.customer_maxCount)
        {
            ClickSpeed.OnChange_Click_Boost_speed.AddListener(ChangeSpeed, this);
            Upgrades.OnChange_Boost_Move.AddListener(ChangeSpeed, this);
        }
        changeTextCountBuy();
    }

    /// <summary>The buy button: Count_buy levels, capped at the maximum, if the player can pay.</summary>
    public void CheckUpgrade()
    {
        if (level >= level_Max)
        {
            isMax = true;
            return;
        }
        var purchase = LevelPurchase.Capped(basecost, costMult, level, Upgrades.Count_buy, level_Max);
        var price = purchase.Price;
        if (player.HaveMoney(price))
        {
            Upgrade(purchase.Levels);
            player.RemoveMoney(price);
        }
    }

    public void Upgrade(int count)
    {
        level += count;
        value = ValueAfter(count);
        basecost = new LevelPurchase(basecost, costMult, count).CostAfter;
        custUI.Show(FullPrice().ToString(Upgrades.format));
        levelUI.Show(level.ToString(CultureInfo.CurrentCulture));
        player.ChangeEffect(effect);
        valueUI.Show(F2(value));
        TextChangeValue();
        SounManager.Play_click(TypeClip.upgrade);
        onLevelBought?.Invoke();
    }

    /// <summary>Refreshes the row after its fields were restored or reset, and pushes its value.</summary>
    public void Load()
    {
        custUI.Show(FullPrice().ToString(Upgrades.format));
        levelUI.Show(((float)level).ToString("F1", CultureInfo.CurrentCulture));
        player.ChangeEffect(effect);
        valueUI.Show(F2(value));
        if (level >= level_Max)
        {
            isMax = true;
        }
        changeTextCountBuy();
    }

    public void ChangeEffect()
    {
        TextChangeValue();
        valueUI.Show(F2(value));
        ChangeSpeed();
    }

    public void changeTextCountBuy()
    {
        var price = FullPrice();
        var open = player.HaveMoney(price) && !isMax;
        RowLook.Apply(upgrade, Fon, open, but_normal, but_closed, fon_normal, fon_closed);
        custUI.Show(price.ToString(Upgrades.format));
        TextChangeValue();
    }

    /// <summary>Shows the value as customers feel it while the tap speed-up or the speed boost runs.</summary>
    public void ChangeSpeed()
    {
        if (CustomerSpeed.Factor == 1f)
        {
            valueUI.Show(F2(value));
            return;
        }
        if (effect == Effect.customer_maxCount)
        {
            return;
        }
        var effective = effect == Effect.customer_speedMove
            ? CustomerSpeed.SpedUp(value)
            : CustomerSpeed.SlowedDown(value);
        valueUI.Show(F2(value) + " (" + F2(effective) + ")");
    }

    public void Reincarnate()
    {
        isMax = false;
        level = FirstLevel;
        basecost = Base_cost_unchange;
        value = Base_value;
        Load();
    }

    private void TextChangeValue()
    {
        value_changeUI.Show(F2(ValueAfter(LevelPurchase.LevelsToBuy(level, Upgrades.Count_buy, level_Max))));
        if (level >= level_Max)
        {
            value_changeUI.Show("Max");
            RowLook.Apply(upgrade, Fon, false, but_normal, but_closed, fon_normal, fon_closed);
        }
    }

    /// <summary>The level every run starts from.</summary>
    public const int FirstLevel = 1;

    /// <summary>The cost of the next level at level, as the purchases from the first level leave it.</summary>
    public BFloat CostAt(int level) => new LevelPurchase(Base_cost_unchange, costMult, level - FirstLevel).CostAfter;

    /// <summary>The value at level, as the purchases from the first level leave it.</summary>
    public float ValueAt(int level) => ValueAfter(Base_value, level - FirstLevel);

    // The labels and the button state quote the full Count_buy, without the cap at the maximum.
    private BFloat FullPrice() => new LevelPurchase(basecost, costMult, Upgrades.Count_buy).Price;

    private float ValueAfter(int count) => ValueAfter(value, count);

    private float ValueAfter(float v, int count)
    {
        if (isMult)
        {
            for (var i = 0; i < count; i++)
            {
                v -= v * valueChange;
            }
        }
        else
        {
            v += valueChange * count;
        }
        return v;
    }

    private static string F2(float v) => v.ToString("F2", CultureInfo.CurrentCulture);
}
