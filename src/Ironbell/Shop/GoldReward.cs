namespace Ironbell;

/// <summary>
/// The gold an advert pays: about the income of the sales of the next while, and at least a gold
/// customer's payment for every item up to the best one bought.
/// </summary>
public static class GoldReward
{
    private static readonly BFloat Ten = 10;

    public static BFloat Of(BFloat income, int highestBoughtItem, float buyingTime, float speedBoost, BFloat goldPower)
    {
        BFloat h = highestBoughtItem;
        var a = income * Ten;
        var f = 20f / (buyingTime / speedBoost);
        var b = income * f * h;
        var reward = a + b;
        var c = income * h * goldPower;
        return reward < c ? c : reward;
    }
}
