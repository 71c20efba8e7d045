using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The head-up display: one box per entry of the layout (gold, gold earned this run, fame with
/// its gold bonus, the fame a rebirth gives, diamonds), each with its caption, value and tooltip.
/// Where the boxes stand is the arranger's.
/// </summary>
public static class HudView
{
    /// <summary>One box: its background, its value label and the label of its second line, if it has one.</summary>
    public sealed record Box(Image Back, TextLabel Value, TextLabel? Detail);

    /// <summary>The boxes in the layout's order, and by id.</summary>
    public sealed record Parts(IReadOnlyList<Box> Boxes, IReadOnlyDictionary<string, Box> ById);

    public static Parts Build(SceneObject layer, HudLayout layout)
    {
        var boxes = new List<Box>();
        var byId = new Dictionary<string, Box>();
        foreach (var record in layout.boxes)
        {
            var box = BuildBox(layer, record, layout.height);
            boxes.Add(box);
            byId[record.id] = box;
        }
        return new Parts(boxes, byId);
    }

    private static Box BuildBox(SceneObject layer, HudBox record, float height)
    {
        var back = UiFactory.Panel(layer, record.id + " box", UiTheme.HudBack, 14f).At(0, 0, record.width, height);
        back.Owner.AddComponent<Tooltip>().text = record.tip;
        var inner = record.width - 28;
        UiFactory.Label(back.Owner, "Caption", record.caption, UiTheme.SmallSize, UiTheme.TextDim).At(14, 6, inner, 30);
        var valueHeight = record.detail.Length > 0 ? 44 : 50;
        var value = UiFactory.Label(back.Owner, "Value", "0", record.valueSize, UiTheme.Named(record.color)).At(14, 34, inner, valueHeight);
        TextLabel? detail = null;
        if (record.detail.Length > 0)
        {
            detail = UiFactory.Label(back.Owner, "Detail", "", UiTheme.SmallSize, UiTheme.Named(record.color)).At(14, 80, inner * 0.6f, 30);
            UiFactory.Label(back.Owner, "Detail Caption", record.detail, UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Right).At(14 + inner * 0.6f, 80, inner * 0.4f, 30);
        }
        return new Box(back, value, detail);
    }
}
