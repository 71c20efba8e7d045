using Ironbell.Platform;

namespace Ironbell.Desktop;

/// <summary>The program players start: the shop scene in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (DesktopOptions.Command.Parse(args, Console.Out, Console.Error, out var exitCode) is not { } parsed)
        {
            return exitCode;
        }
        var options = DesktopOptions.From(parsed);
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
