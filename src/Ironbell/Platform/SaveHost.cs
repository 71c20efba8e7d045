namespace Ironbell.Platform;

/// <summary>What the save folder is chosen from: the system, its environment and the user's folders.</summary>
public sealed record SaveHost(SystemKind Kind, Func<string, string?> Environment, string Home, string AppData)
{
    public static SaveHost Current { get; } = new(
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Linux,
        System.Environment.GetEnvironmentVariable,
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile),
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.ApplicationData));
}
