using System.Text.RegularExpressions;

namespace Ironbell.Tests;

/// <summary>
/// Which folder of the game's library may name the types of which other folder. The engine
/// layer and the big numbers stand alone, the interface helpers sit on the engine layer, the
/// subsystems use each other only where the game's own references need it, and only Content/
/// (the scene that builds and wires everything) may use every folder.
/// </summary>
public partial class FolderDependencyTests
{
    private static readonly string[] Base = { "Platform", "Numbers", "Ui" };

    /// <summary>The folders beyond <see cref="Base"/> that each subsystem may use.</summary>
    private static readonly Dictionary<string, string[]> Subsystems = new()
    {
        ["Achievements"] = new[] { "Core", "Progression", "Save", "Shop" },
        ["Away"] = new[] { "Core", "Customers", "Progression", "Services", "Shop" },
        ["Boosts"] = new[] { "Progression" },
        ["Core"] = new[] { "Customers", "Progression", "Save", "Services", "Shop" },
        ["Customers"] = new[] { "Boosts", "Core", "Progression", "Shop", "View" },
        ["Looks"] = new[] { "Core", "Progression" },
        ["Progression"] = new[] { "Boosts", "Core", "View" },
        ["Save"] = new[] { "Away", "Core", "Progression", "Shop", "View" },
        ["Services"] = new[] { "Core", "Customers", "Shop" },
        ["Shop"] = new[] { "Boosts", "Core", "Customers", "Progression", "Services", "View" },
        ["View"] = new[] { "Boosts" },
    };

    public static TheoryData<string> Folders() => new(Library().Files.Select(f => f.Folder).Distinct().Order());

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_names_only_the_folders_it_may_use(string folder)
    {
        var library = Library();
        var allowed = Allowed(folder);
        var unexpected = library.Uses(folder)
            .Where(use => !allowed.Contains(use.Key))
            .Select(use => $"{use.Key} ({string.Join(", ", use.Value.Order())})")
            .Order()
            .ToList();
        Assert.True(unexpected.Count == 0, $"{folder}/ names types of: {string.Join("; ", unexpected)}");
    }

    [Fact]
    public void Every_folder_of_the_library_has_its_rule()
    {
        var folders = Library().Files.Select(f => f.Folder).Distinct();
        var known = Base.Concat(Subsystems.Keys).Append("Content");
        Assert.Empty(folders.Except(known));
    }

    private static HashSet<string> Allowed(string folder) => folder switch
    {
        "Platform" or "Numbers" => new(),
        "Ui" => new() { "Platform", "Numbers" },
        "Content" => Library().Files.Select(f => f.Folder).ToHashSet(),
        _ => Base.Concat(Subsystems.GetValueOrDefault(folder, Array.Empty<string>())).ToHashSet(),
    };

    private static SourceTree? library;

    private static SourceTree Library() => library ??= SourceTree.Read(Path.Combine(RepositoryRoot(), "src", "Ironbell"));

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Ironbell.sln")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException($"No Ironbell.sln above {AppContext.BaseDirectory}.");
    }

    private sealed record SourceFile(string Folder, HashSet<string> Names, List<string> Declared);

    /// <summary>
    /// The library's files by top folder, each with the identifiers its code uses (comments and
    /// texts left out) and the types it declares. Every type of the game has one name in one
    /// namespace, so a name is enough to tell whose type it is.
    /// </summary>
    private sealed partial class SourceTree
    {
        public required List<SourceFile> Files { get; init; }

        public static SourceTree Read(string root)
        {
            var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
                .Where(p => !IsBuildOutput(Path.GetRelativePath(root, p)))
                .Select(p => Parse(Path.GetRelativePath(root, p), File.ReadAllText(p)))
                .ToList();
            return new SourceTree { Files = files };
        }

        /// <summary>Each other folder whose types the folder's code names, with those names.</summary>
        public Dictionary<string, HashSet<string>> Uses(string folder)
        {
            var owners = new Dictionary<string, string>();
            foreach (var file in Files)
            {
                foreach (var type in file.Declared)
                {
                    owners[type] = file.Folder;
                }
            }
            var uses = new Dictionary<string, HashSet<string>>();
            foreach (var file in Files.Where(f => f.Folder == folder))
            {
                foreach (var name in file.Names)
                {
                    if (owners.TryGetValue(name, out var owner) && owner != folder)
                    {
                        uses.TryAdd(owner, new HashSet<string>());
                        uses[owner].Add(name);
                    }
                }
            }
            return uses;
        }

        private static bool IsBuildOutput(string relative)
        {
            var top = relative.Split(Path.DirectorySeparatorChar)[0];
            return top is "bin" or "obj";
        }

        private static SourceFile Parse(string relative, string text)
        {
            var parts = relative.Split(Path.DirectorySeparatorChar);
            var folder = parts.Length > 1 ? parts[0] : ".";
            var code = CommentsAndTexts().Replace(text, " ");
            var names = Identifiers().Matches(code).Select(m => m.Value).ToHashSet();
            var declared = Declarations().Matches(code).Select(m => m.Groups[1].Value).ToList();
            return new SourceFile(folder, names, declared);
        }

        // One pass, so a quote inside a comment or a slash pair inside a text is read as what it is.
        [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@?\$?""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)'", RegexOptions.Singleline)]
        private static partial Regex CommentsAndTexts();

        [GeneratedRegex(@"\b[A-Za-z_][A-Za-z0-9_]*\b")]
        private static partial Regex Identifiers();

        // Top-level declarations only: the namespaces are file-scoped, so they start a line.
        [GeneratedRegex(@"^(?:public |internal |file )?(?:sealed |static |abstract |readonly |partial )*(?:record struct|record class|class|struct|record|enum|interface) +([A-Za-z_][A-Za-z0-9_]*)", RegexOptions.Multiline)]
        private static partial Regex Declarations();
    }
}
