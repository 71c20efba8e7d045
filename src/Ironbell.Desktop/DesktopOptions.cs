using System.Globalization;

namespace Ironbell.Desktop;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "usage: Ironbell.Desktop [--save-dir DIR] [--size WxH] [--frames N] [--screenshot FILE] [--seed N]\n" +
        "                        [--press NAME]... [--press-at FRAME:NAME]... [--warp SECONDS] [--crowd N]\n" +
        "                        [--zoom SIZE] [--uncapped]";

    public string? SaveDir { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }
    public int? Seed { get; private set; }

    /// <summary>Buttons or toggles pressed by name after the given frame (0 is the first), in order.</summary>
    public List<(int Frame, string Name)> Presses { get; } = new();

    /// <summary>Simulated seconds run before the first drawn frame.</summary>
    public double Warp { get; private set; }

    /// <summary>Customers the shop admits at once, to measure drawing under load; null keeps the game's own.</summary>
    public int? Crowd { get; private set; }

    /// <summary>The camera's zoom at start (half the height of the view in world units); null keeps the scene's.</summary>
    public float? Zoom { get; private set; }

    /// <summary>Draws as fast as it can instead of at 60 frames a second, to measure the frame rate.</summary>
    public bool Uncapped { get; private set; }

    public bool ShowHelp { get; private set; }

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--save-dir":
                    o.SaveDir = Next();
                    break;
                case "--size":
                    (o.Width, o.Height) = Size(Next());
                    break;
                case "--frames":
                    o.Frames = PositiveInt(Next(), "--frames");
                    break;
                case "--screenshot":
                    o.Screenshot = Next();
                    break;
                case "--seed":
                    o.Seed = int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                        ? seed
                        : throw new ArgumentException("--seed takes a whole number.");
                    break;
                case "--press":
                    o.Presses.Add((0, Next()));
                    break;
                case "--press-at":
                    o.Presses.Add(PressAt(Next()));
                    break;
                case "--warp":
                    o.Warp = double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
                        ? s
                        : throw new ArgumentException("--warp takes a number of seconds, 0 or more.");
                    break;
                case "--crowd":
                    o.Crowd = PositiveInt(Next(), "--crowd");
                    break;
                case "--zoom":
                    o.Zoom = float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var z) && z > 0 && float.IsFinite(z)
                        ? z
                        : throw new ArgumentException("--zoom takes a size above 0.");
                    break;
                case "--uncapped":
                    o.Uncapped = true;
                    break;
                case "-h" or "--help":
                    o.ShowHelp = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'.");
            }
        }
        return o;
    }

    private static (int, string) PressAt(string text)
    {
        var colon = text.IndexOf(':');
        if (colon > 0
            && int.TryParse(text[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            && colon < text.Length - 1)
        {
            return (frame, text[(colon + 1)..]);
        }
        throw new ArgumentException("--press-at takes FRAME:NAME, for example 120:AdClose.");
    }

    private static (int, int) Size(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 320 && h >= 240)
        {
            return (w, h);
        }
        throw new ArgumentException("--size takes WIDTHxHEIGHT, at least 320x240.");
    }

    private static int PositiveInt(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : throw new ArgumentException($"{option} takes a whole number above 0.");
}
