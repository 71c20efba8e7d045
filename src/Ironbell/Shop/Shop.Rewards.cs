namespace Ironbell;

public sealed partial class Shop
{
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

    /// <summary>Recomputes the advert gold from the income and the best item bought.</summary>
    private void ChangeReward()
    {
        RewardAd = GoldReward.Of(Income, player.data.Highest_Buyed_item_id, Upgrades.Customer_speed_buy, Upgrades.Boost_Move, Upgrades.Customer_gold_Power);
        UIGold_reward.Show(ref RewardAd, Upgrades.format);
        UIGold_reward2.Show(ref RewardAd, Upgrades.format);
    }
}
