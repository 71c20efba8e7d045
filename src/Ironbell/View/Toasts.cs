using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Notes shown one after another for a few seconds each, fading in and out; timed on the wall's
/// time by the scene's tweens, whatever the game's pace, so nothing runs while none is shown.
/// </summary>
public sealed class Toasts : Component
{
    public const float Seconds = 4.5f;

    public Image box = null!;
    public TextLabel text = null!;
    public Image stripe = null!;

    /// <summary>Where the note stands now, in reference pixels (low in the middle, or beside an open main panel); unset, it stays where it was built.</summary>
    public Func<UiRect>? place;

    private readonly Queue<(string Text, Color Color)> waiting = new();

    /// <summary>The note on screen now, or null.</summary>
    public string? Shown => box.Owner.activeSelf ? text.text : null;

    public void Show(string message, Color color)
    {
        waiting.Enqueue((message, color));
        if (!box.Owner.activeSelf)
        {
            Next();
        }
    }

    private void Next()
    {
        if (!waiting.TryDequeue(out var note))
        {
            box.Owner.SetActive(false);
            PanelMotion.Fade(box, false);
            return;
        }
        text.text = note.Text;
        stripe.color = note.Color;
        box.Owner.SetActive(true);
        PanelMotion.Fade(box, true);
        Place();
        // A panel may open or close while the note is up: it follows.
        Scene.Tweens.Run(Seconds, _ => Place(), key: this, unscaled: true).onComplete = Next;
    }

    private void Place()
    {
        if (place?.Invoke() is { } at)
        {
            box.PlaceBox(at.X, at.Y, at.Width, at.Height);
        }
    }
}
