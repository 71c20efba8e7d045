using System.CommandLine;
using System.Globalization;
using Ironbell.Cli;

namespace Ironbell.Desktop;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    public const string Program = "Ironbell.Desktop";
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;
    private const int MaxFrames = 100_000_000;

    // The table of options: add a row here and read it in From. Every value has a range.
    private static readonly Option<string?> SaveDirOption = SharedOptions.SaveDir(
        "[default: $XDG_DATA_HOME/ironbell or ~/.local/share/ironbell on Linux, %APPDATA%\\Ironbell on Windows, ~/Library/Application Support/Ironbell on macOS]");

    private static readonly Option<(int, int)> SizeOption = RangedOption.Parsed<(int, int)>("--size", "WxH",
        $"Window size in pixels. From 320x240 to 16384x16384. [default: {DefaultWidth}x{DefaultHeight}]", ReadSize, "WIDTHxHEIGHT from 320x240 to 16384x16384", fallback: null);

    private static readonly Option<int?> FramesOption =
        RangedOption.OptionalWhole("--frames", "N", "Quit by itself after N frames.", 1, MaxFrames);

    private static readonly Option<string?> ScreenshotOption =
        RangedOption.Text("--screenshot", "FILE", "Write the last frame to FILE as PNG.");

    private static readonly Option<int?> SeedOption = SharedOptions.Seed();

    private static readonly Option<List<string>> PressOption = RangedOption.Repeated<string>("--press", "NAME",
        "Press the button or toggle of that name on the first frame; may be repeated. Names: see the list below.", ReadName, "a button name");

    private static readonly Option<List<(int, string)>> PressAtOption = RangedOption.Repeated<(int, string)>("--press-at", "F:NAME",
        "The same after frame F (0 is the first), e.g. 300:AdClose; may be repeated.", ReadPressAt, "FRAME:NAME, for example 120:AdClose");

    private static readonly Option<double> WarpOption = RangedOption.Number("--warp", "S",
        "Run S seconds of the game, unseen, before the first frame.", 0, 0, 86_400);

    private static readonly Option<int?> CrowdOption = RangedOption.OptionalWhole("--crowd", "N",
        "Let N customers in at once and spawn them quickly, to measure drawing under load.", 1, 1000);

    private static readonly Option<double> ZoomOption = RangedOption.Parsed("--zoom", "SIZE",
        $"Start with the camera at this zoom: half the height of the view in world units. {ValueReaders.RangeNote(0.5, 200)} [default: the scene's]",
        ValueReaders.Number(0.5, 200), ValueReaders.NumberRange(0.5, 200), fallback: null);

    private static readonly Option<bool> UncappedOption = RangedOption.Flag("--uncapped",
        "Draw as fast as the machine can instead of at 60 frames a second, to measure the frame rate.");

    private static readonly Option<bool> VerboseOption = SharedOptions.Verbose();

    public static readonly GameCommand Command = new(Program,
        "Ironbell Outfitters, an idle tycoon game: you run a fantasy equipment shop.",
        new Option[] { SaveDirOption, SizeOption, FramesOption, ScreenshotOption, SeedOption, PressOption, PressAtOption, WarpOption, CrowdOption, ZoomOption, UncappedOption, VerboseOption })
    {
        HelpEpilog = PressNames,
    };

    public string? SaveDir { get; private init; }
    /// <summary>Whether --size was given: it wins over the size the player left the window at.</summary>
    public bool SizeGiven { get; private init; }

    public int Width { get; private init; } = DefaultWidth;
    public int Height { get; private init; } = DefaultHeight;

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; private init; }

    public string? Screenshot { get; private init; }
    public int? Seed { get; private init; }

    /// <summary>Buttons or toggles pressed by name after the given frame (0 is the first), in order.</summary>
    public List<(int Frame, string Name)> Presses { get; } = new();

    /// <summary>Simulated seconds run before the first drawn frame.</summary>
    public double Warp { get; private init; }

    /// <summary>Customers the shop admits at once, to measure drawing under load; null keeps the game's own.</summary>
    public int? Crowd { get; private init; }

    /// <summary>The camera's zoom at start (half the height of the view in world units); null keeps the scene's.</summary>
    public float? Zoom { get; private init; }

    /// <summary>Draws as fast as it can instead of at 60 frames a second, to measure the frame rate.</summary>
    public bool Uncapped { get; private init; }

    public bool Verbose { get; private init; }

    public static DesktopOptions From(ParseResult result)
    {
        var (width, height) = result.GetResult(SizeOption) is null ? (DefaultWidth, DefaultHeight) : result.GetValue(SizeOption);
        var options = new DesktopOptions
        {
            SaveDir = result.GetValue(SaveDirOption),
            SizeGiven = result.GetResult(SizeOption) is not null,
            Width = width,
            Height = height,
            Frames = result.GetValue(FramesOption),
            Screenshot = result.GetValue(ScreenshotOption),
            Seed = result.GetValue(SeedOption),
            Warp = result.GetValue(WarpOption),
            Crowd = result.GetValue(CrowdOption),
            Zoom = result.GetResult(ZoomOption) is null ? null : (float)result.GetValue(ZoomOption),
            Uncapped = result.GetValue(UncappedOption),
            Verbose = result.GetValue(VerboseOption),
        };
        // --press NAME is --press-at 0:NAME.
        options.Presses.AddRange(result.GetValue(PressOption)!.Select(name => (0, name)));
        options.Presses.AddRange(result.GetValue(PressAtOption)!);
        return options;
    }

    /// <summary>The names --press knows, from a scene built for the purpose: the list stays what the game has.</summary>
    private static string PressNames()
    {
        var shop = ShopScene.Build();
        shop.Scene.Tick(1f / 60f);
        var names = shop.Scene.Ui.PressableNames().Concat(new[] { LocalAdCard.CloseName, LocalAdCard.SkipName }).Distinct().Order(StringComparer.Ordinal);
        return "Names that --press and --press-at accept (quote those with spaces):\n  " + string.Join(", ", names);
    }

    private static bool ReadName(string text, out string value)
    {
        value = text;
        return text.Length > 0;
    }

    private static bool ReadPressAt(string text, out (int, string) value)
    {
        value = default;
        var colon = text.IndexOf(':');
        if (colon <= 0 || colon == text.Length - 1
            || !int.TryParse(text[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            || frame > MaxFrames)
        {
            return false;
        }
        value = (frame, text[(colon + 1)..]);
        return true;
    }

    private static bool ReadSize(string text, out (int, int) value)
    {
        value = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < 320 or > 16384 || h is < 240 or > 16384)
        {
            return false;
        }
        value = (w, h);
        return true;
    }
}
