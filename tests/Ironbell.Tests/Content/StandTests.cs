/*
 * Checks how items are given to stands, how a purchase reveals them, and how an item sits on its
 * stand. The tests reach a stand as the parent of its display in itemsvisual, a list that runs
 * parallel to the catalogue's items. Tests that change the stands' records do so before the shop
 * is built from them. WorldBounds supplies the drawn extent wherever real size or position
 * matters.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Content;

/// <summary>Every item on a stand that suits its kind, shown as it is first bought, big enough to read.</summary>
public class StandTests
{
    private static ShopLayout Authored() => ContentFiles.Read<ShopLayout>("shop_layout.json");

    [Fact]
    public void Every_item_stands_on_a_stand_of_its_kind_in_the_order_of_the_catalogue()
    {
        var shop = Game.Started();
        var items = shop.Data.items;
        Assert.Equal(items.Count, shop.Shop.itemsvisual.Count);
        // Counts the items met so far of each kind, which gives the place a new one takes. For
        // ring, ring, mount the places are 0, 1 and 0.
        var used = new Dictionary<TypeItem, int>();
        for (var i = 0; i < items.Count; i++)
        {
            var kind = items[i].typeItem;
            var n = used.GetValueOrDefault(kind);
            used[kind] = n + 1;
            var layout = shop.Layout.stands[kind];
            var stand = shop.Shop.itemsvisual[i].Parent!;
            Assert.Equal("Stand " + items[i].name, stand.Name);
            Assert.Equal(ShopLayout.Vector(layout.at[n].position), stand.LocalPosition);
            Assert.Equal(new Vector3(layout.scale), stand.LocalScale);
            // The first item's stand shows from the start and is not among ShopTables; each later
            // one is.
            Assert.Equal(i > 0, shop.Shop.ShopTables.Contains(stand));
        }
    }

    [Fact]
    public void A_new_shop_shows_only_the_first_item_and_a_purchase_brings_its_stand_in_with_a_pop()
    {
        var shop = Game.Started();
        Assert.True(shop.Shop.itemsvisual[0].ActiveInHierarchy);
        Assert.All(shop.Shop.itemsvisual.Skip(1), d => Assert.False(d.ActiveInHierarchy));
        var stand = shop.Shop.itemsvisual[1].Parent!;
        // Taken before the purchase, because the pop changes the stand's scale while it runs.
        var size = stand.LocalScale;

        shop.Player.AddMoney(new BFloat(1, 6));
        shop.Shop.itemObjs[1].UpgradeItem();
        shop.Scene.Tick(Game.Frame);

        Assert.True(shop.Shop.itemsvisual[1].ActiveInHierarchy);
        Assert.True(stand.LocalScale.X < size.X, "the stand did not pop in");
        // The pop scales the stand as a whole, so the display keeps its own scale of one
        // throughout.
        Assert.Equal(Vector3.One, shop.Shop.itemsvisual[1].LocalScale);
        shop.Run(1, Game.Frame);
        Assert.Equal(size, stand.LocalScale);
    }

    [Theory]
    [InlineData(StandAnchor.Bottom)]
    [InlineData(StandAnchor.Middle)]
    [InlineData(StandAnchor.Origin)]
    public void The_anchor_of_an_item_lands_on_the_hold_point_of_its_stand(StandAnchor anchor)
    {
        var layout = Authored();
        var rings = layout.stands[TypeItem.ring];
        rings.anchor = anchor;
        // The three offsets differ, so swapped axes would show in the result.
        rings.hold = new[] { 0.1f, 0.2f, 0.05f };
        var shop = Game.Started(new ShopSceneOptions { Seed = 1, Layout = layout });
        var index = shop.Data.items.FindIndex(i => i.typeItem == TypeItem.ring);
        var display = shop.Shop.itemsvisual[index];
        var stand = display.Parent!;

        // The hold point is given in the stand's own space, so the stand's scale and rotation
        // apply to it as well as its position.
        var hold = Vector3.Transform(ShopLayout.Vector(rings.hold), stand.WorldMatrix);
        var (min, max) = WorldBounds.Of(display);
        var origin = display.Position;
        // For a box from (0, 1, 0) to (2, 3, 4) the bottom anchor is (1, 1, 2) and the middle one
        // (1, 2, 2). Origin ignores the box and takes the display's own position.
        var (point, measured) = anchor switch
        {
            StandAnchor.Bottom => (hold, new Vector3((min.X + max.X) / 2f, min.Y, (min.Z + max.Z) / 2f)),
            StandAnchor.Middle => (hold, (min + max) / 2f),
            _ => (hold, origin),
        };
        Assert.Equal(point.X, measured.X, 2);
        Assert.Equal(point.Y, measured.Y, 2);
        Assert.Equal(point.Z, measured.Z, 2);
    }

    [Fact]
    public void Items_past_the_places_of_their_kind_have_no_display_and_nor_do_the_items_after_them()
    {
        var layout = Authored();
        // Leaves the mounts a single place, so the second mount in the catalogue is the first item
        // without one.
        layout.stands[TypeItem.mount].at.RemoveRange(1, layout.stands[TypeItem.mount].at.Count - 1);
        var shop = Game.Started(new ShopSceneOptions { Seed = 1, Layout = layout });

        var secondMount = shop.Data.items.Select((item, i) => (item, i)).Where(x => x.item.typeItem == TypeItem.mount).ElementAt(1).i;
        // The displays end at that item even though later kinds may have places left, which keeps
        // each display at the index of its item.
        Assert.Equal(secondMount, shop.Shop.itemsvisual.Count);
        // Opening an item that has no display must not throw.
        shop.Shop.OpenNewItem(secondMount);
    }

    // At the starting zoom the view is 2 x size units high: every item, on its stand, spans at
    // least a fortieth of it (some 18 pixels of a 720-pixel window).
    [Fact]
    public void Every_item_on_its_stand_reads_at_the_starting_zoom()
    {
        var shop = Game.Started();
        var view = 2f * shop.Layout.camera.size;
        foreach (var display in shop.Shop.itemsvisual)
        {
            var (min, max) = WorldBounds.Of(display);
            var extent = max - min;
            // The longest side decides, so a thin item passes on its length alone.
            Assert.True(MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) >= view / 40f, $"{display.Name} is too small to read");
        }
    }
}
