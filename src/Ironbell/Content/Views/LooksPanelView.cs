using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The shop looks panel: the diamonds held, then a scrolling list with one block per part of the
/// shop: its name, the part as built and each of its looks, every choice with a swatch of its
/// colour, its name and whether it is worn, owned or what it costs.
/// </summary>
public static class LooksPanelView
{
    public const string ChoiceButton = "Look ";
    private const float Width = 900f;
    private const float Height = 600f;
    private const float ListTop = 120f;
    private const float ChoiceWidth = 200f;
    private const float ChoiceHeight = 96f;
    private const float ChoiceGap = 10f;
    private const float CaptionHeight = 38f;
    private const float BlockSpace = CaptionHeight + ChoiceHeight + 14f;

    public sealed record Parts(SceneObject Panel, Button Close, TextLabel Diamonds, IReadOnlyList<LookButton> Choices);

    /// <param name="swatch">The colour a choice shows: of the look's first material, or of the part as built for null.</param>
    public static Parts Build(SceneObject layer, IReadOnlyList<(string Slot, IReadOnlyList<ShopLookRecord> Looks)> slots, Func<string, ShopLookRecord?, Color> swatch)
    {
        var (panel, close) = PanelUi.CentrePanel(layer, "Looks Panel", "Shop looks", "LooksClose", Width, Height);
        var diamonds = PanelUi.Captioned(panel, "Diamonds", "Diamonds", 380, 26, 140, 160, UiTheme.Diamond, "Diamonds in hand: achievements pay them.");
        UiFactory.Label(panel, "Hint", "Paid with diamonds from achievements. Only the look changes.", 22f, UiTheme.TextDim).At(24, 80, Width - 48, 30);
        var list = PanelUi.ScrollList(panel, "Looks List", ListTop, BlockSpace);
        var choices = new List<LookButton>();
        for (var s = 0; s < slots.Count; s++)
        {
            var (slot, looks) = slots[s];
            var block = UiFactory.Group(list, "Slot " + slot, 0, 0, 0, 0);
            block.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.UnitX, new Vector2(0, s * BlockSpace), new Vector2(0, (s + 1) * BlockSpace));
            UiFactory.Label(block, "Caption", Caption(slot), UiTheme.BodySize, UiTheme.Gold).At(14, 4, 400, CaptionHeight - 4);
            var options = looks.Prepend(null).ToList();
            for (var i = 0; i < options.Count; i++)
            {
                choices.Add(Choice(block, slot, options[i], swatch(slot, options[i]), 12 + i * (ChoiceWidth + ChoiceGap)));
            }
        }
        PanelUi.SetListHeight(list, slots.Count * BlockSpace);
        return new Parts(panel, close, diamonds, choices);
    }

    private static LookButton Choice(SceneObject block, string slot, ShopLookRecord? look, Color colour, float x)
    {
        var button = UiFactory.Button(block, ChoiceButton + (look?.id ?? slot + "_as_built"), "", UiTheme.RowBack, UiTheme.SmallSize).At(x, CaptionHeight, ChoiceWidth, ChoiceHeight);
        var swatch = UiFactory.Panel(button.Owner, "Swatch", colour, 5f).At(8, 14, 12, 68);
        swatch.raycastTarget = false;
        UiFactory.Label(button.Owner, "Name", look?.name ?? "As built", 22f, UiTheme.Text).At(28, 4, ChoiceWidth - 34, 52);
        var choice = button.Owner.AddComponent<LookButton>();
        choice.slot = slot;
        choice.look = look;
        choice.button = button;
        choice.status = UiFactory.Label(button.Owner, "Status", "", 22f, UiTheme.TextDim).At(28, 58, ChoiceWidth - 34, 32);
        return choice;
    }

    private static string Caption(string slot) => slot.Length == 0 ? slot : char.ToUpperInvariant(slot[0]) + slot[1..];
}
