using Ironbell.Platform;

namespace Ironbell;

// The shop looks (Content/shop_looks.json) bought with diamonds, and their panel, opened from
// its button at the top right or with L. A look recolours the layout's materials of its part.
public sealed partial class ShopScene
{
    public ShopLooks ShopLooks { get; private set; } = null!;
    public LooksPanel LooksPanel { get; private set; } = null!;

    private void CreateLooks(SceneObject tools)
    {
        ShopLooks = tools.AddComponent<ShopLooks>();
        ShopLooks.records.AddRange(ContentFiles.Read<List<ShopLookRecord>>("shop_looks.json"));
        ShopLooks.material = MaterialNamed;
        ShopLooks.asBuilt = AsBuilt;
        var slots = ShopLooks.Slots.Select(s => (s, (IReadOnlyList<ShopLookRecord>)ShopLooks.records.Where(r => r.slot == s).ToList())).ToList();
        var view = LooksPanelView.Build(Panels.Layer, slots, Swatch);
        Panels.Add(view.Panel, PanelKind.Side);
        LooksPanel = tools.AddComponent<LooksPanel>();
        LooksPanel.panel = view.Panel;
        LooksPanel.diamonds = view.Diamonds;
        LooksPanel.looks = ShopLooks;
        LooksPanel.buttons.AddRange(view.Choices);
        foreach (var choice in view.Choices)
        {
            choice.button.onClick.AddListener(() => ChooseLook(choice), LooksPanel);
        }
        view.Close.onClick.AddListener(ToggleLooks, LooksPanel);
    }

    private void WireLooks()
    {
        ShopLooks.data = Data;
        ShopLooks.player = Player;
        LooksPanel.data = Data;
        LooksPanel.refused = why => Toasts.Show(why, UiTheme.ButtonRed);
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
