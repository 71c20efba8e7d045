/*
 * Covers moving a save from an older folder to the current one with SaveMove.Run, which returns
 * the folder to play from and a note, null when nothing happened. Each test lays out files under
 * its own temporary root, runs the move, then compares what lies in both folders with what OldSave
 * wrote. Failures come from a replaced MoveFile or from a file standing in the new folder's way.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public sealed class SaveMoveTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ironbell-move-").FullName;
    private readonly string old;
    private readonly string current;

    /// <summary>
    /// Only the paths are worked out here. Neither folder exists until a test makes it, so a test
    /// that skips creating the current folder also checks that the move creates it.
    /// </summary>
    public SaveMoveTests()
    {
        old = Path.Combine(root, "old", "ironbell");
        current = Path.Combine(root, "new", "Ironbell");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_save_at_the_older_place_is_moved_whole_and_the_old_folder_goes()
    {
        var files = OldSave();

        var (playFrom, note) = new SaveMove().Run(current, new[] { old });

        Assert.Equal(current, playFrom);
        Assert.Equal($"The save was moved from {old} to {current}.", note);
        Assert.Equal(files, Contents(current));
        Assert.False(Directory.Exists(old));
    }

    [Fact]
    public void A_file_that_the_new_folder_already_has_stays_at_the_old_place()
    {
        OldSave();
        // The new folder holds no savegame.json, so the move goes ahead; only the file whose name
        // is taken stays behind, and neither copy is overwritten.
        Directory.CreateDirectory(current);
        File.WriteAllText(Path.Combine(current, "analytics.jsonl"), "new");

        new SaveMove().Run(current, new[] { old });

        Assert.Equal("new", File.ReadAllText(Path.Combine(current, "analytics.jsonl")));
        Assert.Equal("old events", File.ReadAllText(Path.Combine(old, "analytics.jsonl")));
        Assert.Equal("main", File.ReadAllText(Path.Combine(current, "savegame.json")));
    }

    [Fact]
    public void When_both_places_hold_a_save_neither_is_touched()
    {
        var oldFiles = OldSave();
        Directory.CreateDirectory(current);
        File.WriteAllText(Path.Combine(current, "savegame.json"), "newer");

        var (playFrom, note) = new SaveMove().Run(current, new[] { old });

        Assert.Equal(current, playFrom);
        Assert.Contains("left there untouched", note);
        Assert.Equal(oldFiles, Contents(old));
        Assert.Equal("newer", File.ReadAllText(Path.Combine(current, "savegame.json")));
    }

    [Fact]
    public void Without_a_save_at_the_older_place_nothing_happens()
    {
        // A folder with other files but no savegame.json does not count as a save, and a listed
        // place that does not exist is passed over.
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "analytics.jsonl"), "events only");

        var (playFrom, note) = new SaveMove().Run(current, new[] { old, Path.Combine(root, "missing") });

        Assert.Equal((current, null), (playFrom, note));
        Assert.True(File.Exists(Path.Combine(old, "analytics.jsonl")));
    }

    /// <summary>
    /// The number says which file move throws. At 1 nothing has moved, so play goes on from the old
    /// folder; at 2 a single file has moved and play is already from the new one, which requires
    /// savegame.json to go first. At 4 the last of the four files fails.
    /// </summary>
    [Theory]
    [InlineData(1, "old")]
    [InlineData(2, "new")]
    [InlineData(4, "new")]
    public void A_move_that_fails_part_way_loses_nothing_and_plays_from_where_the_main_save_lies(int failingMove, string expected)
    {
        var files = OldSave();
        var moves = 0;
        var move = new SaveMove
        {
            MoveFile = (from, to) =>
            {
                if (++moves == failingMove)
                {
                    throw new IOException("disk full");
                }
                File.Move(from, to);
            },
        };

        var (playFrom, note) = move.Run(current, new[] { old });

        Assert.Equal(expected == "old" ? old : current, playFrom);
        Assert.Contains("disk full", note);
        Assert.Contains("nothing is lost", note);
        // Building one dictionary from both folders throws on a repeated name, so this also proves
        // that no file lies in both places, besides none being lost or changed.
        var both = Contents(old).Concat(Contents(current)).ToDictionary();
        Assert.Equal(files, both.OrderBy(f => f.Key, StringComparer.Ordinal).ToDictionary());
    }

    [Fact]
    public void A_new_folder_that_cannot_be_made_leaves_the_save_where_it_is()
    {
        var files = OldSave();
        // The parent must exist for the blocking file to be written at the exact path where the
        // move needs a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(current)!);
        File.WriteAllText(current, "a file where the folder would go");

        var (playFrom, note) = new SaveMove().Run(current, new[] { old });

        Assert.Equal(old, playFrom);
        Assert.Contains("nothing is lost", note);
        Assert.Equal(files, Contents(old));
    }

    private Dictionary<string, string> OldSave()
    {
        Directory.CreateDirectory(old);
        var files = new Dictionary<string, string>
        {
            ["analytics.jsonl"] = "old events",
            ["savegame.json"] = "main",
            ["savegame.json.bak"] = "backup",
            ["settings.json"] = "settings",
        };
        foreach (var (name, text) in files)
        {
            File.WriteAllText(Path.Combine(old, name), text);
        }
        return files;
    }

    /// <summary>
    /// Maps file names to their text. A missing folder reads as empty, which the failure cases need
    /// when a folder may not have been made.
    /// </summary>
    private static Dictionary<string, string> Contents(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder).OrderBy(f => f, StringComparer.Ordinal).ToDictionary(f => Path.GetFileName(f), File.ReadAllText)
            : new Dictionary<string, string>();
}
