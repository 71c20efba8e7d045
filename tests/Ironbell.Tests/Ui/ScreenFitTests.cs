/*
 * Measures laid-out rectangles for each window in Windows, with the optional parts forced on by
 * WithEverythingShown. The main test walks through Panels: Open shows one, a short run lets it
 * settle, three assertion helpers check a single layout, and Close clears up for the next. The
 * other two tests put up a note, with and without a main panel, and accept that it has no clear
 * place only in windows where that is allowed. Failure messages carry the window, the scale and
 * the widget or text concerned.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Ui;

/// <summary>
/// The interface at the window sizes players use, landscape and tall, at the interface sizes a
/// player may choose: with every panel open in turn, everything shown lies on the screen, no text
/// is drawn under 12 pixels high, no word runs past its label, and the always-shown parts keep
/// clear of each other and of the open main panel.
/// </summary>
public class ScreenFitTests
{
    private const float LeastTextPixels = 12f;

    /// <summary>
    /// Each entry is either a case in Open or the name of a button that Open presses, so a new one
    /// must be one of the two. "Note" stands last because Close does not take a note down, and it
    /// would otherwise be measured along with the panels after it.
    /// </summary>
    private static readonly string[] Panels =
    {
        "", "OpenRecipe", "OpenUpgrades", "OpenRelics", "OpenSettings", "OpenReincarnation", "Gold", "Boost", "Away", "Advert",
        "OpenStatistics", "OpenAchievements", "OpenLooks", "Saves", "Keys", "Question", "Note",
    };

    /// <summary>
    /// Width, height and interface scale. Three theories use these 17 rows, so one more row adds
    /// three runs.
    /// </summary>
    public static TheoryData<int, int, float> Windows() => new()
    {
        { 800, 600, 1f },
        { 1024, 768, 1f },
        { 1280, 720, 1f },
        { 1280, 1024, 1f },
        { 1366, 768, 1f },
        { 1920, 1080, 1f },
        { 2560, 1080, 1f },
        { 2560, 1440, 1f },
        { 3840, 2160, 1f },
        { 720, 1280, 1f },
        { 1080, 1920, 1f },
        { 800, 600, 0.75f },
        { 800, 600, 2f },
        { 1920, 1080, 0.75f },
        { 1920, 1080, 2f },
        { 3840, 2160, 2f },
        { 720, 1280, 2f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Everything_shown_fits_the_window_and_reads(int width, int height, float uiScale)
    {
        var shop = WithEverythingShown(width, height, uiScale);
        foreach (var panel in Panels)
        {
            Open(shop, panel);
            // Longer than a panel's opening motion, so positions and sizes are measured at rest.
            shop.Run(0.4, Game.Frame);
            var laid = shop.Scene.Ui.Layout();
            var where = $"{width}x{height} at {uiScale:P0}, {(panel.Length == 0 ? "no panel" : panel)}";
            AssertOnScreen(laid, width, height, where);
            AssertReadable(laid, where);
            AssertClearOfEachOther(shop, laid, where);
            Close(shop, panel);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_note_over_an_open_main_panel_stands_beside_it_where_there_is_room_clear_of_every_box(int width, int height, float uiScale)
    {
        var shop = WithEverythingShown(width, height, uiScale);
        Open(shop, "OpenRecipe");
        shop.Toasts.Show("★ Achievement: Famous Storefront. Serve 10,000 customers. +40 diamonds", UiTheme.Diamond);
        shop.Run(0.4, Game.Frame);

        var laid = shop.Scene.Ui.Layout();
        var where = $"{width}x{height} at {uiScale:P0}";
        AssertOnScreen(laid, width, height, where);
        AssertReadable(laid, where);
        var note = laid.First(e => e.Widget == shop.Toasts.box).Rect;
        var panel = laid.First(e => e.Widget.Owner == shop.ItemPanel).Rect;
        var boxes = shop.Arranger.hudBoxes.Concat(shop.Arranger.boosts).Concat(shop.Arranger.offers)
            .Concat(shop.Arranger.panelButtons).Append(shop.Arranger.customers!).Append(shop.Arranger.homeView!)
            .Select(w => laid.First(e => e.Widget == w).Rect);
        // Null means the arranger found no place beside the panel, and then nothing is left to
        // compare.
        if (shop.Arranger.NoteBesidePanel is null)
        {
            // No room is accepted in windows narrower than 16:9 or at a scale above one. At scale
            // 1, 1280x1024 may lack it (11520 < 16384), but 1366x768 may not, as 12294 is not
            // below 12288.
            Assert.True(width * 9 < height * 16 || uiScale > 1f, $"{where}: a wide window has room beside the panel");
            return;
        }
        Assert.False(Overlap(note, panel), $"{where}: the note lies over the panel");
        Assert.All(boxes, b => Assert.False(Overlap(note, b), $"{where}: the note lies over a box at {b}"));

        Close(shop, "OpenRecipe");
        shop.Run(0.1, Game.Frame);
        // The note must still be up after the 0.4, 0.3 and 0.1 seconds run so far, or First
        // throws.
        var alone = shop.Scene.Ui.Layout().First(e => e.Widget == shop.Toasts.box).Rect;
        Assert.True(Math.Abs(alone.Center.X - width / 2f) < 1f, $"{where}: with the panel closed the note is back in the middle");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_note_stands_clear_of_the_hint_at_the_items_button_and_of_every_box_where_there_is_room(int width, int height, float uiScale)
    {
        var shop = WithEverythingShown(width, height, uiScale);
        shop.Toasts.Show("★ Achievement: Shopkeeper's Hour. Play for an hour in all. +10 diamonds", UiTheme.Diamond);
        shop.Run(0.4, Game.Frame);

        var laid = shop.Scene.Ui.Layout();
        var where = $"{width}x{height} at {uiScale:P0}";
        var note = laid.First(e => e.Widget == shop.Toasts.box).Rect;
        var hint = laid.Where(e => e.Widget.Owner.Parent == shop.Hints.itemsPointer).Select(e => e.Rect).ToList();
        var boxes = shop.Arranger.hudBoxes.Concat(shop.Arranger.boosts).Concat(shop.Arranger.offers)
            .Concat(shop.Arranger.panelButtons).Append(shop.Arranger.customers!).Append(shop.Arranger.homeView!)
            .Select(w => laid.First(e => e.Widget == w).Rect);
        // Guards the check below, which would pass on an empty list if the hint weren't shown.
        Assert.Equal(2, hint.Count);
        AssertOnScreen(laid, width, height, where);
        if (shop.Arranger.NoteClearOfHint is null)
        {
            // At scale 1 a clear place must be found in any window of the table; only the rows at
            // 0.75 and 2 may go without.
            Assert.True(uiScale != 1f, $"{where}: a window at the interface's own size has room for the note");
            return;
        }
        Assert.All(hint, h => Assert.False(Overlap(note, h), $"{where}: the note at {note} lies over the hint at {h}"));
        Assert.All(boxes, b => Assert.False(Overlap(note, b), $"{where}: the note at {note} lies over a box at {b}"));
    }

    // A started game in a window of this size, with everything that comes and goes shown.
    private static ShopScene WithEverythingShown(int width, int height, float uiScale)
    {
        var shop = Game.Started();
        // The size changes on a game already started, so the layout has to follow the window and
        // not just the size it began with.
        shop.Scene.Screen.Width = width;
        shop.Scene.Screen.Height = height;
        shop.Scene.Screen.UiScale = uiScale;
        ShowEverythingThatComesAndGoes(shop);
        return shop;
    }

    /// <summary>
    /// Switches the parts on directly, without meeting the conditions that would show them in play,
    /// so that the fullest screen is the one measured.
    /// </summary>
    private static void ShowEverythingThatComesAndGoes(ShopScene shop)
    {
        shop.Ads.buttonSpeed!.SetActive(true);
        shop.Ads.buttonGoldBust!.SetActive(true);
        shop.Ads.buttonGoldReward!.SetActive(true);
        shop.ReincarnateButton.Owner.SetActive(true);
        shop.HurriedBadge.Owner.SetActive(true);
        // The boosts' factor tags, as while both boosts run.
        shop.Shop.Boost_AD_speed!.Owner.Children[0].SetActive(true);
        shop.Shop.Boost_AD_money!.Owner.Children[0].SetActive(true);
        // Amounts of at least 8.88e123 and 8.88e45 give the boxes long numbers to hold.
        shop.Player.AddMoney(BFloat.Pow(10, 123) * 8.88);
        shop.Player.AddReputation(BFloat.Pow(10, 45) * 8.88);
    }

    private static void Open(ShopScene shop, string panel)
    {
        switch (panel)
        {
            case "":
                break;
            case "Gold":
                shop.GoldPanel.SetActive(true);
                break;
            case "Boost":
                shop.Shop.OpenBoostUI(0);
                break;
            case "Away":
                shop.AwayPanel.SetActive(true);
                break;
            case "Saves":
                shop.OpenSavesPanel();
                break;
            case "Keys":
                shop.ToggleHelp();
                break;
            case "Question":
                shop.AskForNewGame();
                break;
            case "Note":
                shop.Toasts.Show("★ Achievement: Famous Storefront. Serve 10,000 customers. +40 diamonds", UiTheme.Diamond);
                break;
            case "Advert":
                // The card is built directly, and its callback does nothing because only the
                // layout matters here.
                LocalAdCard.Build(shop.Scene, new LocalAdCardLook("The Smithy Down the Road", "Horseshoes, nails and a friendly word.", "Close in {0}", "Thanks for watching", 5, true), _ => { });
                break;
            default:
                // A misspelt or hidden button fails here; otherwise the checks would quietly
                // measure a screen without the panel.
                Assert.True(shop.Scene.Ui.Press(panel), panel);
                break;
        }
    }

    private static void Close(ShopScene shop, string panel)
    {
        // Copied to a list first, because closing a panel changes which ones are open while the
        // loop runs.
        foreach (var open in shop.Panels.OpenTopFirst().ToList())
        {
            open.SetActive(false);
        }
        foreach (var card in shop.Scene.FindAll<LocalAdCard>().ToList())
        {
            // Open builds a new card each time, so the old one is destroyed and not just hidden.
            shop.Scene.Destroy(card.Owner);
        }
        // A closed panel stays in the layout while it fades, so this run outlasts the fade and
        // keeps it out of the next measurement.
        shop.Run(0.3, Game.Frame);
    }

    private static void AssertOnScreen(IReadOnlyList<UiElement> laid, int width, int height, string where)
    {
        // Half a pixel of slack on each side: in a window 800 wide, edges from -0.5 to 800.5 pass.
        var screen = new UiRect(-0.5f, -0.5f, width + 1f, height + 1f);
        foreach (var e in laid)
        {
            // Inside a scrolling list only the part its viewport shows counts; the viewport is checked itself.
            var inList = e.Clip.Width < width - 1 || e.Clip.Height < height - 1;
            var seen = inList ? e.Rect.Intersect(e.Clip) : e.Rect;
            // Backdrops are left out because they cover the window and may reach past its edges.
            if (seen.Width <= 0 || seen.Height <= 0 || IsBackdrop(e, width, height))
            {
                continue;
            }
            Assert.True(seen.X >= screen.X && seen.Y >= screen.Y && seen.Right <= screen.Right && seen.Bottom <= screen.Bottom,
                $"{where}: {Path(e.Widget)} at {seen} is off the screen");
        }
    }

    private static void AssertReadable(IReadOnlyList<UiElement> laid, string where)
    {
        foreach (var e in laid)
        {
            // Skips widgets that aren't labels, labels without text, and those whose whole height
            // is clipped away.
            if (e.Widget is not TextLabel { text.Length: > 0 } label || e.Rect.Intersect(e.Clip).Height <= 0)
            {
                continue;
            }
            // Size on the screen, not in the layout's own units: a font size of 24 at scale 0.5
            // gives 12 and just passes.
            var pixels = label.fontSize * e.Scale;
            Assert.True(pixels >= LeastTextPixels - 0.01f, $"{where}: '{label.text}' ({Path(label)}) is {pixels:F1} px high");
            // Text with a space or a line break can spread over several lines, so only a single
            // unbroken word has to fit the label's width, with two pixels to spare for the
            // estimate.
            if (!label.text.Contains(' ') && !label.text.Contains('\n'))
            {
                var needed = TextWidth.Estimate(label.text, pixels);
                Assert.True(needed <= e.Rect.Width + 2f, $"{where}: '{label.text}' ({Path(label)}) needs {needed:F0} px, has {e.Rect.Width:F0}");
            }
        }
    }

    // The head-up display's boxes, the boost and offer buttons, the customer box, the home-view
    // button and the panel buttons never lie over each other; an open main panel lies over none of the panel buttons
    // nor the display's first row (a short window may give it the rows under that).
    private static void AssertClearOfEachOther(ShopScene shop, IReadOnlyList<UiElement> laid, string where)
    {
        var fixedParts = shop.Arranger.hudBoxes.Concat(shop.Arranger.boosts).Concat(shop.Arranger.offers)
            .Concat(shop.Arranger.panelButtons).Append(shop.Arranger.customers!).Append(shop.Arranger.homeView!).ToList();
        // First throws if a part is missing from the layout, so the parts must all be shown as
        // well as kept apart.
        var rects = fixedParts.Select(w => (Widget: w, Rect: laid.First(e => e.Widget == w).Rect)).ToList();
        for (var i = 0; i < rects.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no part with itself.
            for (var j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{where}: {Path(rects[i].Widget)} lies over {Path(rects[j].Widget)}");
            }
        }
        foreach (var panel in shop.Arranger.mainPanels.Where(p => p.Owner.activeSelf))
        {
            var rect = laid.First(e => e.Widget == panel).Rect;
            var firstRow = shop.ScreenLayout.margin;
            // A box belongs to the first row if its top offset equals the layout's margin exactly.
            // Boxes set lower are left out, since a panel may cover them, while the panel buttons
            // are checked wherever they stand.
            foreach (var part in rects.Where(r => (shop.Arranger.hudBoxes.Contains(r.Widget) && r.Widget.offsetMin.Y == firstRow) || shop.Arranger.panelButtons.Contains(r.Widget)))
            {
                Assert.False(Overlap(rect, part.Rect), $"{where}: {Path(panel)} lies over {Path(part.Widget)}");
            }
        }
    }

    /// <summary>
    /// The shared area must exceed half a pixel both ways, so parts that touch or differ by
    /// rounding don't count: 0.4 by 30 is no overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.Intersect(b) is { Width: > 0.5f, Height: > 0.5f };

    /// <summary>
    /// Judged by size alone, with a pixel's allowance, wherever the element lies.
    /// </summary>
    private static bool IsBackdrop(UiElement e, int width, int height) => e.Rect.Width >= width - 1 && e.Rect.Height >= height - 1;

    /// <summary>
    /// Climbs from the widget's owner to just below the canvas, then reverses the names so that the
    /// outermost comes first, as in "Panel/Row/Button".
    /// </summary>
    private static string Path(Widget widget)
    {
        var names = new List<string>();
        for (var o = widget.Owner; o is not null && o.GetComponent<Canvas>() is null; o = o.Parent)
        {
            names.Add(o.Name);
        }
        names.Reverse();
        return string.Join("/", names);
    }
}
