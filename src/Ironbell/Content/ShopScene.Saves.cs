/*
 * Connects backups, restore, export, import and new game to the save manager, and runs the panel
 * that offers them. CreateSaves picks the stores and makes the components; WireSaves links them.
 * The panel is built on the first read of Saves. Replacing the current game goes through a
 * question first, and the Switcher acts only from the callback given for yes; the outcome is then
 * reported with Tell.
 */
using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

// The saved game's tools: the backups and their list, restoring one, export and import, a new
// game, and the panel that holds them, opened from the settings (built the first time).
public sealed partial class ShopScene
{
    /// <summary>
    /// Null until the panel is built. BackupsListed checks this field rather than Saves, so testing
    /// a hotkey does not build the panel.
    /// </summary>
    private SavesUi? saves;
    /// <summary>
    /// Remembers between opening and closing whether the settings were showing, so closing can
    /// bring them back.
    /// </summary>
    private bool backToSettings;

    public BackupShelf BackupShelf { get; private set; } = null!;
    public Backups Backups { get; private set; } = null!;
    public GameSwitcher Switcher { get; private set; } = null!;
    public SaveExchange Exchange { get; private set; } = null!;

    /// <summary>The store the backups are kept in.</summary>
    public IPreferenceStore BackupStore { get; private set; } = null!;

    public IClipboard Clipboard { get; private set; } = null!;

    /// <summary>
    /// Reading this, or BackupsList, builds the panel if it does not exist yet.
    /// </summary>
    public SceneObject SavesPanel => Saves.Panel;
    public BackupsList BackupsList => Saves.List;

    private SavesUi Saves => saves ??= BuildSavesPanel();

    /// <summary>The saved-game panel and the list of backups in it.</summary>
    private sealed record SavesUi(SceneObject Panel, BackupsList List);

    /// <summary>
    /// Options may supply the backup store and the clipboard; otherwise the store comes from the
    /// save folder and the clipboard is held in memory.
    /// </summary>
    private void CreateSaves(SceneObject tools)
    {
        BackupStore = Options.Backups ?? BackupFolder();
        BackupShelf = new BackupShelf(BackupStore);
        Clipboard = Options.Clipboard ?? new MemoryClipboard();
        Backups = tools.AddComponent<Backups>();
        Switcher = tools.AddComponent<GameSwitcher>();
        Exchange = tools.AddComponent<SaveExchange>();
        SaveManager.startNew = Options.NewGame;
        SaveManager.startedAfresh = Options.StartedAfresh;
    }

    /// <summary>
    /// Needs the components from CreateSaves, and also Keys, Manager and SavesButton. The load and
    /// rebirth listeners hear only events raised after this point.
    /// </summary>
    private void WireSaves()
    {
        Backups.save_manager = SaveManager;
        Backups.shelf = BackupShelf;
        SaveManager.onLoaded.AddListener(Backups.Loaded, Backups);
        Manager.onReincarnation.AddListener(Backups.AfterRebirth, Backups);
        Switcher.save_manager = SaveManager;
        Switcher.backups = Backups;
        Switcher.shelf = BackupShelf;
        Switcher.startAfresh = AskToStartAfresh;
        Exchange.save_manager = SaveManager;
        Exchange.store = Store;
        Exchange.clipboard = Clipboard;
        // A dropped file takes the same route as the clipboard import, including the question.
        Keys.dropped = ImportFromFile;
        SavesButton.onClick.AddListener(OpenSavesPanel, Exchange);
    }

    /// <summary>
    /// Runs once, from Saves. Nothing here may read Saves, SavesPanel or BackupsList directly,
    /// because the field is still null and the build would start again; the callbacks may, since
    /// they run later.
    /// </summary>
    private SavesUi BuildSavesPanel()
    {
        var view = SavesPanelView.Build(Panels.Layer);
        var list = toolsObject.AddComponent<BackupsList>();
        list.switcher = Switcher;
        list.shelf = BackupShelf;
        // The list only asks for a restore; AskToRestore puts the question and calls the Switcher.
        list.restore = AskToRestore;
        list.rowTemplate = SavesPanelView.RowTemplate();
        list.rows = view.Rows;
        list.scroll = view.Scroll;
        list.empty = view.Empty;
        list.rowSpace = SavesPanelView.RowSpace;
        view.Close.onClick.AddListener(CloseSavesPanel, list);
        view.Export.onClick.AddListener(ExportGame, Exchange);
        view.Import.onClick.AddListener(ImportFromClipboard, Exchange);
        view.NewGame.onClick.AddListener(AskForNewGame, Switcher);
        // These buttons come into being with the panel, so their keys are named here and not with
        // the other buttons. Keys must be filled by then.
        Tip(view.Export, "Export");
        Tip(view.Import, "Import a game");
        Tip(view.NewGame, "New game");
        // The same closing method serves the close button and the panel registration, so both
        // return to the settings when needed.
        AddToolPanel(view.Panel, PanelKind.Side, CloseSavesPanel);
        return new SavesUi(view.Panel, list);
    }

