/*
 * Binds keys to the same methods the buttons call, and writes the key names into the button
 * tooltips. CreateKeys fills the binding table, and the overlay and the tooltips are derived from
 * it, so it has to run before both. A binding with an empty shown text works but is not listed;
 * one with a null action is listed but does nothing itself. The "does" text doubles as the lookup
 * key for tooltips.
 */
using Ironbell.Platform;

namespace Ironbell;

// The hotkeys, the keys overlay that lists them (F1 or ?), and the key of each button that one
// presses, named in its tooltip. Every key goes through the engine layer's input, as the desktop
// feeds it.
public sealed partial class ShopScene
{
    public KeyBindings Keys { get; private set; } = null!;
    /// <summary>
    /// Stays null until HelpOverlay is first read; the overlay then lists the bindings known at
    /// that moment, and later ones would not appear.
    /// </summary>
    private SceneObject? helpOverlay;

    public SceneObject HelpOverlay => helpOverlay ??= BuildHelp();

    /// <summary>
    /// Shop, ClickSpeed and Cameramove must exist already, because a method passed directly, such
    /// as Shop.OpenRecipe, fixes its object when the binding is made.
    /// </summary>
    private void CreateKeys(SceneObject tools)
    {
        Keys = tools.AddComponent<KeyBindings>();
        // A question, the rebirth, the keys, the time away: a window that dims the shop holds
        // its keys back as it holds back the pointer.
        Keys.blocked = () => Panels.IsModalOpen || Scene.FindAll<LocalAdCard>().Any();
        Bind("1", "Items", Shop.OpenRecipe, "One", "Kp1");
        Bind("2", "Shop upgrades", Shop.OpenUpgrades, "Two", "Kp2");
        Bind("3", "Relics", Shop.OpenRelics, "Three", "Kp3");
        Bind("4", "Settings", Shop.OpenSettings, "Four", "Kp4");
        Bind("5", "Rebirth", Shop.OpenReincarnation, "Five", "Kp5");
        // With the rebirth open, the plain 5 binding is held back by Keys.blocked. This unlisted
        // one runs despite the block and closes the window, but only while the rebirth is the
        // topmost modal panel; a question on top of it stops both.
        Keys.Add(new KeyBinding("", "Close the rebirth", new KeyChord[] { new("Five"), new("Kp5") }, Shop.OpenReincarnation,
            WhileBlocked: true, When: () => Panels.TopModalPanel is { } top && top == ReincarnationPanel));
        Bind("B", "Buy top item", () => Shop.BuyTopRow(), "B");
        Bind("M", "Buy multiplier", Shop.ChangeCountBuy, "M");
        Bind("Space", "Tap the shop", ClickSpeed.Click, "Space");
        Bind("Home", "Starting view", Cameramove.Home, "Home");
        Bind("S", "Statistics", ToggleStatistics, "S");
        Bind("A", "Achievements", ToggleAchievements, "A");
        Bind("L", "Shop looks", ToggleLooks, "L");
        // The slash is listed with and without Shift so both answer. It works while blocked
        // because the overlay is itself modal and the same key must close it.
        Keys.Add(new KeyBinding("F1 or ?", "Keys", new KeyChord[] { new("F1"), new("Slash", KeyModifier.Shift), new("Slash") }, ToggleHelp, WhileBlocked: true));
        Keys.Add(new KeyBinding("F11, Alt+Enter", "Full screen",
            new KeyChord[] { new("F11"), new("Enter", KeyModifier.Alt), new("KpEnter", KeyModifier.Alt) }, Scene.Screen.SwitchFullScreen, WhileBlocked: true));
        Keys.Bind("Ctrl+S", "Your game", OpenSavesPanel, new KeyChord("S", KeyModifier.Control));
        Keys.Bind("Ctrl+E", "Export", ExportGame, new KeyChord("E", KeyModifier.Control));
        Keys.Bind("Ctrl+V", "Import a game", ImportFromClipboard, new KeyChord("V", KeyModifier.Control));
        Keys.Bind("Ctrl+N", "New game", AskForNewGame, new KeyChord("N", KeyModifier.Control));
        // Only a line for the overlay; the two unlisted bindings below do the work, stepping the
        // choice by -1 and 1.
        Keys.Bind("Up, Down", "Pick a backup", null);
        Keys.Add(new KeyBinding("", "Backup above", new[] { new KeyChord("Up") }, () => BackupsList.ChooseNext(-1), When: () => BackupsListed));
        Keys.Add(new KeyBinding("", "Backup below", new[] { new KeyChord("Down") }, () => BackupsList.ChooseNext(1), When: () => BackupsListed));
        Keys.Add(new KeyBinding("R", "Restore it", new[] { new KeyChord("R") }, () => BackupsList.RestoreChosen(), When: () => BackupsListed));
        // Enter answers only when the question is the topmost modal panel, so a question lying
        // under another window cannot be accepted unseen.
        Keys.Add(new KeyBinding("Enter", "Say yes", new KeyChord[] { new("Enter"), new("KpEnter") }, () => Confirm.Confirm(), WhileBlocked: true,
            When: () => ConfirmOpen && Panels.TopModalPanel == Confirm.dialog));
        // No action is bound here; the entry just documents the key in the overlay.
        Keys.Bind("Esc", "Close, say no", null);
    }

