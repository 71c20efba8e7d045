using Ironbell.Platform;

namespace Ironbell;

/// <summary>Keeps the rebirth panel's three amounts current: gold earned this run, the fame a rebirth gives, the fame held.</summary>
public sealed class ReincarnationSummary : Component
{
    public Player player = null!;
    public TextLabel? earned;
    public TextLabel? gain;
    public TextLabel? held;

    // Subscribed at creation: the panel starts hidden, and its first frame waits until it is opened.
    public override void Awake()
    {
        Upgrades.onMoneyChange.AddListener(Refresh, this);
        Upgrades.onFameChange.AddListener(Refresh, this);
        Upgrades.OnChange_Reputation_mult.AddListener(Refresh, this);
        Upgrades.OnChange_Format.AddListener(Refresh, this);
    }

    public void Refresh()
    {
        var data = player.data;
        earned.Show(ref data.MoneyGlobal, Upgrades.format);
        var fame = player.ReputationCalculate();
        gain.Show(ref fame, Upgrades.format);
        held.Show(ref data.Reputation, Upgrades.format);
    }
}
