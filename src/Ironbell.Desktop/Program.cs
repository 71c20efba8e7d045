using Ironbell.Platform;

namespace Ironbell.Desktop;

/// <summary>The program players start: the shop scene in a window.</summary>
public static class Program
{
    public const int AlreadyRunningExitCode = 3;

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
        if (DisplayCheck.Problem() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return 1;
        }
        var saveDir = options.SaveDir ?? FilePreferenceStore.DefaultDirectory();
        SaveFolderLock? folderLock;
        try
        {
            folderLock = SaveFolderLock.TryTake(saveDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The save folder {saveDir} cannot be used: {e.Message}");
            return 1;
        }
        if (folderLock is null)
        {
            Console.Error.WriteLine(SaveFolderLock.AlreadyRunning(saveDir));
            return AlreadyRunningExitCode;
        }
        using (folderLock)
        {
            return Play(options, saveDir);
        }
    }

    private static int Play(DesktopOptions options, string saveDir)
    {
        var shop = ShopScene.Build(new ShopSceneOptions
        {
            Seed = options.Seed,
            Store = new FilePreferenceStore(saveDir),
            SaveDirectory = saveDir,
            RealTimeAdverts = true,
        });
        LogPrinter.Attach(shop.Scene.Log);
        using var close = new CloseRequest();
        using var window = GameWindow.TryOpen(options, shop, close);
        if (window is null)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayLine);
            return 1;
        }
        DisplayLoss.Watch(() =>
        {
            shop.SaveNow();
            Console.Error.WriteLine("The display went away; the game is saved.");
        });
        // However the loop ends (the window's close button, Alt+F4, --frames, a signal, an
        // error), the game is saved.
        var code = FrameLoopGuard.Run(() => window.Run() ? 0 : 1, shop.SaveNow, saveDir, shop.Scene.Log);
        Console.WriteLine(window.FrameReport());
        return code;
    }
}
