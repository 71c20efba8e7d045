using Ironbell.Platform;

namespace Ironbell;

// The player's tools: the saved game and its backups, statistics, achievements, shop looks and
// hotkeys, with the question and the notes they share. Their panels are the panel host's; the
// notes show over everything in the overlay layer.
public sealed partial class ShopScene
{
    public ConfirmDialog Confirm { get; private set; } = null!;
    public Toasts Toasts { get; private set; } = null!;
    public EscapeCloser EscapeCloser { get; private set; } = null!;

    /// <summary>Set when the game asked to be started afresh from the store (true: as a new game); the host does it after the frame.</summary>
    public bool? StartAfresh { get; private set; }

    /// <summary>What to tell the player once the game has been started afresh.</summary>
    public string? StartAfreshNotice { get; private set; }

    /// <summary>The buttons of the tools, one box of the head-up display's row.</summary>
    public ToolButtonsView.Parts ToolButtons { get; private set; } = null!;

    partial void CreateTools()
    {
        var tools = Scene.Create("Tools");
        CreateSaves(tools);
        CreateStatistics(tools);
        CreateAchievements(tools);
        CreateLooks(tools);
        ToolButtons = ToolButtonsView.Build(HudLayer, ScreenLayout.tools);
        Arranger.hudBoxes.Add(ToolButtons.Box);
        CreateKeys(tools);
        WireToasts(ToastView.Build(OverlayLayer), tools);
        WireConfirm(ConfirmDialogView.Build(Panels.Layer), tools);
        EscapeCloser = Scene.Create("Escape Closer", World).AddComponent<EscapeCloser>();
        EscapeCloser.shop = Shop;
        EscapeCloser.panels = Panels;
        EscapeCloser.away = Away;
    }

    partial void WireTools()
    {
        WireSaves();
        WireAchievements();
        WireLooks();
        ToolButtons.Statistics.onClick.AddListener(ToggleStatistics, Statistics);
        ToolButtons.Achievements.onClick.AddListener(ToggleAchievements, AchievementsPanel);
        ToolButtons.Looks.onClick.AddListener(ToggleLooks, LooksPanel);
        KeysButton.onClick.AddListener(ToggleHelp, Keys);
        NameKeysOnButtons(PanelButtons, ToolButtons);
        EscapeCloser.tools.Add((Confirm.dialog, Confirm.Cancel));
        EscapeCloser.tools.Add((HelpOverlay, ToggleHelp));
        EscapeCloser.tools.Add((SavesPanel, CloseSavesPanel));
        EscapeCloser.tools.Add((Statistics.panel, ToggleStatistics));
        EscapeCloser.tools.Add((AchievementsPanel.panel, ToggleAchievements));
        EscapeCloser.tools.Add((LooksPanel.panel, ToggleLooks));
        if (Options.Notice is { } notice)
        {
            Toasts.Show(notice, UiTheme.Gold);
        }
    }

    private void AskToStartAfresh(bool newGame, string notice)
    {
        StartAfresh = newGame;
        StartAfreshNotice = notice;
    }

    private void WireToasts(ToastView.Parts view, SceneObject tools)
    {
        Toasts = tools.AddComponent<Toasts>();
        Toasts.box = view.Box;
        Toasts.text = view.Text;
        Toasts.stripe = view.Stripe;
    }

    private void WireConfirm(ConfirmDialogView.Parts view, SceneObject tools)
    {
        Confirm = tools.AddComponent<ConfirmDialog>();
        Confirm.dialog = view.Dialog;
        Confirm.title = view.Title;
        Confirm.text = view.Text;
        Confirm.yesCaption = view.YesCaption;
        view.Yes.onClick.AddListener(Confirm.Confirm, Confirm);
        view.No.onClick.AddListener(Confirm.Cancel, Confirm);
        view.Cross.onClick.AddListener(Confirm.Cancel, Confirm);
        Panels.Add(view.Dialog, PanelKind.Modal);
    }

    /// <summary>Tells the player what came of a tool: in gold when it was done, in red when it was refused.</summary>
    private void Tell(ToolOutcome outcome) => Toasts.Show(outcome.Message, outcome.Done ? UiTheme.Gold : UiTheme.ButtonRed);
}
