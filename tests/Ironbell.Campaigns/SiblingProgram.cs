using System.Diagnostics;

namespace Ironbell.Campaigns;

/// <summary>A program of this repository built beside the caller, started as a process of its own.</summary>
public static class SiblingProgram
{
    /// <summary>The built assembly of the project in folder (from the repository root), in this build's configuration and framework.</summary>
    public static string Dll(string folder, string name)
    {
        var frameworkDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var dll = Path.Combine(Repository.Root, folder, "bin", frameworkDir.Parent!.Name, frameworkDir.Name, name + ".dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"{name} is not built.", dll);
    }

    public static ProcessStartInfo StartInfo(string dll, params string[] args)
    {
        var self = Environment.ProcessPath;
        var host = self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        return info;
    }
}
