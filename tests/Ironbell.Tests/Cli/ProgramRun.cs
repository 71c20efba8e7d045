using Ironbell.Tests.Save;

namespace Ironbell.Tests.Cli;

/// <summary>Runs one of the built programs with its own environment and reads what it printed.</summary>
internal static class ProgramRun
{
    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public static Result Sim(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Run(SiblingProgram.Dll(Path.Combine("src", "Ironbell.Sim"), "Ironbell.Sim"), environment, args);

    /// <summary>The desktop program, for what it does before it opens its window.</summary>
    public static Result Desktop(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Run(SiblingProgram.Dll(Path.Combine("src", "Ironbell.Desktop"), "Ironbell.Desktop"), environment, args);

    private static Result Run(string dll, IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        var info = SiblingProgram.StartInfo(dll, args);
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }
        var end = HostBoundProcess.Run(info, TimeSpan.FromMinutes(1));
        return new Result(end.ExitCode, end.Output, end.Errors);
    }
}
