using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The one way balances change: each wallet operation goes to <see cref="Data"/> and then brings
/// the head-up display up to date and tells the rows. Also pushes effects into the stats.
/// </summary>
public sealed class Player : Component
{
    private static readonly BFloat ReincarnationThreshold = 1000000000;
    private static readonly BFloat Million = 1000000;

    public FirebaseScript? fb;
    public Shop shop = null!;
    public StartManager startManager = null!;
    public Manager manager = null!;
    public Data data = null!;
    public TextLabel? text_money;
    public TextLabel? text_reputation;
    public TextLabel? text_reputation2;
    public TextLabel? text_diamond;
    public TextLabel? text_GoldEarned;
    public TextLabel? text_FameBonus;
    public TextLabel? text_FameBonus2;
    public TextLabel? text_FameRecive;
    public Button? Reincarnate_But;
    public float timer;
    public bool isLoad;

    // Frame times add up in double precision: a float sum of sixtieths of a second drifts by
    // several percent within a day's session and stops growing after some weeks.
    private double playTime;

    public override void Start()
    {
        Upgrades.OnChange_Format.AddListener(ChangeFormat, this);
        // A relic that raises the bonus per fame pushes its stat after the fame it cost was
        // taken and shown: the bonus labels follow the stat as well, so they show what sales pay.
        Upgrades.OnChange_Reputation_gold_mult.AddListener(ShowFameBonus, this);
        startManager.P = true;
        startManager.itialized();
    }

    public override void Update()
    {
        playTime += DeltaTime;
        timer = (float)playTime;
        data.run_time += DeltaTime;
    }

    /// <summary>The initial state of a run, before a saved game is applied.</summary>
    public void Initialize()
    {
        foreach (var item in data.items)
        {
            item.Reset();
        }
        foreach (var r in data.relic)
        {
            r.Reset();
        }
        data.LoadEffects();
        ChangeEffectAll();
        AddMoney(0);
        AddReputation(0);
    }

    public void AddMoney(BFloat money)
    {
        data.AddMoney(money);
        ShowGoldEarned();
        ShowMoney();
        if (data.MoneyGlobal > ReincarnationThreshold)
        {
            Reincarnate_But?.Owner.SetActive(true);
        }
        ShowFameRecive();
        shop.CheckBuyAllow();
        Upgrades.onMoneyChange.Invoke();
    }

    public void RemoveMoney(BFloat money)
    {
        data.RemoveMoney(money);
        ShowMoney();
        Upgrades.onMoneyChange.Invoke();
    }

    public bool HaveMoney(BFloat money) => data.HaveMoney(money);

    public void AddReputation(BFloat rep)
    {
        data.AddReputation(rep);
        ReputationDisplays();
    }

    public void RemoveReputation(BFloat rep)
    {
        data.RemoveReputation(rep);
        ReputationDisplays();
    }

    public bool HaveReputation(BFloat rep) => data.HaveReputation(rep);

    public void AddDiamond(BFloat diam)
    {
        data.AddDiamond(diam);
        ShowDiamond();
    }

    public void RemoveDiamond(BFloat diam)
    {
        data.RemoveDiamond(diam);
        ShowDiamond();
    }

    public bool HaveDiamond(BFloat diam) => data.HaveDiamond(diam);

    /// <summary>The reputation a reincarnation would give now: (earned ÷ 1e6)^0.1 × Reputation_mult.</summary>
    public BFloat ReputationCalculate() => BFloat.Pow(data.MoneyGlobal / Million, 0.1) * Upgrades.Reputation_mult;

    public void ChangeEffect(Effect ef)
    {
        data.ChangeEffect(ef);
        if (data.effects_relic.ContainsKey(ef))
        {
            shop.relicUpgradeButtons.FirstOrDefault(row => row.effect == ef)?.TextUpdate();
        }
        if (data.effects_ShopUpgrades.TryGetValue(ef, out var row))
        {
            row.ChangeEffect();
        }
    }

    public void ChangeEffectAll()
    {
        foreach (var ef in Enum.GetValues<Effect>())
        {
            ChangeEffect(ef);
        }
    }

    /// <summary>Applies a saved game on top of the fresh one and rebuilds the rows up to the highest levelled item.</summary>
    public void LoadGame(Save_Data load)
    {
        data.LoadGame(load);
        ChangeEffectAll();
        shop.LoadGame(HighestLevelledItem());
        // The saved letter style is switched to from the starting scientific one; other styles keep it.
        if (load.format == BFloatStringFormat.UseLetters && Upgrades.format == BFloatStringFormat.Scientific)
        {
            manager.ChangeTYpeText();
        }
        AddMoney(0);
        AddReputation(0);
        AddDiamond(0);
    }

    /// <summary>
    /// The wallet, item and statistics part of a reincarnation: items reset, the run's money
    /// turned into reputation, every effect pushed again. The save follows once the shop is
    /// rebuilt as well (see <see cref="Manager.Reincarnation"/>).
    /// </summary>
    public void Reincarnate()
    {
        foreach (var item in data.items)
        {
            item.Reset();
        }
        data.PlayerMoney = 0;
        AddReputation(ReputationCalculate());
        data.MoneyGlobal = 0;
        Reincarnate_But?.Owner.SetActive(false);
        ChangeEffectAll();
        AddMoney(0);
        data.RecordReincarnation(timer);
        data.RecordRun();
        fb?.OnReincarnate();
    }

    /// <summary>Rewrites every display in the current number format.</summary>
    public void ChangeFormat()
    {
        ShowDiamond();
        ShowReputation();
        ShowFameBonus();
        ShowMoney();
        ShowFameRecive();
        ShowGoldEarned();
    }

    /// <summary>Buys up to count levels of relic id with reputation, capped at its maximum.</summary>
    public void UpgradeRelic(int id, int count)
    {
        var r = data.relic[id];
        var n = LevelPurchase.LevelsToBuy(r.level, count, r.Max_level);
        var price = r.CostUpgrade(n);
        if (HaveReputation(price))
        {
            RemoveReputation(price);
            r.Upgrade(n);
            RelicChangeValue(id);
        }
    }

    private int HighestLevelledItem()
    {
        for (var i = data.items.Count - 1; i > 0; i--)
        {
            if (data.items[i].level >= 1)
            {
                return i;
            }
        }
        return 0;
    }

    private void RelicChangeValue(int id) => ChangeEffect(data.relic[id].effect);

    private void ReputationDisplays()
    {
        ShowReputation();
        ShowFameBonus();
        Upgrades.onFameChange.Invoke();
    }

    private void ShowMoney() => text_money.Show(ref data.PlayerMoney, Upgrades.format);

    private void ShowGoldEarned() => text_GoldEarned.Show(ref data.MoneyGlobal, Upgrades.format);

    private void ShowDiamond() => text_diamond.Show(data.Diamond.ToString(Upgrades.format));

    private void ShowFameRecive()
    {
        var fame = ReputationCalculate();
        text_FameRecive.Show(ref fame, Upgrades.format);
    }

    private void ShowReputation()
    {
        var text = data.Reputation.ToString(Upgrades.format);
        text_reputation.Show(text);
        text_reputation2.Show(text);
    }

    private void ShowFameBonus()
    {
        var text = "+" + (data.Reputation * Upgrades.Reputation_gold_mult * 100).ToString(Upgrades.format) + "%";
        text_FameBonus.Show(text);
        text_FameBonus2.Show(text);
    }
}
