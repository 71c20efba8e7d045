using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The panels of the shop screen, all children of one layer over the head-up display. A panel
/// that opens comes to the front of the layer and shows its opening motion; one that closes
/// fades out. While a modal panel is open, a dimmer under the topmost one darkens everything
/// behind it and takes the pointer, so only the modal can be used.
/// </summary>
public sealed class PanelHost : Component
{
    private static readonly Color Dim = new(0.02f, 0.015f, 0.01f, 0.55f);

    private readonly List<(SceneObject Panel, PanelKind Kind)> panels = new();
    private Image dimmer = null!;

    /// <summary>The layer the panels are children of.</summary>
    public SceneObject Layer { get; private set; } = null!;

    /// <summary>Makes the layer (a full-screen group under parent) and its dimmer; panels are built under the layer.</summary>
    public static PanelHost Build(SceneObject parent)
    {
        var layer = UiFactory.Group(parent, "Panels", 0, 0, 0, 0);
        layer.GetComponent<Widget>()!.PlaceFill();
        var host = layer.AddComponent<PanelHost>();
        host.Layer = layer;
        host.dimmer = UiFactory.Panel(layer, "Dimmer", Dim, 0f);
        host.dimmer.PlaceFill();
        host.dimmer.Owner.SetActive(false);
        return host;
    }

    /// <summary>Takes a panel (a child of the layer) into the host.</summary>
    public void Add(SceneObject panel, PanelKind kind)
    {
        panels.Add((panel, kind));
        panel.OnActiveChanged.AddListener(() => Changed(panel, kind), this);
    }

    /// <summary>The open panels, the one drawn on top first.</summary>
    public IEnumerable<SceneObject> OpenTopFirst() =>
        panels.Where(p => p.Panel.activeSelf).Select(p => p.Panel).OrderByDescending(p => p.SiblingIndex);

    public bool IsModalOpen => TopModal() is not null;

    /// <summary>The open modal panel drawn on top, or null.</summary>
    public SceneObject? TopModalPanel => TopModal();

    /// <summary>True while any of the panels is open.</summary>
    public bool AnyOpen => panels.Exists(p => p.Panel.activeSelf);

    /// <summary>True while a main panel is open.</summary>
    public bool MainOpen => panels.Exists(p => p.Kind == PanelKind.Main && p.Panel.activeSelf);

    private void Changed(SceneObject panel, PanelKind kind)
    {
        var widget = panel.GetComponent<Widget>()!;
        if (panel.activeSelf)
        {
            panel.SetAsLastSibling();
            PanelMotion.Open(widget, kind);
        }
        else
        {
            PanelMotion.Close(widget, kind);
        }
        PlaceDimmer();
    }

    private void PlaceDimmer()
    {
        var modal = TopModal();
        var shown = dimmer.Owner.activeSelf;
        if (modal is null)
        {
            if (shown)
            {
                dimmer.Owner.SetActive(false);
                PanelMotion.Fade(dimmer, false);
            }
            return;
        }
        dimmer.Owner.SetAsLastSibling();
        dimmer.Owner.SetSiblingIndex(modal.SiblingIndex);
        if (!shown)
        {
            dimmer.Owner.SetActive(true);
            PanelMotion.Fade(dimmer, true);
        }
    }

    private SceneObject? TopModal() =>
        panels.Where(p => p.Kind == PanelKind.Modal && p.Panel.activeSelf).Select(p => p.Panel).MaxBy(p => p.SiblingIndex);
}
