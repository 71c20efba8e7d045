using System.Collections.Concurrent;

namespace Ironbell.Campaigns;

/// <summary>
/// Kills the saving game again and again and judges what each kill left on disk: at every
/// system call of its saves (with strace), and at random moments while it saves without a pause.
/// </summary>
public sealed class KillCampaign(SaveKiller killer, string root)
{
    // The template folder holds state 2 as the save and state 1 as its backup.
    private const long TemplateState = 2;
    private const long FirstState = 1000;

    public sealed record Figures(string What, int Kills, int NotKilled, int BrokenMains, int BrokenBackups, int NotLoading, IReadOnlyList<string> Failures)
    {
        public override string ToString() =>
            $"{What}: {Kills} kills ({NotKilled} runs ended before the kill), {BrokenMains} broken saves, {BrokenBackups} broken backups, {NotLoading} folders not loading cleanly"
            + string.Concat(Failures.Take(10).Select(f => Environment.NewLine + "  " + f));
    }

    /// <summary>Kills at each call on the save's files, one run per call, from the start of the game through its saves.</summary>
    public Figures EveryCall(int saves, int parallel)
    {
        var template = Template();
        var calls = SaveKiller.Reachable(killer.Trace(Copy(template, "trace"), FirstState, saves, background: false));
        var verdicts = new ConcurrentBag<(SaveKiller.Call Call, SavedFolder Verdict, bool Killed)>();
        Parallel.ForEach(calls.Select((call, i) => (call, i)), new ParallelOptions { MaxDegreeOfParallelism = parallel }, c =>
        {
            var folder = Copy(template, "call" + c.i);
            var run = killer.KillAt(folder, FirstState, saves, background: false, c.call);
            verdicts.Add((c.call, SavedFolder.Judge(folder, FirstState, run.LastReported, ahead: 1, TemplateState), run.Killed));
            Directory.Delete(folder, recursive: true);
        });
        var all = verdicts.ToList();
        return Count($"every call on the save's files from the start through {saves} saves",
            all.Select(v => (Label: $"{v.Call.Name} #{v.Call.Nth}", v.Verdict)).ToList(), all.Count(v => !v.Killed));
    }

    /// <summary>kills kills, each after a random wait once the game has saved, over a few folders worked at once; every other run saves in the background.</summary>
    public Figures RandomMoments(int kills, int folders, int seed)
    {
        var verdicts = new ConcurrentBag<(string Label, SavedFolder Verdict)>();
        var perFolder = (kills + folders - 1) / folders;
        Parallel.For(0, folders, new ParallelOptions { MaxDegreeOfParallelism = folders }, f =>
        {
            var random = new Random(seed + f);
            var folder = Path.Combine(root, "random" + f);
            for (var k = 0; k < perFolder; k++)
            {
                var first = (f * perFolder + k + 1) * 1_000_000L;
                var background = k % 2 == 1;
                var run = killer.KillAfter(folder, first, background, random.Next(5, 61));
                verdicts.Add(($"folder {f} kill {k}{(background ? " (background)" : "")}",
                    SavedFolder.Judge(folder, first, run.LastReported, background ? 2 : 1, k == 0 ? null : 0)));
            }
        });
        return Count("random moments of saves without a pause", verdicts.ToList(), 0);
    }

    private static Figures Count(string what, IReadOnlyList<(string Label, SavedFolder Verdict)> verdicts, int notKilled) => new(
        what,
        verdicts.Count - notKilled,
        notKilled,
        verdicts.Count(v => v.Verdict.MainProblem is not null),
        verdicts.Count(v => v.Verdict.BackupProblem is not null),
        verdicts.Count(v => v.Verdict.LoadingProblem is not null),
        verdicts.Where(v => !v.Verdict.Whole)
            .Select(v => $"{v.Label}: {v.Verdict.MainProblem ?? v.Verdict.BackupProblem ?? v.Verdict.LoadingProblem}")
            .ToList());

    private string Template()
    {
        var folder = Path.Combine(root, "template");
        if (!File.Exists(Path.Combine(folder, "savegame.json.bak")))
        {
            killer.Saves(folder, TemplateState - 1, 2);
        }
        return folder;
    }

    private string Copy(string template, string name)
    {
        var folder = Path.Combine(root, name);
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(template))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        }
        return folder;
    }
}
