using System.Globalization;

namespace Ironbell.Platform;

/// <summary>
/// Unreadable texts moved out of the way of a fresh one, as STEM.unreadable-STAMP[-N].json beside
/// the save. Each refusal adds one, so only the newest few are kept.
/// </summary>
internal static class AsideFiles
{
    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>Moves whatever is at path (a link or a folder as it is, never what a link points to); returns where it went, or null.</summary>
    public static string? Move(string directory, string path, string stem)
    {
        if (!PlainFile.Exists(path))
        {
            return null;
        }
        var stamp = DateTime.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        // Numbered past the highest of this second, never into a gap left by pruning, so names keep their order.
        var n = Kept(directory, stem).Where(f => f.Order.Stamp == stamp).Select(f => f.Order.N).DefaultIfEmpty(0).Max() + 1;
        var target = Name(directory, stem, stamp, n);
        while (PlainFile.Exists(target))
        {
            target = Name(directory, stem, stamp, ++n);
        }
        if (Directory.Exists(path) && !PlainFile.IsLink(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }
        return target;
    }

    /// <summary>Removes all but the newest count files of stem that were moved aside (folders are left alone).</summary>
    public static void KeepNewest(string directory, string stem, int count)
    {
        foreach (var (path, _) in Kept(directory, stem).OrderByDescending(f => f.Order).Skip(count))
        {
            File.Delete(path);
        }
    }

    private static string Name(string directory, string stem, string stamp, int n) =>
        Path.Combine(directory, n == 1 ? $"{stem}.unreadable-{stamp}.json" : $"{stem}.unreadable-{stamp}-{n}.json");

    private static IEnumerable<(string Path, (string Stamp, int N) Order)> Kept(string directory, string stem)
    {
        var prefix = stem + ".unreadable-";
        foreach (var path in Directory.EnumerateFiles(directory, prefix + "*.json"))
        {
            if (Order(Path.GetFileName(path)[prefix.Length..^".json".Length]) is { } order)
            {
                yield return (path, order);
            }
        }
    }

    // STAMP or STAMP-N, where the first of a second has no N (it counts as 1).
    private static (string Stamp, int N)? Order(string rest)
    {
        var stamp = rest.Length >= StampFormat.Length ? rest[..StampFormat.Length] : "";
        if (!DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return null;
        }
        var tail = rest[stamp.Length..];
        if (tail.Length == 0)
        {
            return (stamp, 1);
        }
        return tail[0] == '-' && int.TryParse(tail[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? (stamp, n) : null;
    }
}
