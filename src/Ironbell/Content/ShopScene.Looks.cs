using Ironbell.Platform;

namespace Ironbell;

// The shop looks (Content/shop_looks.json) bought with diamonds, and their panel, opened from
// its button at the top right or with L. A look recolours the layout's materials of its part.
public sealed partial class ShopScene
{
    private LooksPanel? looksPanel;

    public ShopLooks ShopLooks { get; private set; } = null!;

    public LooksPanel LooksPanel => looksPanel ??= BuildLooksPanel();

    private void CreateLooks(SceneObject tools)
    {
        ShopLooks = tools.AddComponent<ShopLooks>();
        ShopLooks.records.AddRange(ContentFiles.Read<List<ShopLookRecord>>("shop_looks.json"));
        ShopLooks.material = MaterialNamed;
        ShopLooks.asBuilt = AsBuilt;
    }

    private void WireLooks()
    {
        ShopLooks.data = Data;
        ShopLooks.player = Player;
        SaveManager.onLoaded.AddListener(ShopLooks.Apply, ShopLooks);
    }

    private LooksPanel BuildLooksPanel()
    {
        var slots = ShopLooks.Slots.Select(s => (s, (IReadOnlyList<ShopLookRecord>)ShopLooks.records.Where(r => r.slot == s).ToList())).ToList();
        var view = LooksPanelView.Build(Panels.Layer, slots, Swatch);
        var panel = toolsObject.AddComponent<LooksPanel>();
        panel.panel = view.Panel;
        panel.diamonds = view.Diamonds;
        panel.looks = ShopLooks;
        panel.data = Data;
        panel.refused = why => Toasts.Show(why, UiTheme.ButtonRed);
        panel.buttons.AddRange(view.Choices);
        foreach (var choice in view.Choices)
        {
            choice.button.onClick.AddListener(() => ChooseLook(choice), panel);
        }
        view.Close.onClick.AddListener(ToggleLooks, panel);
        AddToolPanel(view.Panel, PanelKind.Side, ToggleLooks);
        return panel;
    }

    public void ToggleLooks()
    {
        LooksPanel.Toggle();
        SounManager.Play_click(TypeClip.click);
    }

    private void ChooseLook(LookButton choice)
    {
        LooksPanel.Choose(choice);
        SounManager.Play_click(TypeClip.click);
    }

    private Color AsBuilt(string material) =>
        (Layout.materials.GetValueOrDefault(material) ?? throw new InvalidOperationException($"A shop look dresses '{material}', which the shop layout does not have."))
        .ToMaterial(material).color;

    // A look's swatch is the colour of the first material it dresses; the part as built shows that material's own colour.
    private Color Swatch(string slot, ShopLookRecord? look)
    {
        var name = (look ?? ShopLooks.records.First(r => r.slot == slot)).colors.Keys.First();
        return look is null ? AsBuilt(name) : look.ColorOf(name);
    }
}
