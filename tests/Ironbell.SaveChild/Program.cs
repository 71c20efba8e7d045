using System.Globalization;
using Ironbell.Platform;

namespace Ironbell.SaveChild;

/// <summary>
/// For the crash tests: plays the game from the save folder given, then saves over and over, each
/// state numbered from the first number given, and prints each number once its save has returned.
/// It runs until it is killed, or until it has made the number of saves given. With --background
/// the writes go to the worker, and every other save is an autosave that is not waited for.
/// Like the tests, it never outlives the process that started it.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Ironbell.Campaigns.OrphanGuard.Start();
        var background = args.Contains("--background");
        args = args.Where(a => a != "--background").ToArray();
        if (args.Length is < 2 or > 3 || !long.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var first)
            || (args.Length == 3 && !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
        {
            Console.Error.WriteLine("usage: Ironbell.SaveChild SAVE_DIR FIRST_NUMBER [SAVES] [--background]");
            return 2;
        }
        var saves = args.Length == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : int.MaxValue;
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = new FilePreferenceStore(args[0]), SaveInBackground = background });
        shop.Scene.Tick(1f / 60f);
        for (var n = first; n < first + saves; n++)
        {
            Number(shop.Data, n);
            // In the background, a save every other state is an autosave that nothing waits for.
            if (background && n % 2 == 0)
            {
                shop.SaveManager.Autosave();
                continue;
            }
            shop.SaveNow();
            Console.WriteLine(n.ToString(CultureInfo.InvariantCulture));
        }
        return 0;
    }

    /// <summary>
    /// Writes n into fields from the start, the middle and the end of the saved text. The last
    /// item is given its first level, with the cost that level has, so that it may earn.
    /// </summary>
    public static void Number(Data data, long n)
    {
        data.PlayerMoney = n;
        data.played_session_count = n;
        data.Interestia_ads_showed_all = n;
        var last = data.items[^1];
        last.level = 1;
        last.cost = ItemObj.CostAfter(last.base_cost, 1);
        last.income = n;
    }
}
