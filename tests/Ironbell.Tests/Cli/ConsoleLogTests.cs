/*
 * Attaches a console to a game log and checks which stream each level reaches. Debug and info
 * lines go to the output only when verbose, warnings and errors go to the error stream either way,
 * and a line logged before the attachment is still printed.
 */
using Ironbell.Cli;
using Ironbell.Platform;

namespace Ironbell.Tests.Cli;

public sealed class ConsoleLogTests
{
    [Theory]
    [InlineData(false, "", "No audio device\nThe game could not be saved\n")]
    [InlineData(true, "Data is saved\n1\nData is loaded\n", "No audio device\nThe game could not be saved\n")]
    public void The_console_shows_warnings_and_errors_and_the_rest_only_when_verbose(bool verbose, string plain, string problems)
    {
        var log = new GameLog();
        log.LogDebug("Data is saved");
        // A fixed line end keeps the expected texts the same on every platform.
        var (output, errors) = (new StringWriter { NewLine = "\n" }, new StringWriter { NewLine = "\n" });

        ConsoleLog.Attach(log, output, errors, verbose);
        log.LogDebug("1");
        log.Log("Data is loaded");
        log.LogWarning("No audio device");
        log.LogError("The game could not be saved");

        Assert.Equal((plain, problems), (output.ToString(), errors.ToString()));
    }
}
