using Ironbell.Cli;
using Ironbell.Platform;

namespace Ironbell.Desktop;

/// <summary>The program players start: the shop scene in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        if (DesktopOptions.Command.Parse(args, Console.Out, Console.Error, out var exitCode) is not { } parsed)
        {
            return exitCode;
        }
        var options = DesktopOptions.From(parsed);
        if (SaveFolderChoice.Choose(DesktopOptions.Program, options.SaveDir, SaveHost.Current, new SaveMove(), Console.Error, out var note) is not { } saveDir)
        {
            return SaveFolderChoice.Unusable;
        }
        var shop = ShopScene.Build(new ShopSceneOptions
        {
            Seed = options.Seed,
            Store = new FilePreferenceStore(saveDir),
            SaveDirectory = saveDir,
            RealTimeAdverts = true,
            Crowd = options.Crowd,
        });
        // The lines logged while the scene was built come first, then each new one.
        using var logFile = new LogFile(saveDir);
        logFile.Attach(shop.Scene.Log);
        ConsoleLog.Attach(shop.Scene.Log, Console.Out, Console.Error, options.Verbose);
        if (note is not null)
        {
            shop.Scene.Log.LogWarning(note);
        }
        bool ok;
        using (var window = new GameWindow(options, shop))
        {
            ok = window.Run();
            // However the window was closed (its close button, Alt+F4, --frames), the game is saved.
            ok &= shop.SaveNow();
            Console.WriteLine(window.FrameReport());
        }
        return ok ? 0 : 1;
    }
}
