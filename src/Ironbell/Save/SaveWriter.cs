using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Puts saved texts into the store: at once on the caller's thread, or on a worker, in the order
/// they were handed in and one at a time, so that a slow disk never holds a frame. A text handed
/// in as the way to make it (a record already taken from the game, to be written as JSON) is made
/// where it is written, so the worker makes it too. A text that may be overtaken (an autosave),
/// still waiting for the worker when the next such text of its key comes, is not written (nor
/// made): the newer text takes its turn, as the older would only be written over. A text that may
/// not be overtaken (the rebirth's, the exit's) keeps its turn, and so does what came before it.
/// </summary>
public sealed class SaveWriter(IPreferenceStore store, bool inBackground)
{
    private readonly object gate = new();
    private Task<string?> last = Task.FromResult<string?>(null);
    // The last text handed in, while it may be overtaken and the worker has not begun it.
    private Pending? waiting;

    /// <summary>Ends with null once the text (or a newer one that overtook it) is on disk, or with why it is not.</summary>
    public Task<string?> Write(string key, string text, bool mayBeOvertaken = false) =>
        Write(key, () => text, mayBeOvertaken);

    /// <summary>As <see cref="Write(string, string, bool)"/>, the text made by text where it is written.</summary>
    public Task<string?> Write(string key, Func<string> text, bool mayBeOvertaken = false)
    {
        if (!inBackground)
        {
            return Task.FromResult(WriteNow(key, text()));
        }
        lock (gate)
        {
            if (mayBeOvertaken && waiting is { } older && older.Key == key)
            {
                older.Text = text;
                return older.Done;
            }
            var pending = new Pending(key, text);
            last = last.ContinueWith(_ => Begin(pending), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            pending.Done = last;
            waiting = mayBeOvertaken ? pending : null;
            return last;
        }
    }

    private string? Begin(Pending pending)
    {
        Func<string> text;
        lock (gate)
        {
            if (waiting == pending)
            {
                waiting = null;
            }
            text = pending.Text;
        }
        return WriteNow(pending.Key, text());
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

    private sealed class Pending(string key, Func<string> text)
    {
        public string Key { get; } = key;
        public Func<string> Text { get; set; } = text;
        public Task<string?> Done { get; set; } = null!;
    }
}
