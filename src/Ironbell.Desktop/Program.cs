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
        if (DisplayCheck.Problem() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return 1;
        }
        using var folderLock = SaveFolderChoice.Lock(DesktopOptions.Program, saveDir, Console.Error, out var refused);
        return folderLock is null ? refused : Play(options, saveDir, note);
    }

    private static int Play(DesktopOptions options, string saveDir, string? note)
    {
        var host = new ShopHost(new ShopSceneOptions
        {
            Seed = options.Seed,
            Store = new FilePreferenceStore(saveDir),
            SaveDirectory = saveDir,
            RealTimeAdverts = true,
            SaveInBackground = true,
            Crowd = options.Crowd,
            Clock = TimeProvider.System,
            Clipboard = new RaylibClipboard(),
        });
        // The lines logged while the scene was built come first, then each new one; a scene
        // started afresh writes to the same log.
        using var logFile = new LogFile(saveDir);
        logFile.Attach(host.Log);
        ConsoleLog.Attach(host.Log, Console.Out, Console.Error, options.Verbose);
        if (note is not null)
        {
            host.Log.LogWarning(note);
        }
        using var close = new CloseRequest();
        using var window = GameWindow.TryOpen(options, host, close);
        DisplayCheck.Release();
        if (window is null)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayLine);
            return 1;
        }
        DisplayLoss.Watch(() =>
        {
            host.Current.SaveNow();
            host.Log.LogWarning("The display went away; the game is saved.");
        });
        // However the loop ends (the window's close button, Alt+F4, --frames, a signal, an
        // error), the game is saved.
        var code = FrameLoopGuard.Run(() => window.Run() ? 0 : 1, () => host.Current.SaveNow(), saveDir, host.Log);
        Console.WriteLine(window.FrameReport());
        Console.WriteLine(window.PhaseReport());
        return code;
    }
}
