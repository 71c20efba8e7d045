using System.Globalization;

namespace Ironbell.Campaigns;

/// <summary>
/// The long campaigns, each a command of its own (the test suite runs a small part of each):
///   kill [--random N] [--saves K] [--parallel P] [--seed S]
///       kills the saving game at every system call on its files through K saves (strace), then
///       N times at random moments while it saves without a pause; prints what each kill left.
///   fuzz [--cases N] [--parallel P] [--seed S]
///       starts the headless program on N damaged saves; prints crashes, hangs and bound breaks.
/// The exit code is 0 only when nothing was broken.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("kill" or "fuzz"))
        {
            Console.Error.WriteLine("usage: Ironbell.Campaigns kill [--random N] [--saves K] [--parallel P] [--seed S] | fuzz [--cases N] [--parallel P] [--seed S]");
            return 2;
        }
        var parallel = Option(args, "--parallel", Math.Max(1, Environment.ProcessorCount / 2));
        var seed = Option(args, "--seed", 1);
        var root = Directory.CreateTempSubdirectory("ironbell-campaign-").FullName;
        try
        {
            return args[0] == "kill" ? Kill(args, root, parallel, seed) : Fuzz(args, root, parallel, seed);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static int Kill(string[] args, string root, int parallel, int seed)
    {
        if (!SaveKiller.StraceWorks())
        {
            Console.Error.WriteLine("Ironbell.Campaigns: strace cannot trace here (install it; it needs ptrace).");
            return 1;
        }
        var campaign = new KillCampaign(new SaveKiller(), root);
        var everyCall = campaign.EveryCall(Option(args, "--saves", 3), parallel);
        Console.WriteLine(everyCall);
        var random = campaign.RandomMoments(Option(args, "--random", 320), parallel, seed);
        Console.WriteLine(random);
        return everyCall.Failures.Count + random.Failures.Count == 0 && everyCall.NotKilled == 0 ? 0 : 1;
    }

    private static int Fuzz(string[] args, string root, int parallel, int seed)
    {
        var figures = new FuzzCampaign(root).Run(Option(args, "--cases", 10_000), parallel, seed);
        Console.WriteLine(figures);
        return figures.Failures.Count == 0 ? 0 : 1;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }
}
