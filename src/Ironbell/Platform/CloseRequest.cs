using System.Runtime.InteropServices;

namespace Ironbell.Platform;

/// <summary>
/// Turns a request to stop from outside (SIGTERM, SIGINT from Ctrl+C, SIGHUP when the terminal
/// goes) into a flag the frame loop reads, so the program leaves the way a closed window does:
/// after its last frame, with a save, exit code 0. The signal arrives on a thread of its own and
/// touches nothing but the flag.
/// </summary>
public sealed class CloseRequest : IDisposable
{
    private static readonly PosixSignal[] Signals = { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? signal;

    public CloseRequest()
    {
        foreach (var s in Signals)
        {
            registrations.Add(PosixSignalRegistration.Create(s, OnSignal));
        }
    }

    /// <summary>True once a signal asked the program to close.</summary>
    public bool Requested => signal is not null;

    /// <summary>The signal that asked, for the log; null before one did.</summary>
    public string? Signal => signal;

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }
    }

    // The first signal lets the program close itself; a second one, for a program that does not
    // close, ends it at once as the signal would have.
    private void OnSignal(PosixSignalContext context)
    {
        if (signal is not null)
        {
            return;
        }
        context.Cancel = true;
        signal = context.Signal.ToString();
    }
}
