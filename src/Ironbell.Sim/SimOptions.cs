using System.Globalization;

namespace Ironbell.Sim;

/// <summary>The headless program's command line.</summary>
public sealed class SimOptions
{
    public const string Usage = "usage: Ironbell.Sim [--seconds S] [--dt D] [--seed N] [--save-dir DIR] [--autoplay] [--heap]";

    public double Seconds { get; private set; } = 60;
    public float Dt { get; private set; } = 1f / 60f;
    public int? Seed { get; private set; }
    public string? SaveDir { get; private set; }

    /// <summary>A simple player buys levels and is reborn (see <see cref="AutoPlayer"/>).</summary>
    public bool Autoplay { get; private set; }

    /// <summary>
    /// The report adds the managed heap after a full collection at the end. It differs by a few
    /// kilobytes from run to run (the runtime's own objects), so a report with it is not byte-identical.
    /// </summary>
    public bool Heap { get; private set; }

    public static SimOptions Parse(string[] args)
    {
        var o = new SimOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--seconds":
                    o.Seconds = PositiveDouble(Next(), "--seconds");
                    break;
                case "--dt":
                    o.Dt = (float)PositiveDouble(Next(), "--dt");
                    break;
                case "--seed":
                    o.Seed = int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                        ? seed
                        : throw new ArgumentException("--seed takes a whole number.");
                    break;
                case "--save-dir":
                    o.SaveDir = Next();
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--heap":
                    o.Heap = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'.");
            }
        }
        return o;
    }

    private static double PositiveDouble(string text, string option) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && double.IsFinite(v)
            ? v
            : throw new ArgumentException($"{option} takes a positive number.");
}
