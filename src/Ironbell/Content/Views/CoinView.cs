using Ironbell.Platform;

namespace Ironbell;

/// <summary>The floating coin label: a coin and the amount, rising over the counter for a moment.</summary>
public static class CoinView
{
    public static Template Template() => new("Coin", scene =>
    {
        var obj = scene.Create("Coin");
        var coin = obj.AddComponent<CoinUI>();
        coin.img = obj.AddComponent<Image>();
        coin.img.color = UiTheme.Gold;
        coin.img.sprite = "circle";
        coin.img.raycastTarget = false;
        coin.img.Place(default, default, new(-110, -22), new(-66, 22));
        coin.cost = obj.AddComponent<TextLabel>();
        coin.cost.fontSize = 40f;
        coin.cost.color = UiTheme.Gold;
        coin.cost.Place(default, default, new(-60, -28), new(200, 28));
        coin.speed = 1.6f;
        coin.time = 1.4f;
        return obj;
    });
}
