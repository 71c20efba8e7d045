/*
 * Plays one long game to get a valid save, damages copies of it, and gives each copy to a headless
 * run in a folder of its own. Run prepares every text first, then judges them in parallel; Judge
 * sorts each run by how it ended and by the files and stats it left. The counts and the reasons
 * for failure come back as Figures.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using Ironbell.Platform;

namespace Ironbell.Campaigns;

/// <summary>
/// Damaged saves through the real headless program, one run each: it must never crash or hang;
/// a refused text is kept aside whole; and a run on an accepted text plays with stats the
/// content can give and ends with a save that a start accepts.
/// </summary>
public sealed class FuzzCampaign(string root)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string sim = SiblingProgram.Dll(Path.Combine("src", "Ironbell.Sim"), "Ironbell.Sim");

    public sealed record Figures(int Cases, int Accepted, int Refused, int Crashes, int Hangs, int OutOfBounds, IReadOnlyList<string> Failures)
    {
        public override string ToString() =>
            $"{Cases} damaged saves: {Accepted} accepted, {Refused} refused; {Crashes} crashes, {Hangs} hangs, {OutOfBounds} accepted texts outside the content's bounds"
            + string.Concat(Failures.Take(10).Select(f => Environment.NewLine + "  " + f));
    }

    private enum Outcome
    {
        Accepted,
        Refused,
        Crash,
        Hang,
        OutOfBounds,
    }

    public Figures Run(int cases, int parallel, int seed)
    {
        var valid = PlayedSave(seed);
        var original = JsonNode.Parse(valid)!;
        var content = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        content.Scene.Tick(1f / 60f);
        var kinds = Enum.GetValues<SaveMutator.Damage>();
        // Damage kinds take turns by case number, and each case has its own random seed: seed 2,
        // case 5 uses 2000011, so a case's text does not depend on the number of parallel runs.
        // ToList makes all texts here, before the parallel loop, so the shared save tree and
        // content are not used by several mutations at once.
        var texts = Enumerable.Range(0, cases)
            .Select(i => SaveMutator.Damaged(kinds[i % kinds.Length], valid, original, content, new Random(seed * 1_000_003 + i)))
            .ToList();
        // Filled in the order runs finish, so failures are not sorted; each reason therefore
        // carries its case number and damage kind.
        var outcomes = new ConcurrentBag<(Outcome Outcome, string? Why)>();
        Parallel.For(0, cases, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            var folder = Path.Combine(root, "case" + i);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "savegame.json"), texts[i]);
            var (outcome, why) = Judge(folder, texts[i], content.Data);
            outcomes.Add((outcome, why is null ? null : $"case {i} ({kinds[i % kinds.Length]}): {why}"));
            // Folders of crashes, hangs and out-of-bounds runs stay on disk, so the save behind a
            // failure can be examined.
            if (outcome is Outcome.Accepted or Outcome.Refused)
            {
                Directory.Delete(folder, recursive: true);
            }
        });
        var all = outcomes.ToList();
        int Count(Outcome o) => all.Count(x => x.Outcome == o);
        return new Figures(cases, Count(Outcome.Accepted), Count(Outcome.Refused), Count(Outcome.Crash), Count(Outcome.Hang), Count(Outcome.OutOfBounds),
            all.Where(x => x.Why is not null).Select(x => x.Why!).ToList());
    }

    // A game played for two hours by the headless autoplayer: levels, upgrades, relics, rebirths.
    private string PlayedSave(int seed)
    {
        var folder = Path.Combine(root, "played");
        var (exit, _, errors, _) = Start("--autoplay", "--seconds", "7200", "--dt", "0.25", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--save-dir", folder);
        // A run that exceeds Patience also lands here, as exit -1 with empty errors.
        if (exit != 0)
        {
            throw new InvalidOperationException("The played game did not save: " + errors);
        }
        return File.ReadAllText(Path.Combine(folder, "savegame.json"));
    }

    private (Outcome, string?) Judge(string folder, string text, Data data)
    {
        var (exit, output, errors, hung) = Start("--seconds", "2", "--dt", "0.5", "--seed", "1", "--save-dir", folder);
        // Tested first, because a hung run reports exit -1 and would otherwise count as a crash.
        if (hung)
        {
            return (Outcome.Hang, "no end within " + Patience);
        }
        if (errors.Contains("Unhandled exception", StringComparison.Ordinal) || exit is not (0 or 1))
        {
            return (Outcome.Crash, $"exit {exit}: {errors}");
        }
        if (exit == 1)
        {
            // The run's last save was refused by the game's own check: it held a value no save may hold.
            return (Outcome.OutOfBounds, errors);
        }
        // A file set aside marks a refusal. It must be the only one and match the damaged text
        // exactly, or the case counts as a crash even though the program exited with 0.
        var aside = Directory.GetFiles(folder, "savegame.unreadable-*.json");
        if (aside.Length > 0)
        {
            return aside.Length == 1 && File.ReadAllText(aside[0]) == text
                ? (Outcome.Refused, null)
                : (Outcome.Crash, "the refused text was not kept whole");
        }
        var saved = JsonRecords.Deserialize<Save_Data>(File.ReadAllText(Path.Combine(folder, "savegame.json")));
        // The save is checked first; the printed stats are parsed and compared with the content's
        // limits only if it has no problem.
        var problem = SaveCheck.Problem(saved, data) ?? ContentLimits.Problem(JsonNode.Parse(output)!["stats"]!.AsObject(), data);
        return problem is null ? (Outcome.Accepted, null) : (Outcome.OutOfBounds, problem);
    }

    private (int Exit, string Output, string Errors, bool Hung) Start(params string[] args)
    {
        try
        {
            var end = HostBoundProcess.Run(SiblingProgram.StartInfo(sim, args), Patience);
            return (end.ExitCode, end.Output, end.Errors, false);
        }
        catch (TimeoutException)
        {
            // Run throws this both for a command over its time and for output still open after the
            // command ended, so both count as hangs.
            return (-1, "", "", true);
        }
    }
}
