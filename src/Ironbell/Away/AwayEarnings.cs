using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Pays for the time the player was away. The save records when it was written; at the next
/// start the time since then, capped, is credited with what the shop would have earned in it
/// with nobody at the controls (<see cref="ShopRates"/>), and waits for the player to collect it.
/// A clock that went backwards, a save that recorded no moment, or a setting turned off gives
/// nothing, and so does a short absence.
/// </summary>
public sealed class AwayEarnings : Component
{
    public Player player = null!;
    public Manager manager = null!;
    public Shop shop = null!;

    /// <summary>The rewarded advert that doubles the credit.</summary>
    public ADmobManager? ads;

    /// <summary>The panel "While you were away" and what it shows.</summary>
    public SceneObject? UIAway;
    public TextLabel? text_time;
    public TextLabel? text_gold;
    public TextLabel? text_customers;
    public Button? button_double;

    /// <summary>The settings' switch "Earn while away".</summary>
    public Toggle? toggle_earn;

    /// <summary>The wall clock (the desktop's). Without one no time away is read: the game's own time carries the loaded moment on.</summary>
    public TimeProvider? clock;

    public double maxSeconds = 12 * 3600;
    public double minSeconds = 60;

    /// <summary>The player's setting "Earn while away".</summary>
    public bool earnWhileAway = true;

    private DateTimeOffset? loadedMoment;
    private double loadedAtGameTime;
    private double secondsAwayGiven;

    /// <summary>The credit waiting to be collected, if any.</summary>
    public AwayCredit? Pending { get; private set; }

    /// <summary>The time away of the credit waiting, before the cap.</summary>
    public double SecondsAway { get; private set; }

    /// <summary>What was collected this session: the seconds credited, the customers and the gold paid (doubled where an advert doubled it).</summary>
    public AwayCredit Collected { get; private set; }

    /// <summary>Fires when a credit is offered: the panel shows it.</summary>
    public ChangeEvent OnCredit { get; } = new();

    /// <summary>
    /// The moment a save records: the clock's, else the loaded one moved on by the game time played
    /// and the time away given since; null for a game that never had one.
    /// </summary>
    public DateTimeOffset? Now => clock is not null
        ? clock.GetUtcNow()
        : loadedMoment?.AddSeconds(Scene.Time.Time - loadedAtGameTime + secondsAwayGiven);

    /// <summary>The saved game has been applied; savedAt is the moment it was written (null for a save from before the moment was kept).</summary>
    public void Arrived(DateTimeOffset? savedAt)
    {
        loadedMoment = savedAt;
        loadedAtGameTime = Scene.Time.Time;
        if (clock is not null && savedAt is { } then)
        {
            Offer((clock.GetUtcNow() - then).TotalSeconds);
        }
    }

    /// <summary>Credits seconds away (capped) for collection; nothing below the minimum, for a negative or unknown time, or with the setting off.</summary>
    public AwayCredit? Offer(double seconds)
    {
        if (!earnWhileAway || !(seconds >= minSeconds))
        {
            return null;
        }
        secondsAwayGiven += seconds;
        SecondsAway = seconds;
        var credit = ShopRates.Of(manager, shop.Income).Credit(Math.Min(seconds, maxSeconds));
        Pending = credit;
        ShowPanel(credit);
        OnCredit.Invoke();
        return Pending;
    }

    /// <summary>Adds the waiting gold to the wallet, times factor (2 after a rewarded advert).</summary>
    public void Collect(int factor = 1)
    {
        if (Pending is not { } credit)
        {
            return;
        }
        Pending = null;
        UIAway?.SetActive(false);
        var gold = credit.Gold * factor;
        Collected = new AwayCredit(Collected.Seconds + credit.Seconds, Collected.Customers + credit.Customers, Collected.Gold + gold);
        player.AddMoney(gold);
    }

    /// <summary>
    /// The panel's second button: a rewarded advert, and the credit paid twice once it has been
    /// watched to the end. With no advert loaded nothing happens; one skipped pays nothing and
    /// leaves the credit waiting.
    /// </summary>
    public void CollectDoubled()
    {
        if (Pending is not null)
        {
            ads?.ShowRewardedAdAway(() => Collect(2));
        }
    }

    /// <summary>The settings' switch changed.</summary>
    public void EarnWhileAwayOn() => earnWhileAway = toggle_earn?.isOn ?? earnWhileAway;

    /// <summary>The setting as loaded, shown on its switch.</summary>
    public void SetEarnWhileAway(bool on)
    {
        earnWhileAway = on;
        if (toggle_earn is not null)
        {
            toggle_earn.isOn = on;
        }
    }

    // The advert button offers only what can be shown now.
    public override void Update()
    {
        if (UIAway is { activeSelf: true } && button_double is not null)
        {
            button_double.interactable = ads?.RewardedReady == true;
        }
    }

    private void ShowPanel(AwayCredit credit)
    {
        text_time.Show(AwayTexts.TimeAway(SecondsAway, credit.Seconds));
        text_gold.Show("+" + credit.Gold.ToString(Upgrades.format));
        text_customers.Show(AwayTexts.Customers(credit.Customers));
        UIAway?.SetActive(true);
    }
}
