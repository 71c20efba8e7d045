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
        var result = Draw();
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

    // At most two weapons (rings stay drawable until both hands are full) and one item of any
    // other kind; a kind with no row on sale is left out of the draw.
    private List<Item> Draw()
    {
        var pool = Allowtypes.Where(kind => itemDicToBuy[kind].Count > 0).ToList();
        var result = new List<Item>();
        var random = Scene.Random;
        var picks = random.Range(pool.Count, pool.Count + 2);
        var hands = 2;
        for (var p = 0; p < picks && pool.Count > 0; p++)
        {
            var kind = pool[random.Range(0, pool.Count)];
            var rows = itemDicToBuy[kind];
            result.Add(rows[random.Range(0, rows.Count)].item);
            switch (kind)
            {
                case TypeItem.weapon:
                    hands--;
                    if (hands == 0)
                    {
                        pool.Remove(TypeItem.weapon);
                    }
                    break;
                case TypeItem.ring:
                    if (hands == 0)
                    {
                        pool.Remove(TypeItem.ring);
                    }
                    break;
                default:
                    pool.Remove(kind);
                    break;
            }
        }
        return result;
    }
}
