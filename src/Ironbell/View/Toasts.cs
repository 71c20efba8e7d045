using Ironbell.Platform;

namespace Ironbell;

/// <summary>Notes shown one after another for a few seconds each at the top of the screen; on the wall's time, whatever the game's pace.</summary>
public sealed class Toasts : Component
{
    public const float Seconds = 4.5f;

    public Image box = null!;
    public TextLabel text = null!;
    public Image stripe = null!;

    private readonly Queue<(string Text, Color Color)> waiting = new();
    private float left;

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

    public override void Update()
    {
        if (!box.Owner.activeSelf)
        {
            return;
        }
        left -= Scene.Time.UnscaledDeltaTime;
        if (left <= 0f)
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
        left = Seconds;
        box.Owner.SetActive(true);
        PanelMotion.Fade(box, true);
    }
}
