using Ironbell.Platform;

namespace Ironbell;

// The hotkeys, the keys overlay that lists them (F1 or ?) and the tooltips that name them on
// their buttons. Every key goes through the engine layer's input, as the desktop feeds it.
public sealed partial class ShopScene
{
    public KeyBindings Keys { get; private set; } = null!;
    public SceneObject HelpOverlay { get; private set; } = null!;
    public TooltipShower Tooltips { get; private set; } = null!;

    private void CreateKeys(SceneObject tools)
    {
        Keys = tools.AddComponent<KeyBindings>();
        Keys.blocked = () => Confirm.IsOpen || Scene.FindAll<LocalAdCard>().Any();
        Bind("1", "Items", Shop.OpenRecipe, "One", "Kp1");
        Bind("2", "Shop upgrades", Shop.OpenUpgrades, "Two", "Kp2");
        Bind("3", "Relics", Shop.OpenRelics, "Three", "Kp3");
        Bind("4", "Settings", Shop.OpenSettings, "Four", "Kp4");
        Bind("5", "Rebirth", Shop.OpenReincarnation, "Five", "Kp5");
        Bind("B", "Buy the top item you can pay", () => Shop.BuyTopRow(), "B");
        Bind("M", "Buy multiplier", Shop.ChangeCountBuy, "M");
        Bind("Space", "Tap the shop: customers hurry", ClickSpeed.Click, "Space");
        Bind("S", "Statistics", ToggleStatistics, "S");
        Bind("A", "Achievements", ToggleAchievements, "A");
        Bind("L", "Shop looks", ToggleLooks, "L");
        Keys.Add(new KeyBinding("F1 or ?", "Keys", new KeyChord[] { new("F1"), new("Slash", KeyModifier.Shift), new("Slash") }, ToggleHelp, WhileBlocked: true));
        Keys.Add(new KeyBinding("F11, Alt+Enter", "Full screen or window",
            new KeyChord[] { new("F11"), new("Enter", KeyModifier.Alt), new("KpEnter", KeyModifier.Alt) }, Scene.Screen.SwitchFullScreen, WhileBlocked: true));
        Keys.Bind("Ctrl+S", "Your game: backups, export, import", OpenSavesPanel, new KeyChord("S", KeyModifier.Control));
        Keys.Bind("Ctrl+E", "Export your game", ExportGame, new KeyChord("E", KeyModifier.Control));
        Keys.Bind("Ctrl+V", "Import a game from the clipboard", ImportFromClipboard, new KeyChord("V", KeyModifier.Control));
        Keys.Bind("Ctrl+N", "New game", AskForNewGame, new KeyChord("N", KeyModifier.Control));
        Keys.Bind("Up, Down, R", "Choose a backup and restore it", null);
        Keys.Bind("Enter", "Yes to a question", null);
        Keys.Bind("Esc", "Close the panel on top, or say no", null);
        WireHelp(HelpOverlayView.Build(CanvasObject, Keys.Bindings));
    }

    private void Bind(string shown, string does, Action action, params string[] keys) =>
        Keys.Bind(shown, does, action, keys.Select(k => new KeyChord(k)).ToArray());

    private void WireHelp(HelpOverlayView.Parts view)
    {
        HelpOverlay = view.Overlay;
        view.Close.onClick.AddListener(ToggleHelp, Keys);
    }

    private void CreateTooltips()
    {
        var view = TooltipView.Build(CanvasObject);
        Tooltips = view.Box.Owner.Parent!.AddComponent<TooltipShower>();
        Tooltips.box = view.Box;
        Tooltips.label = view.Text;
    }

    public void ToggleHelp()
    {
        HelpOverlay.SetActive(!HelpOverlay.activeSelf);
        SounManager.Play_click(TypeClip.click);
    }

    // Each button that a key also presses says so in its tooltip.
    private void NameKeysOnButtons(ShopButtonsView.Parts panelButtons, ToolButtonsView.Parts toolButtons)
    {
        Tip(panelButtons.Items, "Items");
        Tip(panelButtons.Upgrades, "Shop upgrades");
        Tip(panelButtons.Relics, "Relics");
        Tip(panelButtons.Settings, "Settings");
        Tip(panelButtons.Reincarnation, "Rebirth");
        Tip(CountBuyButton, "Buy multiplier");
        Tip(toolButtons.Statistics, "Statistics");
        Tip(toolButtons.Achievements, "Achievements");
        Tip(toolButtons.Looks, "Shop looks");
        Tip(toolButtons.Help, "Keys");
        Tip(FullScreenButton, "Full screen or window", "Full screen at 1080 pixels high");
        Tip(SavesButton, "Your game: backups, export, import");
    }

    private void Tip(Button button, string does, string? caption = null)
    {
        var binding = Keys.Of(does) ?? throw new InvalidOperationException($"No hotkey does '{does}'.");
        Tooltip.On(button.Owner, $"{caption ?? binding.Does} ({binding.Shown})");
    }
}
