using System.Globalization;
using Ironbell.Platform;

namespace Ironbell.SaveChild;

/// <summary>
/// For the crash test: plays the game from the save folder given, then saves over and over, each
/// state numbered from the first number given, and prints each number once its save has returned.
/// It runs until it is killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !long.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var first))
        {
            Console.Error.WriteLine("usage: Ironbell.SaveChild SAVE_DIR FIRST_NUMBER");
            return 2;
        }
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = new FilePreferenceStore(args[0]) });
        shop.Scene.Tick(1f / 60f);
        for (var n = first; ; n++)
        {
            Number(shop.Data, n);
            shop.SaveNow();
            Console.WriteLine(n.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Writes n into fields from the start, the middle and the end of the saved text.</summary>
    public static void Number(Data data, long n)
    {
        data.PlayerMoney = n;
        data.played_session_count = n;
        data.Interestia_ads_showed_all = n;
        data.items[^1].income = n;
    }
}
