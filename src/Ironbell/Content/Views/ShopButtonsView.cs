using Ironbell.Platform;

namespace Ironbell;

/// <summary>The panel buttons along the bottom, one per entry of the layout; their places are the arranger's.</summary>
public static class ShopButtonsView
{
    /// <summary>The buttons in the layout's order, and by name.</summary>
    public sealed record Parts(IReadOnlyList<Button> Buttons, IReadOnlyDictionary<string, Button> ByName);

    public static Parts Build(SceneObject layer, ButtonRowLayout layout)
    {
        var buttons = new List<Button>();
        var byName = new Dictionary<string, Button>();
        foreach (var record in layout.buttons)
        {
            var button = UiFactory.Button(layer, record.name, record.caption, UiTheme.Named(record.color)).At(0, 0, layout.width, layout.height);
            button.Owner.AddComponent<Tooltip>().text = record.tip;
            buttons.Add(button);
            byName[record.name] = button;
        }
        return new Parts(buttons, byName);
    }
}
