/*
 * Pins down where the save goes by default on each system, which older place is searched, and how
 * a folder is judged fit for it. SaveFolder.Default and SaveFolder.Older read everything they need
 * from a SaveHost built in Host, so the real environment plays no part in them. SaveFolder.Problem
 * works on the real disk, under a temporary folder that Dispose deletes after each case.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public sealed class SaveFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-folder-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// On Linux the variable counts only as an absolute path: null, empty, "relative/data" and
    /// "./data" give the folder under the home. On macOS it is ignored even when absolute.
    /// </summary>
    [Theory]
    [InlineData(SystemKind.Linux, null, "/home/ann/.local/share/ironbell")]
    [InlineData(SystemKind.Linux, "", "/home/ann/.local/share/ironbell")]
    [InlineData(SystemKind.Linux, "/data/ann", "/data/ann/ironbell")]
    [InlineData(SystemKind.Linux, "relative/data", "/home/ann/.local/share/ironbell")]
    [InlineData(SystemKind.Linux, "./data", "/home/ann/.local/share/ironbell")]
    [InlineData(SystemKind.MacOS, "/data/ann", "/home/ann/Library/Application Support/Ironbell")]
    [InlineData(SystemKind.Windows, null, "/roaming/Ironbell")]
    public void Each_system_keeps_the_save_where_it_expects_a_programs_files(SystemKind kind, string? xdg, string expected)
    {
        Assert.Equal(expected, SaveFolder.Default(Host(kind, xdg)));
    }

    [Theory]
    [InlineData(SystemKind.Linux, null)]
    [InlineData(SystemKind.Windows, null)]
    [InlineData(SystemKind.MacOS, "/home/ann/.local/share/ironbell")]
    public void Only_macOS_had_an_older_place_the_Linux_one(SystemKind kind, string? older)
    {
        Assert.Equal(older is null ? Array.Empty<string>() : new[] { older }, SaveFolder.Older(Host(kind, null)));
    }

    [Fact]
    public void A_folder_that_can_hold_the_save_is_made_when_missing()
    {
        var target = Path.Combine(folder, "a", "b");

        Assert.Null(SaveFolder.Problem(target));
        Assert.True(Directory.Exists(target));
        // Trying out the folder must leave nothing behind in it.
        Assert.Empty(Directory.GetFileSystemEntries(target));
    }

    public static TheoryData<string, string> Unusable() => new()
    {
        { "", "no folder is named" },
        { "   ", "no folder is named" },
        { "/dev/null", "it is a file, not a folder" },
        { "FILE", "it is a file, not a folder" },
        { "FILE/below", "it cannot be written" },
        { "/proc/ironbell-save", "it cannot be written" },
        { "bad\0name", "it is not a valid path" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_hold_the_save_says_why_in_a_few_words(string given, string reason)
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "not a folder");

        // The rows are static and cannot know this instance's temporary folder, so FILE stands in
        // them for the file's path; "FILE/below" asks for a folder beneath a file.
        var problem = SaveFolder.Problem(given.Replace("FILE", file));

        Assert.NotNull(problem);
        Assert.StartsWith(reason, problem);
        Assert.DoesNotContain('\n', problem);
    }

    private static SaveHost Host(SystemKind kind, string? xdg) =>
        new(kind, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ann", "/roaming");
}
