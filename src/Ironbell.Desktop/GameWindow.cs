using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Ironbell.Desktop;

/// <summary>
/// The window and its frame: input into the scene, one tick, sound, then the world, the
/// world-floating widgets and the interface on top.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = GameVersion.Title;

    // A stalled frame (a dragged window, a breakpoint) must not become one huge step of the game.
    private const float MaxFrameTime = 0.25f;

    private readonly DesktopOptions options;
    private readonly ShopScene shop;
    private readonly SceneRenderer renderer;
    private readonly UiFont font;
    private readonly IconCache icons = new();
    private readonly UiRenderer ui;
    private readonly AudioPlayer audio;
    private readonly FrameCounter counter = new();
    private readonly InputFeeder input = new();
    private bool screenshotTaken;

    public GameWindow(DesktopOptions options, ShopScene shop)
    {
        this.options = options;
        this.shop = shop;
        SetTraceLogLevel(TraceLogLevel.Warning);
        var multisampled = OpenWindow(shop.PlayerSettings);
        SetWindowMinSize(640, 360);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.Uncapped ? 0 : 60);
        renderer = new SceneRenderer(multisampled);
        font = FontLoader.Load();
        ui = new UiRenderer(font, icons);
        audio = new AudioPlayer(shop.Scene.Log);
        if (!WindowEventHook.Install())
        {
            shop.Scene.Log.Log("Input is read once a frame: a click shorter than a frame may be missed.");
        }
    }

    private Scene Scene => shop.Scene;

    /// <summary>
    /// Opens the window, multisampled on high quality where the graphics card draws it; true when
    /// it is. A renderer that draws on the processor pays for every sample (a third of the frame),
    /// so there the window is opened again without, edges are smoothed after drawing instead, and
    /// the quality is low until the player chooses.
    /// </summary>
    private bool OpenWindow(PlayerSettingsManager preferences)
    {
        var multisample = preferences.settings.graphicsQuality == GraphicsQuality.High;
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (options.Uncapped ? 0 : ConfigFlags.VSyncHint);
        SetConfigFlags(flags | (multisample ? ConfigFlags.Msaa4xHint : 0));
        InitWindow(options.Width, options.Height, Title);
        var renderer = NativeGl.RendererName();
        var software = NativeGl.IsSoftware(renderer);
        if (software)
        {
            preferences.SuggestGraphicsQuality(GraphicsQuality.Low);
        }
        if (multisample && software)
        {
            CloseWindow();
            SetConfigFlags(flags);
            InitWindow(options.Width, options.Height, Title);
            multisample = false;
        }
        ClearWindowState(ConfigFlags.HiddenWindow);
        shop.Scene.Log.Log($"Graphics: {renderer ?? "unknown renderer"}, {(multisample ? "multisampled" : "no multisampling")}.");
        return multisample;
    }

    /// <summary>Runs frames until the window closes or the frame count is reached; false when the screenshot failed.</summary>
    public bool Run()
    {
        UpdateScreen();
        if (options.Zoom is { } zoom && Scene.MainCamera is { } camera)
        {
            camera.orthographicSize = zoom;
        }
        if (options.Crowd is { } crowd)
        {
            FillWithCustomers(crowd);
        }
        if (options.Warp > 0)
        {
            shop.Run(options.Warp, 1f / 60f);
            // A fast-forward is silent: its sounds would all play at once.
            Scene.Audio.TakePending();
        }
        var ok = true;
        counter.Start();
        while (!WindowShouldClose())
        {
            var last = counter.Frames + 1 == options.Frames;
            ok &= Frame(last && options.Screenshot is not null);
            counter.Count();
            if (last)
            {
                break;
            }
        }
        if (options.Screenshot is not null && !screenshotTaken)
        {
            ok &= Draw(capture: true);
        }
        return ok;
    }

    public string FrameReport() => counter.Report();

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
        if (IsKeyPressed(KeyboardKey.F11))
        {
            ToggleBorderlessWindowed();
        }
        ApplyResolutionRequest();
        UpdateScreen();
        input.Feed(Scene.Input, Scene.Screen.Height);
        Scene.Tick(MathF.Min(GetFrameTime(), MaxFrameTime));
        PressRequestedButtons(counter.Frames);
        audio.Update(Scene);
        return Draw(capture);
    }

    private bool Draw(bool capture)
    {
        icons.RenderWanted(renderer);
        var hovered = UiRenderer.ButtonOf(Scene.Ui.HitTest(GetMousePosition()));
        var pressed = IsMouseButtonDown(MouseButton.Left);
        BeginDrawing();
        var camera = Scene.MainCamera;
        ClearBackground(Raylib_cs.Color.Black);
        if (camera is not null)
        {
            renderer.Draw(Scene, camera, Scene.Screen.Width, Scene.Screen.Height, shop.PlayerSettings.settings.graphicsQuality);
        }
        ui.Draw(Scene.Ui.LayoutWorld(), Scene.Screen, hovered, pressed);
        ui.Draw(Scene.Ui.Layout(), Scene.Screen, hovered, pressed);
        var ok = true;
        if (capture)
        {
            ok = Screenshot.Save(options.Screenshot!);
            screenshotTaken = true;
        }
        EndDrawing();
        return ok;
    }

    /// <summary>
    /// For measuring the frame rate under load: after the start-up, the shop admits this many
    /// customers and spawns them quickly, until an effect push sets the stats back.
    /// </summary>
    private void FillWithCustomers(int count)
    {
        Scene.Tick(1f / 60f);
        Upgrades.Customer_max = count;
        Upgrades.Customer_speed_spawn = 0.05f;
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

    /// <summary>Carries out the game's own resolution request.</summary>
    private void ApplyResolutionRequest()
    {
        if (Scene.Screen.PendingResolution is not { } wanted)
        {
            return;
        }
        Scene.Screen.ClearPendingResolution();
        var full = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (wanted.FullScreen != full)
        {
            ToggleBorderlessWindowed();
        }
        if (!wanted.FullScreen)
        {
            SetWindowSize(wanted.Width, wanted.Height);
        }
    }
}
