namespace Ironbell.Tests;

/// <summary>The real shop scene, built headless with a fixed seed and run for its first frame (the start-up).</summary>
internal static class Game
{
    public const float Frame = 1f / 60f;

    public static ShopScene Started(int seed = 1) => Started(new ShopSceneOptions { Seed = seed });

    public static ShopScene Started(ShopSceneOptions options)
    {
        var shop = ShopScene.Build(options);
        shop.Scene.Tick(Frame);
        return shop;
    }

    /// <summary>A started game with one panel opened and a frame run, so the panel's rows have had their first frame.</summary>
    public static ShopScene WithPanel(string button, int seed = 1)
    {
        var shop = Started(seed);
        if (!shop.Scene.Ui.Press(button))
        {
            throw new InvalidOperationException($"No button '{button}' to press.");
        }
        shop.Scene.Tick(Frame);
        return shop;
    }

    public static int Count(this ShopScene shop, string logLine) => shop.Scene.Log.Lines.Count(l => l.Text == logLine);
}
