using Ironbell.Platform;

namespace Ironbell;

/// <summary>A panel whose values are written as it opens and twice a second while it is open, so it follows the game without costing a frame's work when shut.</summary>
public abstract class LivePanel : Component
{
    private const float RefreshSeconds = 0.5f;

    public SceneObject panel = null!;

    private float sinceShown;

    public bool IsOpen => panel.activeSelf;

    public void Toggle()
    {
        panel.SetActive(!panel.activeSelf);
        if (panel.activeSelf)
        {
            Refresh();
        }
    }

    public override void Update()
    {
        if (!panel.activeSelf)
        {
            return;
        }
        sinceShown += Scene.Time.UnscaledDeltaTime;
        if (sinceShown >= RefreshSeconds)
        {
            Refresh();
        }
    }

    /// <summary>Writes the panel's values now.</summary>
    public void Refresh()
    {
        sinceShown = 0f;
        Show();
    }

    protected abstract void Show();
}
