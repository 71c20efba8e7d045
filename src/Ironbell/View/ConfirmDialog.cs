using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Asks before something that cannot be taken back. The yes button (and Enter) answers yes, the
/// cancel button (and Esc) no; the action runs only on yes, and only once.
/// </summary>
public sealed class ConfirmDialog : Component
{
    public SceneObject dialog = null!;
    public TextLabel title = null!;
    public TextLabel text = null!;
    public TextLabel yesCaption = null!;

    private Action? onYes;

    public bool IsOpen => dialog.activeSelf;

    public void Ask(string question, string details, string yes, Action whenYes)
    {
        title.text = question;
        text.text = details;
        yesCaption.text = yes;
        onYes = whenYes;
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

    private void Close()
    {
        onYes = null;
        dialog.SetActive(false);
    }
}
