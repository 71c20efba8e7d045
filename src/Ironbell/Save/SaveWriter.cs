using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Puts saved texts into the store: at once on the caller's thread, or on a worker, in the order
/// they were handed in and one at a time, so that a slow disk never holds a frame. The text is
/// always made on the game loop; only the writing moves.
/// </summary>
public sealed class SaveWriter(IPreferenceStore store, bool inBackground)
{
    private readonly object gate = new();
    private Task<string?> last = Task.FromResult<string?>(null);

    /// <summary>Ends with null once the text is on disk, or with why it is not.</summary>
    public Task<string?> Write(string key, string text)
    {
        if (!inBackground)
        {
            return Task.FromResult(WriteNow(key, text));
        }
        lock (gate)
        {
            last = last.ContinueWith(_ => WriteNow(key, text), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            return last;
        }
    }

    private string? WriteNow(string key, string text)
    {
        try
        {
            store.SetString(key, text);
            store.Save();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
