namespace Ironbell.Sim;

/// <summary>
/// A player of the headless game. Once per simulated second it looks at the shop and acts
/// through the game's own operations, the ones its buttons call, as a player's clicks would:
/// it reads only what the shop shows (prices, levels, values, the fame a rebirth would give)
/// and changes nothing but by pressing. Call <see cref="Step"/> once per frame.
/// </summary>
public abstract class PlayPolicy
{
    private double nextMove = 1;

    protected PlayPolicy(ShopScene shop)
    {
        Shop = shop;
        // Every policy buys one level at a time.
        if (Upgrades.Count_buy != 1)
        {
            Upgrades.Count_buy = 1;
        }
    }

    /// <summary>Rebirths this player chose.</summary>
    public int Reincarnations { get; private set; }

    /// <summary>The simulated second of the first of them, or null before it.</summary>
    public double? FirstReincarnationSecond { get; private set; }

    /// <summary>Levels bought with gold and with fame.</summary>
    public int Purchases { get; private set; }

    /// <summary>Simulated seconds since this player sat down.</summary>
    protected double Clock { get; private set; }

    /// <summary>Simulated seconds since the run began: the start, or the last rebirth.</summary>
    protected double RunSeconds => Clock - runStart;

    protected ShopScene Shop { get; }

    private double runStart;

    public void Step(float dt)
    {
        Clock += dt;
        if (Clock < nextMove)
        {
            return;
        }
        nextMove += 1;
        Move();
    }

    /// <summary>One look at the shop and what follows from it.</summary>
    protected abstract void Move();

    /// <summary>The rebirth button, while it shows.</summary>
    protected bool RebirthShown => Shop.ReincarnateButton.Owner.activeSelf;

    protected void Rebirth()
    {
        Shop.Manager.Reincarnation();
        Reincarnations++;
        FirstReincarnationSecond ??= Math.Round(Clock, 3);
        runStart = Clock;
        Reborn();
    }

    /// <summary>What the player forgets at a rebirth.</summary>
    protected virtual void Reborn()
    {
    }

    /// <summary>Presses a buy button; counts it when the purchase went through.</summary>
    protected bool Press(Action buy, Func<int> levels)
    {
        var before = levels();
        buy();
        if (levels() == before)
        {
            return false;
        }
        Purchases++;
        return true;
    }

    /// <summary>The policy of a name on the command line.</summary>
    public static PlayPolicy Named(string name, ShopScene shop) => name switch
    {
        "cheapest" => new CheapestPolicy(shop),
        "roi" => new RoiPolicy(shop),
        "idle" => new IdlePolicy(shop),
        _ => throw new ArgumentException($"No policy '{name}'.", nameof(name)),
    };

    public static readonly string[] Names = ["cheapest", "roi", "idle"];
}
