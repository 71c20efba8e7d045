using System.Reflection;

namespace Ironbell;

/// <summary>The game's name and version, as the build stamped them on this library.</summary>
public static class GameVersion
{
    public const string Title = "Ironbell Outfitters";

    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
