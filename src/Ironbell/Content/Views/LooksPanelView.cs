using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The shop looks panel: the diamonds held, then one row per part of the shop with the part as
/// built and each of its looks, every choice with a swatch of its colour, its name and its status.
/// </summary>
public static class LooksPanelView
{
    public const string ChoiceButton = "Look ";
    private const float ChoiceWidth = 250f;
    private const float ChoiceGap = 14f;
    private const float FirstChoice = 190f;
    private const float ChoiceHeight = 112f;
    private const float Top = 128f;
    private const float RowSpace = 150f;

    public sealed record Parts(SceneObject Panel, Button Close, TextLabel Diamonds, IReadOnlyList<LookButton> Choices);

    /// <param name="swatch">The colour a choice shows: of the look's first material, or of the part as built for null.</param>
    public static Parts Build(SceneObject canvas, IReadOnlyList<(string Slot, IReadOnlyList<ShopLookRecord> Looks)> slots, Func<string, ShopLookRecord?, Color> swatch)
    {
        var height = Top + slots.Count * RowSpace + 10f;
        var width = FirstChoice + slots.Max(s => s.Looks.Count + 1) * (ChoiceWidth + ChoiceGap) + 14f;
        var panel = UiFactory.Panel(canvas, "Looks Panel", UiTheme.PanelBack).Anchored(0.5f, 0.5f, -width / 2f, -height / 2f + 40f, width, height).Owner;
        UiFactory.Label(panel, "Title", "Shop looks", UiTheme.TitleSize, UiTheme.Gold).At(28, 14, 400, 60);
        var diamonds = PanelUi.Captioned(panel, "Diamonds", "Diamonds", 470, 30, 120, 220, UiTheme.Diamond);
        var close = UiFactory.Button(panel, "LooksClose", "Close", UiTheme.ButtonBrown).At(width - 148, 18, 120, 56);
        UiFactory.Label(panel, "Hint", "Dress the shop with the diamonds your achievements pay. Looks change nothing but the look.", 21f, UiTheme.TextDim).At(28, 80, width - 56, 30);
        var choices = new List<LookButton>();
        for (var s = 0; s < slots.Count; s++)
        {
            var (slot, looks) = slots[s];
            var y = Top + s * RowSpace;
            UiFactory.Label(panel, "Slot " + slot, Caption(slot), UiTheme.BodySize, UiTheme.Gold).At(28, y + 34, 150, 44);
            var options = looks.Prepend(null).ToList();
            for (var i = 0; i < options.Count; i++)
            {
                choices.Add(Choice(panel, slot, options[i], swatch(slot, options[i]), FirstChoice + i * (ChoiceWidth + ChoiceGap), y));
            }
        }
        panel.SetActive(false);
        return new Parts(panel, close, diamonds, choices);
    }

    private static LookButton Choice(SceneObject panel, string slot, ShopLookRecord? look, Color colour, float x, float y)
    {
        var button = UiFactory.Button(panel, ChoiceButton + (look?.id ?? slot + "_as_built"), "", UiTheme.RowBack, UiTheme.SmallSize).At(x, y, ChoiceWidth, ChoiceHeight);
        var swatch = UiFactory.Panel(button.Owner, "Swatch", colour, 8f).At(12, 16, 40, 80);
        swatch.raycastTarget = false;
        UiFactory.Label(button.Owner, "Name", look?.name ?? "As built", 22f, UiTheme.Text).At(64, 10, ChoiceWidth - 72, 46);
        var choice = button.Owner.AddComponent<LookButton>();
        choice.slot = slot;
        choice.look = look;
        choice.button = button;
        choice.status = UiFactory.Label(button.Owner, "Status", "", 20f, UiTheme.TextDim).At(64, 58, ChoiceWidth - 72, 44);
        return choice;
    }

    private static string Caption(string slot) => slot.Length == 0 ? slot : char.ToUpperInvariant(slot[0]) + slot[1..];
}