    // The save folder's backups folder; without a save folder, or when that folder cannot be
    // made, they are kept for the session only.
    private IPreferenceStore BackupFolder()
    {
        if (Options.SaveDirectory is not { } folder)
        {
            return new MemoryPreferenceStore();
        }
        try
        {
            // Only I/O and access failures fall back to memory; another exception, such as one for
            // a malformed path, passes on to the caller.
            return new FilePreferenceStore(Path.Combine(folder, "backups"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.LogError("Backups are kept for this session only: " + e.Message);
            return new MemoryPreferenceStore();
        }
    }

    /// <summary>Opens the saved-game panel in the place of the settings, or closes it (back to the settings when it came from there).</summary>
    public void OpenSavesPanel()
    {
        if (SavesPanel.activeSelf)
        {
            CloseSavesPanel();
            return;
        }
        // Has to be read before the next line hides the settings, or it would always be false.
        backToSettings = SettingsPanel.activeSelf;
        SettingsPanel.SetActive(false);
        // Reloads the list before it is shown, so backups made since the last opening are in it.
        BackupsList.Refresh();
        SavesPanel.SetActive(true);
        SounManager.Play_click(TypeClip.click);
    }

    private void CloseSavesPanel()
    {
        SavesPanel.SetActive(false);
        // Opened from the settings, this shows them again. Opened with Ctrl+S while they were
        // closed, the flag is false and they stay hidden. The flag is then cleared for the next
        // opening.
        SettingsPanel.SetActive(backToSettings);
        backToSettings = false;
        SounManager.Play_click(TypeClip.click);
    }

    /// <summary>True while the backups are listed and no question waits: the list's keys work then.</summary>
    private bool BackupsListed => saves is { Panel.activeSelf: true } && !ConfirmOpen;

    public void ExportGame() => Tell(Exchange.Export());

    /// <summary>
    /// Arguments are evaluated from left to right, so message is already set by the first when it
    /// is passed as the second.
    /// </summary>
    public void ImportFromClipboard() => OfferImport(Exchange.FromClipboard(out var message), message);

    private void ImportFromFile(string path) => OfferImport(Exchange.FromFile(path, out var message), message);

    /// <summary>
    /// A null candidate means the text could not be taken: the refusal is shown and no question is
    /// asked. Otherwise the candidate is kept by the callback and imported only on yes.
    /// </summary>
    private void OfferImport(ImportCandidate? candidate, string refusal)
    {
        if (candidate is null)
        {
            Tell(ToolOutcome.Refused(refusal));
            return;
        }
        Confirm.Ask(
            "Play the imported game?",
            $"The game from {candidate.Source} takes the place of the one you play now: {Summary(candidate.Record)}.\n\nYour game as it stands is backed up first, so it can be restored from the backups.",
            "Import",
            () => Tell(Switcher.Import(candidate.Text)));
    }

    /// <summary>
    /// The record serves to check the backup and to describe it in the question; the restore itself
    /// works from the entry. A null record ends here with the problem named.
    /// </summary>
    private void AskToRestore(BackupEntry entry, Save_Data? record, string? problem)
    {
        if (record is null)
        {
            Tell(ToolOutcome.Refused($"This backup is damaged ({problem}); it cannot be restored, and nothing was changed."));
            return;
        }
        Confirm.Ask(
            "Restore this backup?",
            $"The game of {entry.TakenText} ({entry.KindText.ToLowerInvariant()}) takes the place of the one you play now: {Summary(record)}.\n\nYour game as it stands is backed up first.",
            "Restore",
            () => Tell(Switcher.Restore(entry)));
    }

    /// <summary>
    /// Changes nothing by itself: Switcher.NewGame runs only when the player agrees.
    /// </summary>
    public void AskForNewGame() => Confirm.Ask(
        "Start a new game?",
        "Everything of this game is given up: gold, items, shop upgrades, fame, relics, diamonds, achievements, shop looks and statistics. "
        + "It is backed up first, so it can be restored from the backups. Your settings stay as they are.",
        "Start over",
        () => Tell(Switcher.NewGame()));

    /// <summary>
    /// Gold and fame follow the number format currently set in Upgrades, so they read as they do
    /// elsewhere under that format. Rebirths are written as a whole number without grouping, 1250
    /// as "1250".
    /// </summary>
    private static string Summary(Save_Data record) =>
        $"gold {record.Player_money.ToString(Upgrades.format)}, fame {record.Player_reputation.ToString(Upgrades.format)}, "
        + $"{record.Reincarnation_count.ToString("0", CultureInfo.CurrentCulture)} rebirths";
}
