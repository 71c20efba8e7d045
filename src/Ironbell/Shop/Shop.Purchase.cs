using Ironbell.Platform;

namespace Ironbell;

public sealed partial class Shop
{
    /// <summary>
    /// A customer's purchase: draws what it takes home among the kinds on sale, pays the shop
    /// income (times the gold power for a gold customer) and shows it on a rising coin.
    /// </summary>
    public List<Item> BuyItem_Customer(bool isGold)
    {
        var result = CustomerDraw.Draw(Allowtypes, itemDicToBuy, Scene.Random);
        var coin = Prefab_coin is null || Parent_coin is null ? null : Scene.Instantiate(Prefab_coin, Parent_coin);
        if (coin is not null)
        {
            coin.LocalPosition = System.Numerics.Vector3.Zero;
        }
        var power = isGold ? Upgrades.Customer_gold_Power : 1;
        var amount = power * Income;
        coin?.GetComponent<CoinUI>()?.Set(amount);
        player.AddMoney(amount);
        SounManager.Play_click(TypeClip.buy);
        ChangeReward();
        onSale?.Invoke(isGold);
        return result;
    }

    /// <summary>The shop income: the sum of the incomes of every item that has a level.</summary>
    public void ChangeIncome()
    {
        Income = 0;
        foreach (var row in itemObjs)
        {
            if (row.item.level >= 1)
            {
                row.ChangeText();
                Income = Income + row.item.income;
            }
        }
    }
}
