using Ironbell.Platform;

namespace Ironbell;

/// <summary>The boost panel (the chosen boost's name, icon, advert button, progress and time left) and the boost buttons' badges.</summary>
public sealed partial class Shop
{
    public TextLabel? Boost_name;
    public Image? Boost_icon;
    public TextLabel? Boost_button;
    public Image? Boost_progress;
    public TextLabel? Boost_Time;
    public TextLabel? Boost_Speed_time;
    public TextLabel? Boost_Money_time;

    /// <summary>Subscribes the boost badges; the customer flow calls it when it is created.</summary>
    public void ADD()
    {
        Upgrades.OnChange_Boost_Money.AddListener(CheckMoneyBoost, this);
        Upgrades.OnChange_Boost_Move.AddListener(CheckSpeedBoost, this);
    }

    public void CheckSpeedBoost() => BoostBadge.Show(Boost_AD_speed, BoostAt(0), Upgrades.Boost_Move > 1f);

    public void CheckMoneyBoost() => BoostBadge.Show(Boost_AD_money, BoostAt(1), Upgrades.Boost_Money > 1f);

    /// <summary>The handler of a boost button: 0 for the speed boost, 1 for the money boost.</summary>
    public void OpenBoostUI(int id)
    {
        UIBoost?.SetActive(!IsOpen(UIBoost));
        SounManager.Play_click(TypeClip.click);
        manager.boostnow = id;
        var boost = manager.boosts[id];
        Boost_name.Show(boost.is_On ? boost.name_boost_on : boost.name_boost_off);
        if (Boost_icon is not null)
        {
            Boost_icon.sprite = boost.Icon;
        }
        Boost_button.Show(boost.is_On ? boost.but_text_on : boost.but_text_off);
        ShowBoostProgress();
    }

    /// <summary>The panel's advert button; without an advert ready nothing happens.</summary>
    public void BuyBoost() => admob?.ShowRewardedAd();

    public void CloseBoostUI()
    {
        UIBoost?.SetActive(!IsOpen(UIBoost));
        SounManager.Play_click(TypeClip.click);
    }

    /// <summary>What a tick of the boosts' clock shows: the panel's progress and time, and both fixed labels.</summary>
    public void ShowBoostClock()
    {
        ShowBoostProgress();
        Boost_Speed_time.Show(BoostAt(0)?.Get_Boost_Time() ?? "");
        Boost_Money_time.Show(BoostAt(1)?.Get_Boost_Time() ?? "");
    }

    private void ShowBoostProgress()
    {
        if (BoostAt(manager.boostnow) is not { } boost)
        {
            return;
        }
        if (Boost_progress is not null)
        {
            Boost_progress.fillAmount = (boost.timeMax - boost.time_now) / boost.timeMax;
        }
        Boost_Time.Show(boost.Get_Boost_Time());
    }

    private Boost? BoostAt(int id) => id >= 0 && id < manager.boosts.Count ? manager.boosts[id] : null;
}
