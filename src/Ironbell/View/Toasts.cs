using Ironbell.Platform;

namespace Ironbell;

/// <summary>Notes shown one after another for a few seconds each at the top of the screen; on the wall's time, whatever the game's pace.</summary>
public sealed class Toasts : Component
{
    public const float Seconds = 4.5f;

    public SceneObject box = null!;
    public TextLabel text = null!;
    public Image stripe = null!;

    private readonly Queue<(string Text, Color Color)> waiting = new();
    private float left;

    /// <summary>The note on screen now, or null.</summary>
    public string? Shown => box.activeSelf ? text.text : null;

    public void Show(string message, Color color)
    {
        waiting.Enqueue((message, color));
        if (!box.activeSelf)
        {
            Next();
        }
    }

    public override void Update()
    {
        if (!box.activeSelf)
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
            box.SetActive(false);
            return;
        }
        text.text = note.Text;
        stripe.color = note.Color;
        left = Seconds;
        box.SetActive(true);
    }
}
