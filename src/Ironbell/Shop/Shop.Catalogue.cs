using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

public sealed partial class Shop
{
    /// <summary>Gives every item its generated price as base cost and cost, then rebuilds the kind lists.</summary>
    public void ItemsSetStat()
    {
        var prices = CataloguePrices.Generate(Items.Count);
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].base_cost = prices[i];
            Items[i].cost = prices[i];
        }
        StartItemsToBuy();
    }

    /// <summary>The first three rows: row 0 revealed, rows 1 and 2 not yet.</summary>
    public void SpawnStart()
    {
        SpawnNextRecipe(0, true);
        SpawnNextRecipe(1, false);
        SpawnNextRecipe(2, false);
    }

    public void SpawnNextRecipe(int id, bool allow)
    {
        var obj = Scene.Instantiate(Prefab_Recipe, recipeparent);
        obj.LocalScale = Vector3.One;
        obj.LocalPosition = new Vector3(0, -space * id, 0);
        if (obj.GetComponent<Widget>() is { } rowRect)
        {
            rowRect.Place(Vector2.Zero, Vector2.UnitX, new Vector2(0, space * id), new Vector2(0, space * (id + 1)));
        }
        var row = obj.GetComponent<ItemObj>() ?? throw new InvalidOperationException("The item row template has no ItemObj.");
        row.Load(Items[id], this, id);
        itemObjs.Add(row);
        row.IsAllow = allow;
        SetContentHeight(space * itemObjs.Count);
    }

    /// <summary>
    /// Reveals rows while the money reaches, in turn, the cost of every row from the first. A row
    /// with no price (the catalogue half-reset by a reincarnation) reveals nothing: every row of
    /// the old run would be built only to be destroyed with it.
    /// </summary>
    public void CheckBuyAllow()
    {
        for (var i = 0; i < itemObjs.Count; i++)
        {
            var row = itemObjs[i];
            if (row.item.cost._num == 0 || !player.HaveMoney(row.item.cost))
            {
                return;
            }
            if (!row.IsAllow)
            {
                SetAllow(i);
            }
        }
    }

    public void SetAllow(int id)
    {
        itemObjs[id].IsAllow = true;
        if (itemObjs.Count < Items.Count)
        {
            SpawnNextRecipe(itemObjs.Count, false);
        }
    }

    /// <summary>Rebuilds the kind lists from the rows whose item has a level.</summary>
    public void StartItemsToBuy()
    {
        itemDicToBuy = NewKindLists();
        foreach (var kind in Enum.GetValues<TypeItem>())
        {
            foreach (var row in itemObjs)
            {
                if (row.item.typeItem == kind && row.item.level >= 1)
                {
                    itemDicToBuy[kind].Add(row);
                }
            }
        }
    }

    public void AddItemToBuy(ItemObj item)
    {
        itemDicToBuy[item.item.typeItem].Add(item);
        if (!Allowtypes.Contains(item.item.typeItem))
        {
            Allowtypes.Add(item.item.typeItem);
        }
    }

    /// <summary>Rebuilds the rows of a loaded game up to the highest levelled item, count.</summary>
    public void LoadGame(int count)
    {
        var r = itemObjs.Count;
        if (count >= r - 1)
        {
            for (var id = r; id <= count; id++)
            {
                SpawnNextRecipe(id, true);
            }
            if (count + 1 < Items.Count)
            {
                SpawnNextRecipe(count + 1, false);
            }
        }
        foreach (var row in itemObjs)
        {
            row.ChangeText();
            row.SpawnObj();
        }
        foreach (var relicRow in relicUpgradeButtons)
        {
            relicRow.TextUpdate();
            relicRow.CheckArt();
        }
        StartItemsToBuy();
        PutLoadedRowsOnSale();
        ChangeIncome();
        ChangeReward();
    }

    // The kind lists were just rebuilt from the levelled rows; marking those rows as offered and
    // their kinds as buyable keeps customers buying what the player owns, and a later level-up
    // from listing a row twice.
    private void PutLoadedRowsOnSale()
    {
        foreach (var row in itemObjs)
        {
            if (row.item.level >= 1 && !row.inshop)
            {
                row.inshop = true;
                player.data.buyed_items += 1;
                if (!Allowtypes.Contains(row.item.typeItem))
                {
                    Allowtypes.Add(row.item.typeItem);
                }
            }
        }
    }

    private void SetContentHeight(float height)
    {
        if (recipeparent.GetComponent<Widget>() is { } content)
        {
            content.offsetMax = content.offsetMax with { Y = content.offsetMin.Y + height };
        }
        if (recipeparent.Parent?.GetComponent<ScrollView>() is { } scroll)
        {
            scroll.contentHeight = height;
        }
    }
}