    /// <summary>
    /// Turns key names into chords without modifiers: "One" and "Kp1" become two chords of one
    /// binding shown as "1".
    /// </summary>
    private void Bind(string shown, string does, Action action, params string[] keys) =>
        Keys.Bind(shown, does, action, keys.Select(k => new KeyChord(k)).ToArray());

    private SceneObject BuildHelp()
    {
        // Bindings with an empty shown text are dropped, which keeps helpers such as "Backup
        // above" out of the list.
        var view = HelpOverlayView.Build(Panels.Layer, Keys.Bindings.Where(b => b.Shown.Length > 0).ToList());
        view.Close.onClick.AddListener(ToggleHelp, Keys);
        AddToolPanel(view.Overlay, PanelKind.Modal, ToggleHelp);
        return view.Overlay;
    }

    /// <summary>
    /// The first call also builds the overlay, since it reads HelpOverlay.
    /// </summary>
    public void ToggleHelp()
    {
        HelpOverlay.SetActive(!HelpOverlay.activeSelf);
        SounManager.Play_click(TypeClip.click);
    }

    // Each button that a key also presses says so in its tooltip.
    private void NameKeysOnButtons(IReadOnlyDictionary<string, Button> panelButtons, ToolButtonsView.Parts toolButtons)
    {
        // The panel ids must exist in the dictionary, or the indexer throws. The second argument
        // must equal the text given when the key was bound.
        Tip(panelButtons["OpenRecipe"], "Items");
        Tip(panelButtons["OpenUpgrades"], "Shop upgrades");
        Tip(panelButtons["OpenRelics"], "Relics");
        Tip(panelButtons["OpenSettings"], "Settings");
        Tip(panelButtons["OpenReincarnation"], "Rebirth");
        foreach (var caption in Shop.buttonCountbuy)
        {
            // The list holds captions, so the button is found on the caption's parent.
            Tip(caption.Owner.Parent!.GetComponent<Button>()!, "Buy multiplier");
        }
        Tip(toolButtons.Statistics, "Statistics");
        Tip(toolButtons.Achievements, "Achievements");
        Tip(toolButtons.Looks, "Shop looks");
        Tip(KeysButton, "Keys");
        Tip(FullScreenButton, "Full screen");
        Tip(SavesButton, "Your game");
        Tip(HomeViewButton, "Starting view");
    }

    // The key goes after what the tooltip says already, or after what the key does.
    private void Tip(Button button, string does)
    {
        // A mistyped name fails at once here instead of leaving a tooltip without its key.
        var binding = Keys.Of(does) ?? throw new InvalidOperationException($"No hotkey does '{does}'.");
        var tip = button.Owner.GetComponent<Tooltip>() ?? button.Owner.AddComponent<Tooltip>();
        // An empty tooltip for "Items" becomes "Items. Key: 1."; one with text keeps it and gains
        // " Key: 1." at the end. A second call for the same button would append the key again.
        tip.text = (tip.text.Length > 0 ? tip.text : binding.Does + ".") + " Key: " + binding.Shown + ".";
    }
}
