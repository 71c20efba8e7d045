namespace Ironbell.Platform;

/// <summary>
/// A line (or lines) of text in its rectangle, vertically centred; an outline of the given
/// width in reference pixels (0 for none) keeps it readable over the busy shop.
/// </summary>
public sealed class TextLabel : Widget
{
    private string written = "";
    private Func<string>? toWrite;

    /// <summary>The text shown; one given by <see cref="WriteWhenRead"/> is made here, the first time it is read.</summary>
    public string text
    {
        get
        {
            if (toWrite is not null)
            {
                written = toWrite();
                toWrite = null;
            }
            return written;
        }
        set
        {
            written = value;
            toWrite = null;
        }
    }

    public float fontSize = 32f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Left;
    public Color outlineColor = new(0.12f, 0.07f, 0.03f, 0.9f);
    public float outline;

    public TextLabel() => raycastTarget = false;

    /// <summary>
    /// Sets the text to what write makes, made only when the text is read: a label that nobody
    /// reads (nothing draws the scene) never makes it. Write must give the same text whenever it runs.
    /// </summary>
    public void WriteWhenRead(Func<string> write) => toWrite = write;
}
