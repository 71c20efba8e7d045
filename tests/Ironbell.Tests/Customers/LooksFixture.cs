namespace Ironbell.Tests.Customers;

/// <summary>Catalogue items of one kind, taken from the real content.</summary>
internal static class LooksFixture
{
    public static Item Of(ShopScene shop, TypeItem kind, int nth = 0) =>
        shop.Data.items.Where(i => i.typeItem == kind).ElementAt(nth);

    public static Item Mount(ShopScene shop) => Of(shop, TypeItem.mount);
}
