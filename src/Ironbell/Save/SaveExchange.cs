using System.Text;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Export and import of the game as text. Export puts the saved game's text on the clipboard and
/// in a file of the save folder; import takes a text from the clipboard or a dropped file and
/// judges it exactly as a start judges the saved game, so only a text that would load is offered
/// for the player to confirm.
/// </summary>
public sealed class SaveExchange : Component
{
    /// <summary>The store key of the exported file, beside the saved game.</summary>
    public const string ExportKey = "export";

    public Save_Manager save_manager = null!;
    public IPreferenceStore store = null!;
    public IClipboard clipboard = null!;

    /// <summary>Where the export is written, as the player is told it.</summary>
    public string ExportPlace => store is FilePreferenceStore files ? files.PathOf(ExportKey) : ExportKey + ".json";

    public ToolOutcome Export()
    {
        if (save_manager.CurrentText() is not { } text)
        {
            return ToolOutcome.Refused("The game holds a value no saved game may hold, so it cannot be exported.");
        }
        clipboard.SetText(text);
        try
        {
            store.SetString(ExportKey, text);
            store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.LogError("The export could not be written: " + e.Message);
            return new ToolOutcome(true, $"Your game is on the clipboard. The file could not be written ({e.Message}).");
        }
        Scene.Log.Log("The game is exported to the clipboard and to " + ExportPlace + ".");
        return new ToolOutcome(true, $"Your game is on the clipboard and in {ExportPlace}.");
    }

    /// <summary>The clipboard's text if it is a game that would load; else null, with what to tell the player.</summary>
    public ImportCandidate? FromClipboard(out string message)
    {
        var text = clipboard.GetText();
        if (string.IsNullOrWhiteSpace(text))
        {
            message = "The clipboard is empty. Export a game first, or copy an exported one.";
            return null;
        }
        return Judge(text, "the clipboard", "The text on the clipboard", out message);
    }

    /// <summary>A dropped file's text if it is a game that would load; else null, with what to tell the player.</summary>
    public ImportCandidate? FromFile(string path, out string message)
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            text = PlainFile.ReadText(path, FilePreferenceStore.MaxTextBytes);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            message = $"{name} cannot be read ({e.Message}); nothing was changed.";
            return null;
        }
        return Judge(text, name, "The file " + name, out message);
    }

    private ImportCandidate? Judge(string text, string source, string what, out string message)
    {
        if (Encoding.UTF8.GetByteCount(text) > FilePreferenceStore.MaxTextBytes)
        {
            message = $"{what} is far larger than a saved game; nothing was changed.";
            return null;
        }
        text = text.Trim();
        if (!LooksLikeASave(text))
        {
            message = $"{what} is no Ironbell Outfitters game; nothing was changed.";
            return null;
        }
        if (save_manager.Check(text, out var problem) is not { } record)
        {
            message = $"{what} holds a damaged game ({problem}); nothing was changed.";
            return null;
        }
        message = "";
        return new ImportCandidate(text, source, record);
    }

    // A saved game is one JSON object that begins with its version; anything else was made by
    // some other program, and saying "damaged" of it would only confuse.
    private static bool LooksLikeASave(string text) =>
        text.StartsWith('{') && text.Contains("\"version\"", StringComparison.Ordinal);
}
