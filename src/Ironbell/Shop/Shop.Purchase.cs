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
        // The rising coin only shows the sale: a scene nobody draws makes none.
        var coin = Prefab_coin is null || Parent_coin is null || !Scene.Drawn ? null : Scene.Instantiate(Prefab_coin, Parent_coin);
        if (coin is not null)
        {
            coin.LocalPosition = System.Numerics.Vector3.Zero;
        }
        var power = isGold ? Upgrades.Customer_gold_Power : 1;
        var amount = power * Income;
        coin?.GetComponent<CoinUI>()?.Set(amount);
        CountServed(isGold);
        player.AddMoney(amount);
        SounManager.Play_click(TypeClip.buy);
        ChangeReward();
        onSale?.Invoke(isGold);
        return result;
    }

    /// <summary>The B key: buys one purchase (Count_buy levels) of the first row, from the top of the list, whose price can be paid.</summary>
    public bool BuyTopRow()
    {
        var row = itemObjs.FirstOrDefault(r => r.item.cost._num != 0 && player.HaveMoney(r.NextPrice));
        row?.UpgradeItem();
        return row is not null;
    }

    private void CountServed(bool isGold)
    {
        var data = player.data;
        data.customers_served += 1;
        if (isGold)
        {
            data.gold_customers_served += 1;
        }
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
