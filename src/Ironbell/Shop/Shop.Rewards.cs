using Ironbell.Platform;

namespace Ironbell;

public sealed partial class Shop
{
    private static readonly BFloat Ten = 10;

    /// <summary>Subscribes the boost badges; the customer flow calls it when it is created.</summary>
    public void ADD()
    {
        Upgrades.OnChange_Boost_Money.AddListener(CheckMoneyBoost, this);
        Upgrades.OnChange_Boost_Move.AddListener(CheckSpeedBoost, this);
    }

    public void CheckSpeedBoost() => ShowBadge(Boost_AD_speed, Upgrades.Boost_Move > 1f);

    public void CheckMoneyBoost() => ShowBadge(Boost_AD_money, Upgrades.Boost_Money > 1f);

    /// <summary>Pays the advert gold reward.</summary>
    public void BuyGoldAD()
    {
        player.AddMoney(RewardAd);
        fb?.AnalyticsADMoneyReward();
        ChangeReward();
        OpenADGoldUI();
    }

    public void OpenADGoldUI()
    {
        UIGold?.SetActive(!UIGold.activeSelf);
        SounManager.Play_click(TypeClip.click);
        UIGold_reward.Show(RewardAd.ToString(Upgrades.format));
    }

    /// <summary>The gold an advert pays: about the income of the next sales, at least a gold customer's per best item.</summary>
    private void ChangeReward()
    {
        BFloat h = player.data.Highest_Buyed_item_id;
        var a = Income * Ten;
        var f = 20f / (Upgrades.Customer_speed_buy / Upgrades.Boost_Move);
        var b = Income * f * h;
        RewardAd = a + b;
        var c = Income * h * Upgrades.Customer_gold_Power;
        if (RewardAd < c)
        {
            RewardAd = c;
        }
        UIGold_reward.Show(RewardAd.ToString(Upgrades.format));
        UIGold_reward2.Show(RewardAd.ToString(Upgrades.format));
    }

    private static void ShowBadge(Image? badge, bool on)
    {
        if (badge is not null && badge.Owner.Children.Count > 0)
        {
            badge.Owner.Children[0].SetActive(on);
        }
    }
}
