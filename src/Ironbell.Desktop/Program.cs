using Ironbell.Platform;

namespace Ironbell.Desktop;

/// <summary>The program players start: the shop scene in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        var saveDir = options.SaveDir ?? FilePreferenceStore.DefaultDirectory();
        var shop = ShopScene.Build(new ShopSceneOptions
        {
            Seed = options.Seed,
            Store = new FilePreferenceStore(saveDir),
            SaveDirectory = saveDir,
            RealTimeAdverts = true,
        });
        LogPrinter.Attach(shop.Scene.Log);
        bool ok;
        using (var window = new GameWindow(options, shop))
        {
            ok = window.Run();
            // However the window was closed (its close button, Alt+F4, --frames), the game is saved.
            shop.SaveNow();
            Console.WriteLine(window.FrameReport());
        }
        return ok ? 0 : 1;
    }
}
