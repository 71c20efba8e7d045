namespace Ironbell.Campaigns;

/// <summary>The checkout these programs were built from: the folder that holds Ironbell.sln.</summary>
public static class Repository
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
