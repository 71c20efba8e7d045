using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;

namespace Ironbell.Cli;

/// <summary>
/// One program's command line: its table of options, help and version. A bad command line is
/// one line on the error stream and exit code 2, never a stack trace.
/// </summary>
public sealed class GameCommand
{
    public const int BadUsage = 2;

    private readonly RootCommand root;
    private readonly string program;

    public GameCommand(string program, string description, IEnumerable<Option> options)
    {
        this.program = program;
        root = new RootCommand(description);
        foreach (var option in options)
        {
            root.Add(option);
        }
        foreach (var version in root.Options.OfType<VersionOption>())
        {
            version.Action = new PrintVersion();
        }
        foreach (var help in root.Options.OfType<HelpOption>())
        {
            help.Action = new PrintHelp(help.Action!, this);
        }
    }

    /// <summary>Text printed after the help's list of options, made only when the help is asked for.</summary>
    public Func<string>? HelpEpilog { get; init; }

    /// <summary>A rule between options: it returns the error line, or null when the values go together.</summary>
    public void AddRule(Func<CommandResult, string?> rule) =>
        root.Validators.Add(result =>
        {
            try
            {
                if (rule(result) is { } error)
                {
                    result.AddError(error);
                }
            }
            catch (InvalidOperationException)
            {
                // An option the rule reads has a bad value: that option's own error is the one reported.
            }
        });

    /// <summary>
    /// The parsed command line, or null when the program is done already: help or version
    /// printed (exit code 0) or a bad command line reported (exit code 2).
    /// </summary>
    public ParseResult? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        // "@file" would read arguments from a file: not a thing a player means.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"{program}: {result.Errors[0].Message} See --help.");
            exitCode = BadUsage;
            return null;
        }
        if (result.Action is not null)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        exitCode = 0;
        return result;
    }

    private sealed class PrintHelp(CommandLineAction standard, GameCommand command) : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            var exitCode = ((SynchronousCommandLineAction)standard).Invoke(parseResult);
            if (command.HelpEpilog is { } epilog)
            {
                parseResult.InvocationConfiguration.Output.WriteLine(epilog());
            }
            return exitCode;
        }
    }

    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine($"{GameVersion.Title} {GameVersion.Text}");
            return 0;
        }
    }
}
