using System.Diagnostics;
using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The window and its frame: input into the scene, one tick, sound, then the world, the
/// world-floating widgets and the interface on top.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = GameVersion.Title;

    private const int FrameRate = 60;

    // A stalled frame (a dragged window, a breakpoint) must not become one huge step of the game.
    private const float MaxFrameTime = 0.25f;

    // Minimised, the game wakes four times a second and catches up in ordinary 60 Hz steps, at
    // most this much at a time (a machine that slept must not spin through the night).
    private static readonly TimeSpan BackgroundWake = TimeSpan.FromMilliseconds(250);
    private const float BackgroundStep = 1f / 60f;
    private const double MaxCatchUp = 2.0;

    private readonly DesktopOptions options;
    private readonly ShopHost host;
    private readonly SceneRenderer renderer;
    private readonly UiFont font;
    private readonly IconCache icons = new();
    private readonly UiRenderer ui;
    private readonly AudioPlayer audio;
    private readonly FrameCounter counter = new();
    private readonly FramePhases phases = new("game", "world", "layout", "interface", "present");
    private readonly FramePacer pacer = new(FrameRate);
    private readonly InputFeeder input = new();
    private readonly WindowPlacement placement = new();
    private readonly CloseRequest close;
    private readonly Stopwatch frameClock = new();
    private double behind;
    private bool screenshotTaken;

    private GameWindow(DesktopOptions options, ShopHost host, CloseRequest close, bool multisampled)
    {
        this.options = options;
        this.host = host;
        this.close = close;
        WindowIcon.Set();
        SetWindowMinSize(640, 360);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.Uncapped ? 0 : FrameRate);
        renderer = new SceneRenderer(multisampled);
        font = FontLoader.Load(host.Log);
        ui = new UiRenderer(font, icons);
        audio = new AudioPlayer(host.Log);
        audio.Prepare(SoundSynth.Shared.Effects);
        if (!WindowEventHook.Install())
        {
            host.Log.Log("Input is read once a frame: a click shorter than a frame may be missed.");
        }
    }

    /// <summary>Opens the window; null when there is no display to open it on.</summary>
    public static GameWindow? TryOpen(DesktopOptions options, ShopHost host, CloseRequest close)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var multisampled = OpenWindow(options, host.Current.PlayerSettings, host.Log);
        return IsWindowReady() ? new GameWindow(options, host, close, multisampled) : null;
    }

    /// <summary>
    /// Opens the window, multisampled on high quality where the graphics card draws it; true when
    /// it is. A renderer that draws on the processor pays for every sample (more than the whole
    /// frame of low quality), so the window is first opened without, to learn who draws it, and
    /// opened again with samples only for a graphics card; on the processor, edges are smoothed
    /// after drawing instead and the quality is low until the player chooses. Raylib only ever
    /// adds to its window flags, so a window once asked with samples could not be made without.
    /// </summary>
    private static bool OpenWindow(DesktopOptions options, PlayerSettingsManager preferences, GameLog log)
    {
        var high = preferences.settings.graphicsQuality == GraphicsQuality.High;
        // Raylib stops the program while the window is minimised unless told to keep it running;
        // an idle shop trades on. Hidden until the right one is open. On a high-density screen the
        // window takes the system's scale and draws at the screen's own pixels.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow | ConfigFlags.HighDpiWindow
            | (options.Uncapped ? 0 : ConfigFlags.VSyncHint);
        SetConfigFlags(flags);
        var (width, height) = WindowPlacement.StartSize(options, preferences.settings);
        InitWindow(width, height, Title);
        if (!IsWindowReady())
        {
            return false;
        }
        var renderer = NativeGl.RendererName();
        var software = NativeGl.IsSoftware(renderer);
        if (software)
        {
            preferences.SuggestGraphicsQuality(GraphicsQuality.Low);
        }
        if (high && !software)
        {
            CloseWindow();
            SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
            InitWindow(width, height, Title);
            if (!IsWindowReady())
            {
                return false;
            }
        }
        var multisample = NativeGl.SamplesPerPixel() > 1;
        ClearWindowState(ConfigFlags.HiddenWindow);
        WindowPlacement.Restore(preferences.settings);
        log.Log($"Graphics: {renderer ?? "unknown renderer"}, {(multisample ? "multisampled" : "no multisampling")}.");
        return multisample;
    }

    // The scene may be started afresh between two frames (a restored backup, an imported game, a new game).
    private Scene Scene => host.Current.Scene;

    /// <summary>Runs frames until the window closes or the frame count is reached; false when the screenshot failed.</summary>
    public bool Run()
    {
        UpdateScreen();
        if (options.Zoom is { } zoom && Scene.MainCamera is { } camera)
        {
            // Suited to the window first, so the first frame does not scale the zoom asked for.
            host.Current.Cameramove.FitToWindow();
            camera.orthographicSize = zoom;
        }
        if (options.Warp > 0)
        {
            host.Current.Run(options.Warp, 1f / 60f);
            // A fast-forward is silent: its sounds would all play at once.
            Scene.Audio.DropPending();
        }
        var ok = true;
        counter.Start();
        frameClock.Start();
        while (!WindowShouldClose() && !close.Requested)
        {
            if (IsWindowMinimized() || IsWindowHidden())
            {
                PlayUnseen();
                continue;
            }
            Scene.Screen.Seen = true;
            var last = counter.Frames + 1 == options.Frames;
            ok &= Frame(last && options.Screenshot is not null);
            counter.Count();
            KeepPace();
            if (last)
            {
                break;
            }
        }
        counter.Stop();
        if (close.Signal is { } signal)
        {
            Scene.Log.Log($"Closing on {signal}.");
        }
        placement.Flush(host.Current.PlayerSettings);
        if (options.Screenshot is not null && !screenshotTaken)
        {
            ok &= Draw(capture: true);
        }
        return ok;
    }

    public string FrameReport() => counter.Report();

    public string PhaseReport() => phases.Report();

    public void Dispose()
    {
        audio.Dispose();
        icons.Dispose();
        font.Dispose();
        renderer.Dispose();
        CloseWindow();
    }

    private bool Frame(bool capture)
    {
        phases.BeginFrame();
        ApplyResolutionRequest();
        CheckFullScreenMode();
        UpdateScreen();
        input.Feed(Scene.Input, Scene.Screen.Height);
        Scene.Tick(MathF.Min(TakeElapsed(), MaxFrameTime));
        PressRequestedButtons(counter.Frames);
        host.StartAfreshIfAsked();
        audio.Update(Scene);
        placement.Follow(host.Current.PlayerSettings);
        phases.Next();
        var ok = Draw(capture);
        phases.EndFrame();
        return ok;
    }

    /// <summary>
    /// While minimised or hidden the shop trades on in real time (customers, sales, autosaves)
    /// with nothing drawn or heard and the processor left alone between wakes.
    /// </summary>
    private void PlayUnseen()
    {
        Scene.Screen.Seen = false;
        Thread.Sleep(BackgroundWake);
        PollInputEvents();
        input.Discard();
        behind = Math.Min(behind + TakeElapsed(), MaxCatchUp);
        while (behind >= BackgroundStep)
        {
            host.Tick(BackgroundStep);
            behind -= BackgroundStep;
        }
        audio.Mute(Scene);
    }

    /// <summary>
    /// Raylib waits out each capped frame in its EndDrawing (then reads the input, so it stays
    /// fresh); the pacer tells it for how long, so that a late frame is made up by the next.
    /// </summary>
    private void KeepPace()
    {
        if (options.Uncapped)
        {
            return;
        }
        var length = pacer.NextFrameLength(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        // Raylib takes a whole number of frames a second; near 60 a step is a third of a millisecond.
        SetTargetFPS(length > MinWait ? (int)Math.Round(1.0 / length) : 0);
    }

    // Shorter waits are not worth a sleep.
    private const double MinWait = 0.0005;

    private float TakeElapsed()
    {
        var elapsed = frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
        return (float)elapsed;
    }

    private bool Draw(bool capture)
    {
        icons.RenderWanted(renderer);
        BeginDrawing();
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            ClearBackground(Raylib_cs.Color.Black);
        }
        else
        {
            renderer.Draw(Scene, camera, Scene.Screen.Width, Scene.Screen.Height, host.Current.PlayerSettings.settings.graphicsQuality);
        }
        phases.Next();
        var world = Scene.Ui.LayoutWorld();
        var layout = Scene.Ui.Layout();
        phases.Next();
        ui.Draw(world, Scene.Screen);
        ui.Draw(layout, Scene.Screen);
        phases.Next();
        var ok = true;
        if (capture)
        {
            ok = Screenshot.Save(options.Screenshot!);
            screenshotTaken = true;
        }
        EndDrawing();
        return ok;
    }

    private void PressRequestedButtons(long frame)
    {
        foreach (var (at, name) in options.Presses)
        {
            if (at == frame && !Scene.Ui.Press(name))
            {
                Console.Error.WriteLine($"--press {name}: no shown, interactable button or toggle of that name.");
            }
        }
    }

    private void UpdateScreen()
    {

        Scene.Screen.Width = Math.Max(1, GetScreenWidth());
        Scene.Screen.Height = Math.Max(1, GetScreenHeight());
        Scene.Screen.FullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();
    }

    /// <summary>
    /// Carries out the game's own requests: full screen switched (F11, Alt+Enter), or a
    /// resolution: a window of that size, or full screen at that size (the monitor switches to
    /// it) where the monitor holds it, else at the largest of that shape it does.
    /// </summary>
    private void ApplyResolutionRequest()
    {
        if (Scene.Screen.FullScreenSwitchPending)
        {
            Scene.Screen.ClearFullScreenSwitch();
            SwitchFullScreen();
        }
        if (Scene.Screen.PendingResolution is not { } wanted)
        {
            return;
        }
        Scene.Screen.ClearPendingResolution();
        LeaveFullScreen();
        if (!wanted.FullScreen)
        {
            SetWindowSize(wanted.Width, wanted.Height);
            return;
        }
        var monitor = GetCurrentMonitor();
        var mode = Screen.FitToMonitor(wanted.Width, wanted.Height, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        windowed = (GetScreenWidth(), GetScreenHeight());
        SetWindowSize(mode.Width, mode.Height);
        ToggleFullscreen();
        fullScreenMode = mode;
        fullScreenChecks = FramesToSwitchMode;
    }

    // A monitor may not offer the mode asked for; once it has had time to switch, a picture of
    // another size means it did not, and the game goes full screen at the monitor's own size.
    private void CheckFullScreenMode()
    {
        if (fullScreenMode is not { } mode || --fullScreenChecks > 0)
        {
            return;
        }
        fullScreenMode = null;
        if (GetRenderWidth() == mode.Width && GetRenderHeight() == mode.Height)
        {
            return;
        }
        var monitor = GetCurrentMonitor();
        Scene.Log.Log($"The screen has no {mode.Width}x{mode.Height} mode: full screen at {GetMonitorWidth(monitor)}x{GetMonitorHeight(monitor)} instead.");
        var back = windowed;
        LeaveFullScreen();
        windowed = back;
        ToggleBorderlessWindowed();
    }

    private const int FramesToSwitchMode = 3;
    private (int Width, int Height)? fullScreenMode;
    private int fullScreenChecks;

    // F11 or Alt+Enter: out of either kind of full screen, back to the window it left; from a window, borderless at the monitor's size.
    private void SwitchFullScreen()
    {
        if (IsWindowFullscreen() || IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            LeaveFullScreen();
            return;
        }
        ToggleBorderlessWindowed();
    }

    private void LeaveFullScreen()
    {
        fullScreenMode = null;
        if (IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            ToggleBorderlessWindowed();
        }
        if (IsWindowFullscreen())
        {
            ToggleFullscreen();
            if (windowed is { } size)
            {
                SetWindowSize(size.Width, size.Height);
            }
        }
        windowed = null;
    }

    private (int Width, int Height)? windowed;
}
