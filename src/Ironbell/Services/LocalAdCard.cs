using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The full-screen card of a shown house advert, on a canvas of its own above the shop's. It
/// counts down in unscaled frame time while the window is seen, so a paused or sped-up game does
/// not shorten the advert, and shows its close button only once the advert may be closed.
/// </summary>
public sealed class LocalAdCard : Component
{
    public const string RootName = "AdCard";
    public const string CloseName = "AdClose";
    public const string SkipName = "AdSkip";

    private static readonly Color Backdrop = new(0.04f, 0.03f, 0.02f, 0.93f);

    private LocalAdCardLook look = null!;
    private Action<bool> onClosed = null!;
    private TextLabel countdown = null!;
    private SceneObject closeButton = null!;
    private SceneObject? skipButton;
    private double elapsed;
    private bool finished;

    public string CountdownText => countdown.text;

    /// <summary>Builds the card as a new root, so it is drawn over every canvas made before it.</summary>
    public static LocalAdCard Build(Scene scene, LocalAdCardLook look, Action<bool> onClosed)
    {
        LocalAdCard card = null!;
        scene.Batch(() =>
        {
            var root = UiFactory.Canvas(scene, RootName);
            // The backdrop takes the pointer, so nothing under the card can be clicked.
            UiFactory.Panel(root, "Backdrop", Backdrop, 0f).PlaceFill();
            var frame = UiFactory.Panel(root, "Frame", UiTheme.PanelBorder, 24f).Anchored(0.5f, 0.5f, -556f, -316f, 1112f, 632f).Owner;
            frame.AddComponent<FitToScreen>();
            var panel = UiFactory.Panel(frame, "Panel", UiTheme.PanelBack, 20f);
            panel.PlaceFill(6f);
            card = root.AddComponent<LocalAdCard>();
            card.look = look;
            card.onClosed = onClosed;
            card.BuildContent(panel.Owner);
        });
        return card;
    }

    public override void Awake() => Refresh();

    // An advert counts only while it can be seen: minimising the window over a rewarded advert
    // does not watch it.
    public override void Update()
    {
        if (Scene.Screen.Seen)
        {
            elapsed += Scene.Time.UnscaledDeltaTime;
        }
        Refresh();
    }

    /// <summary>Takes the card down without telling anyone, as when its advert is destroyed.</summary>
    internal void Dismiss()
    {
        finished = true;
        Scene.Destroy(Owner);
    }

    private void BuildContent(SceneObject panel)
    {
        UiFactory.Label(panel, "AdTag", "Advertisement", UiTheme.SmallSize, UiTheme.TextDim).At(30, 18, 400, 36);
        UiFactory.Label(panel, "AdTitle", look.Title, 50f, UiTheme.Gold, TextAlign.Center).At(30, 80, 1040, 80);
        UiFactory.Label(panel, "AdLine", look.Line, 34f, UiTheme.Text, TextAlign.Center).At(60, 190, 980, 120);
        countdown = UiFactory.Label(panel, "AdCountdown", "", 40f, UiTheme.Gold, TextAlign.Center).At(30, 340, 1040, 70);
        var close = UiFactory.Button(panel, CloseName, "Close", UiTheme.ButtonGreen, 34f).At(390, 470, 320, 96);
        close.onClick.AddListener(() => Finish(true), this);
        closeButton = close.Owner;
        if (look.Skippable)
        {
            var skip = UiFactory.Button(panel, SkipName, "Skip (no reward)", UiTheme.ButtonRed, 30f).At(390, 470, 320, 96);
            skip.onClick.AddListener(() => Finish(false), this);
            skipButton = skip.Owner;
        }
    }

    private void Refresh()
    {
        var left = look.Seconds - elapsed;
        var waiting = left > 0;
        countdown.text = waiting
            ? string.Format(CultureInfo.InvariantCulture, look.Countdown, (int)Math.Ceiling(left))
            : look.Done;
        closeButton.SetActive(!waiting);
        skipButton?.SetActive(waiting);
    }

    private void Finish(bool watched)
    {
        if (finished)
        {
            return;
        }
        finished = true;
        Scene.Destroy(Owner);
        onClosed(watched);
    }
}
