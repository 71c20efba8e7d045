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
        Scene.Tweens.Run(Seconds, _ => { }, key: this, unscaled: true).onComplete = Next;
    }
}
