using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The floating coin label of a sale: a coin picture beside the amount, outlined so it reads over
/// the shop, rising over the counter; it pops in, drifts up easing out and fades before it goes.
/// </summary>
public static class CoinView
{
    public static Template Template() => new("Coin", scene =>
    {
        var obj = scene.Create("Coin");
        var group = obj.AddComponent<Image>();
        group.color = Color.Clear;
        group.raycastTarget = false;
        group.Place(default, default, new(-150, -30), new(150, 30));
        var coin = obj.AddComponent<CoinUI>();
        coin.img = UiFactory.Coin(obj, "Coin Picture", UiTheme.Gold);
        coin.cost = UiFactory.Label(obj, "Amount", "", 40f, UiTheme.Gold);
        coin.cost.outline = 2.5f;
        coin.speed = 1.6f;
        coin.time = 1.4f;
        obj.AddComponent<FloatingAmount>().Bind(group, coin.img, coin.cost, coin.time);
        return obj;
    });
}
