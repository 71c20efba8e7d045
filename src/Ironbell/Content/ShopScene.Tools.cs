using Ironbell.Platform;

namespace Ironbell;

// The player's tools: the saved game and its backups, statistics, achievements, shop looks and
// hotkeys, with the question and the notes they share. Their panels are the panel host's, each
// built the first time it is wanted; the notes show over everything in the overlay layer.
public sealed partial class ShopScene
{
    private SceneObject toolsObject = null!;
    private ConfirmDialog? confirm;

    public ConfirmDialog Confirm => confirm ??= BuildConfirm();
    public Toasts Toasts { get; private set; } = null!;
    public EscapeCloser EscapeCloser { get; private set; } = null!;

    /// <summary>The buttons of the tools, one box of the head-up display's row.</summary>
    public ToolButtonsView.Parts ToolButtons { get; private set; } = null!;

    /// <summary>Set when the game asked to be started afresh from the store (true: as a new game); the host does it after the frame.</summary>
    public bool? StartAfresh { get; private set; }

    /// <summary>What to tell the player once the game has been started afresh.</summary>
    public string? StartAfreshNotice { get; private set; }

    private bool ConfirmOpen => confirm?.IsOpen == true;

    partial void CreateTools()
    {
        toolsObject = Scene.Create("Tools");
        CreateSaves(toolsObject);
        CreateAchievements(toolsObject);
        CreateLooks(toolsObject);
        ToolButtons = ToolButtonsView.Build(HudLayer, ScreenLayout.tools);
        Arranger.hudBoxes.Add(ToolButtons.Box);
        CreateKeys(toolsObject);
        WireToasts(ToastView.Build(OverlayLayer), toolsObject);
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
        ToolButtons.Statistics.onClick.AddListener(ToggleStatistics, Keys);
        ToolButtons.Achievements.onClick.AddListener(ToggleAchievements, Keys);
        ToolButtons.Looks.onClick.AddListener(ToggleLooks, Keys);
        KeysButton.onClick.AddListener(ToggleHelp, Keys);
        NameKeysOnButtons(PanelButtons, ToolButtons);
        if (Options.Notice is { } notice)
        {
            Toasts.Show(notice, UiTheme.Gold);
        }
    }

    // A panel of the tools joins the panel host and closes with Esc when it is on top.
    private void AddToolPanel(SceneObject panel, PanelKind kind, Action close)
    {
        Panels.Add(panel, kind);
        EscapeCloser.tools.Add((panel, close));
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
        Toasts.place = NotePlace;
    }

    // Low in the middle, clear of the hint at the Items button while it shows; beside an open main
    // panel where there is room, so the list stays in sight.
    private UiRect NotePlace()
    {
        if (Panels.MainOpen && Arranger.NoteBesidePanel is { } beside)
        {
            return beside;
        }
        if (Hints.itemsPointer is { activeSelf: true } && Arranger.NoteClearOfHint is { } clear)
        {
            return clear;
        }
        var area = Canvas.ReferenceArea(Scene.Screen);
        return ToastView.Home(area.Width, area.Height);
    }

    private ConfirmDialog BuildConfirm()
    {
        var view = ConfirmDialogView.Build(Panels.Layer);
        var dialog = toolsObject.AddComponent<ConfirmDialog>();
        dialog.dialog = view.Dialog;
        dialog.title = view.Title;
        dialog.text = view.Text;
        dialog.yesCaption = view.YesCaption;
        view.Yes.onClick.AddListener(dialog.Confirm, dialog);
        view.No.onClick.AddListener(dialog.Cancel, dialog);
        view.Cross.onClick.AddListener(dialog.Cancel, dialog);
        AddToolPanel(view.Dialog, PanelKind.Modal, dialog.Cancel);
        return dialog;
    }

    /// <summary>Tells the player what came of a tool: in gold when it was done, in red when it was refused.</summary>
    private void Tell(ToolOutcome outcome) => Toasts.Show(outcome.Message, outcome.Done ? UiTheme.Gold : UiTheme.ButtonRed);
}
