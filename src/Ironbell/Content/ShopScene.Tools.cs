using Ironbell.Platform;

namespace Ironbell;

// The player's tools: the saved game and its backups, statistics, achievements, shop looks and
// hotkeys, with the question and the notes they share. They are built after everything else, so
// their panels lie over the others; the question lies over everything.
public sealed partial class ShopScene
{
    public ConfirmDialog Confirm { get; private set; } = null!;
    public Toasts Toasts { get; private set; } = null!;
    public EscapeCloser EscapeCloser { get; private set; } = null!;

    /// <summary>Set when the game asked to be started afresh from the store (true: as a new game); the host does it after the frame.</summary>
    public bool? StartAfresh { get; private set; }

    /// <summary>What to tell the player once the game has been started afresh.</summary>
    public string? StartAfreshNotice { get; private set; }

    /// <summary>The buttons of the tools at the top right.</summary>
    public ToolButtonsView.Parts ToolButtons { get; private set; } = null!;

    partial void CreateTools()
    {
        var tools = Scene.Create("Tools");
        CreateSaves(tools);
        CreateStatistics(tools);
        CreateAchievements(tools);
        CreateLooks(tools);
        ToolButtons = ToolButtonsView.Build(CanvasObject, ScreenLayout.tools);
        CreateKeys(tools);
        WireToasts(ToastView.Build(CanvasObject), tools);
        WireConfirm(ConfirmDialogView.Build(CanvasObject), tools);
        CreateTooltips();
        EscapeCloser = Scene.Create("Escape Closer", World).AddComponent<EscapeCloser>();
        EscapeCloser.shop = Shop;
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
        ToolButtons.Help.onClick.AddListener(ToggleHelp, Keys);
        NameKeysOnButtons(PanelButtons, ToolButtons);
        // Top first: the question, the keys, then the tools' panels, all over the shop's own.
        EscapeCloser.above.Add((Confirm.dialog, Confirm.Cancel));
        EscapeCloser.above.Add((HelpOverlay, ToggleHelp));
        EscapeCloser.above.Add((SavesPanel, CloseSavesPanel));
        EscapeCloser.above.Add((Statistics.panel, ToggleStatistics));
        EscapeCloser.above.Add((AchievementsPanel.panel, ToggleAchievements));
        EscapeCloser.above.Add((LooksPanel.panel, ToggleLooks));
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
    }

    /// <summary>Tells the player what came of a tool: in gold when it was done, in red when it was refused.</summary>
    private void Tell(ToolOutcome outcome) => Toasts.Show(outcome.Message, outcome.Done ? UiTheme.Gold : UiTheme.ButtonRed);
}
