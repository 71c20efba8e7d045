using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Asks before something that cannot be taken back. Enter answers yes, Esc (through the panel
/// closer) and the cancel button no; the action runs only on yes, and only once.
/// </summary>
public sealed class ConfirmDialog : Component
{
    public SceneObject dialog = null!;
    public TextLabel title = null!;
    public TextLabel text = null!;
    public TextLabel yesCaption = null!;

    private Action? onYes;

    // The keys of the frame that asked were pressed before the question was there.
    private long askedInFrame = -1;

    public bool IsOpen => dialog.activeSelf;

    public void Ask(string question, string details, string yes, Action whenYes)
    {
        title.text = question;
        text.text = details;
        yesCaption.text = yes;
        onYes = whenYes;
        askedInFrame = Scene.Time.FrameCount;
        dialog.SetActive(true);
        SounManager.Play_click(TypeClip.click);
    }

    /// <summary>The yes button.</summary>
    public void Confirm()
    {
        var action = onYes;
        Close();
        action?.Invoke();
    }

    /// <summary>The cancel button and Esc.</summary>
    public void Cancel()
    {
        Close();
        SounManager.Play_click(TypeClip.click);
    }

    public override void Update()
    {
        if (!IsOpen || Scene.Time.FrameCount == askedInFrame)
        {
            return;
        }
        foreach (var e in Scene.Input.KeyEvents)
        {
            if (e.Down && e.Key is "Enter" or "KpEnter")
            {
                Confirm();
                return;
            }
        }
    }

    private void Close()
    {
        onYes = null;
        dialog.SetActive(false);
    }
}
