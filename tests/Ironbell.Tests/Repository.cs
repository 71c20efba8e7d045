namespace Ironbell.Tests;

/// <summary>The checkout these tests were built from: the folder that holds Ironbell.sln.</summary>
internal static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Ironbell.sln")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException($"No Ironbell.sln above {AppContext.BaseDirectory}.");
    }
}
