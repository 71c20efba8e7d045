using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Places the always-shown parts of the interface and the main panels for the window's area in
/// reference pixels, again whenever that area changes (a resize, another interface scale):
/// the head-up display's boxes flow along the top and wrap when the window is narrow; the boost
/// buttons and the advert offers stand in a column under them on the left (in two or three when
/// the window is short); the panel buttons sit at the bottom right beside the customer box and
/// the home-view button, or across the bottom when there is no room, and the box then ends the
/// top rows, with the button after it where that row has room, else beside the left column; the
/// main panels fill the right side between the two, moving below the left column when they would
/// cover it and the window is tall enough. The note low in the middle keeps clear of the hint
/// above the hinted button, beside or above it, where that is clear of everything else.
/// </summary>
public sealed class ScreenArranger : Component
{
    private const float LeastPanelHeight = 480f;

    public ScreenLayout layout = null!;
    public List<Widget> hudBoxes = new();
    public List<Widget> boosts = new();
    public List<Widget> offers = new();
    public Widget? customers;
    public Widget? homeView;
    public List<Widget> panelButtons = new();
    public List<Widget> mainPanels = new();

    /// <summary>The button the first minute's hint points at from above (the Items button).</summary>
    public Widget? hinted;

    private Vector2 arrangedFor = new(-1, -1);
    private Vector2 hudRowEnd;

    /// <summary>Where the main panels stand now, in reference pixels.</summary>
    public UiRect PanelArea { get; private set; }

    /// <summary>
    /// Where a note stands while a main panel is open: over the shop beside the panel, clear of
    /// the left column and the boxes at the bottom left; null where there is no room for one.
    /// </summary>
    public UiRect? NoteBesidePanel { get; private set; }

    /// <summary>
    /// Where a note stands while the hint above the hinted button shows: low in the middle where
    /// it keeps clear of the hint there, else beside the hint or above it, whichever first keeps
    /// clear of the hint and every box; null where none does.
    /// </summary>
    public UiRect? NoteClearOfHint { get; private set; }

    public override void Awake() => ArrangeIfChanged();

    public override void Update() => ArrangeIfChanged();

    /// <summary>Places everything for the window's current area, if it changed since last time.</summary>
    public void ArrangeIfChanged()
    {
        var area = Canvas.ReferenceArea(Scene.Screen);
        var size = new Vector2(area.Width, area.Height);
        if (size != arrangedFor)
        {
            arrangedFor = size;
            Arrange(size.X, size.Y);
        }
    }

    private void Arrange(float width, float height)
    {
        // Where the panel buttons leave no room beside them, the customer box joins the top row.
        var customersBeside = ButtonsBesideCustomersFit(width);
        var hudBottom = ArrangeHud(width, customersBeside ? null : customers, out var firstRowBottom);
        var bottomBand = ArrangeBottom(width, height, customersBeside);
        var columnEnd = bottomBand.Min(r => r.Y) - layout.gap;
        if (customersBeside && customers is not null)
        {
            columnEnd = customers.offsetMin.Y - layout.gap;
        }
        var (leftRight, leftBottom) = ArrangeLeftColumn(hudBottom + layout.gap, columnEnd);
        if (!customersBeside && !HomeViewEndsTopRow(width, hudBottom))
        {
            // No room left in the top rows: beside the left column, where it takes no height.
            homeView?.PlaceBox(leftRight + layout.gap, hudBottom + layout.gap, layout.homeView.width, layout.homeView.height);
        }
        PanelArea = PanelAreaFor(width, hudBottom, firstRowBottom, leftRight, leftBottom, bottomBand);
        foreach (var panel in mainPanels)
        {
            panel.PlaceBox(PanelArea.X, PanelArea.Y, PanelArea.Width, PanelArea.Height);
        }
        NoteBesidePanel = NoteBeside(height, leftRight, leftBottom, bottomBand);
        NoteClearOfHint = NoteClearOf(width, height);
    }

    private UiRect? NoteClearOf(float width, float height)
    {
        if (hinted is null)
        {
            return null;
        }
        var hint = HintView.RoomAbove(BoxOf(hinted));
        var home = ToastView.Home(width, height);
        var beside = home with { X = MathF.Max(home.X, hint.Right + layout.gap) };
        var above = home with { Y = MathF.Min(home.Y, hint.Y - layout.gap - ToastView.Height) };
        var taken = FixedBoxes().Append(hint).ToList();
        var area = new UiRect(layout.margin, layout.margin, width - 2 * layout.margin, height - 2 * layout.margin);
        foreach (var place in new[] { home, beside, above })
        {
            if (Within(place, area) && !taken.Exists(t => Overlaps(place, t)))
            {
                return place;
            }
        }
        return null;
    }

    private IEnumerable<UiRect> FixedBoxes() =>
        hudBoxes.Concat(boosts).Concat(offers).Concat(panelButtons).Append(customers).Append(homeView).OfType<Widget>().Select(BoxOf);

    private static UiRect BoxOf(Widget w) => new(w.offsetMin.X, w.offsetMin.Y, w.Size.X, w.Size.Y);

    private static bool Within(UiRect r, UiRect area) => r.X >= area.X && r.Y >= area.Y && r.Right <= area.Right && r.Bottom <= area.Bottom;

    private static bool Overlaps(UiRect a, UiRect b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };

    private UiRect? NoteBeside(float height, float leftRight, float leftBottom, List<UiRect> bottomBand)
    {
        var beside = bottomBand.Where(r => r.X < PanelArea.X).Select(r => r.Y).DefaultIfEmpty(height - layout.margin).Min();
        var bottom = MathF.Min(beside, height - ToastView.Lift) - layout.gap;
        var top = bottom - ToastView.Height;
        var left = leftBottom > top ? leftRight + layout.gap : layout.margin;
        var room = PanelArea.X - layout.gap - left;
        if (room < ToastView.LeastWidth || top < PanelArea.Y)
        {
            return null;
        }
        var w = MathF.Min(ToastView.Width, room);
        return new UiRect(left + (room - w) / 2f, top, w, ToastView.Height);
    }

    private bool ButtonsBesideCustomersFit(float width)
    {
        var n = panelButtons.Count;
        var row = n * layout.panelButtons.width + (n - 1) * layout.gap;
        return 2 * layout.margin + CustomersWidth + layout.gap + row <= width;
    }

    // Left to right, a new row where the next box would pass the right margin; returns the bottom.
    private float ArrangeHud(float width, Widget? alsoCustomers, out float firstRowBottom)
    {
        var m = layout.margin;
        firstRowBottom = -1f;
        var x = m;
        var y = m;
        var rowHeight = 0f;
        var boxes = hudBoxes.Select(b => (Widget: b, Height: layout.hud.height)).ToList();
        if (alsoCustomers is not null)
        {
            boxes.Add((alsoCustomers, layout.customers.height));
        }
        foreach (var (box, h) in boxes)
        {
            var w = box.Size.X;
            if (x > m && x + w > width - m)
            {
                firstRowBottom = firstRowBottom < 0f ? y + rowHeight : firstRowBottom;
                x = m;
                y += rowHeight + layout.gap;
                rowHeight = 0f;
            }
            box.PlaceBox(x, y, w, h);
            x += w + layout.gap;
            rowHeight = MathF.Max(rowHeight, h);
        }
        firstRowBottom = firstRowBottom < 0f ? y + rowHeight : firstRowBottom;
        hudRowEnd = new Vector2(x, y);
        return y + rowHeight;
    }

    // After the customer box in the top rows, where the last row has room for it without growing.
    private bool HomeViewEndsTopRow(float width, float hudBottom)
    {
        if (homeView is null)
        {
            return true;
        }
        var size = layout.homeView;
        if (hudRowEnd.X + size.width > width - layout.margin || hudRowEnd.Y + size.height > hudBottom)
        {
            return false;
        }
        homeView.PlaceBox(hudRowEnd.X, hudRowEnd.Y, size.width, size.height);
        return true;
    }

    // The boost buttons, then the advert offers, one under the other, in a further column where
    // the next would pass the bottom row; returns the right and the bottom of what they take.
    private (float Right, float Bottom) ArrangeLeftColumn(float top, float end)
    {
        var columnWidth = MathF.Max(layout.boosts.width, layout.offers.width);
        var x = layout.margin;
        var y = top;
        var bottom = top;
        foreach (var (widget, size) in boosts.Select(b => (b, layout.boosts)).Concat(offers.Select(o => (o, layout.offers))))
        {
            if (y > top && y + size.height > end)
            {
                x += columnWidth + layout.gap;
                y = top;
            }
            widget.PlaceBox(x, y, size.width, size.height);
            y += size.height + layout.gap;
            bottom = MathF.Max(bottom, y - layout.gap);
        }
        return (x + columnWidth, bottom);
    }

    /// <summary>Places the panel buttons (and the customer box beside them); returns their rectangles, which the panels keep clear of.</summary>
    private List<UiRect> ArrangeBottom(float width, float height, bool customersBeside)
    {
        var m = layout.margin;
        var g = layout.gap;
        var row = layout.panelButtons;
        var n = panelButtons.Count;
        var placed = new List<UiRect>();
        if (customersBeside)
        {
            var rowWidth = n * row.width + (n - 1) * g;
            PlaceRow(0, n, width - m - rowWidth, height - m - row.height, row.width, placed);
            PlaceCustomers(m, height - m - layout.customers.height, placed);
            return placed;
        }
        var squeezed = MathF.Max(row.minWidth, (width - 2 * m - (n - 1) * g) / n);
        var perRow = Math.Max(1, (int)((width - 2 * m + g) / (squeezed + g)));
        var rows = (n + perRow - 1) / perRow;
        var top = height - m - rows * row.height - (rows - 1) * g;
        for (var r = 0; r < rows; r++)
        {
            var first = r * perRow;
            var count = Math.Min(perRow, n - first);
            var rowWidth = count * squeezed + (count - 1) * g;
            PlaceRow(first, count, (width - rowWidth) / 2f, top + r * (row.height + g), squeezed, placed);
        }
        return placed;
    }

    private void PlaceRow(int first, int count, float x, float y, float buttonWidth, List<UiRect> placed)
    {
        for (var i = first; i < first + count; i++)
        {
            panelButtons[i].PlaceBox(x, y, buttonWidth, layout.panelButtons.height);
            placed.Add(new UiRect(x, y, buttonWidth, layout.panelButtons.height));
            x += buttonWidth + layout.gap;
        }
    }

    private void PlaceCustomers(float x, float y, List<UiRect> placed)
    {
        if (customers is null)
        {
            return;
        }
        customers.PlaceBox(x, y, layout.customers.width, layout.customers.height);
        placed.Add(new UiRect(x, y, layout.customers.width, layout.customers.height));
        if (homeView is not null)
        {
            var hx = x + layout.customers.width + layout.gap;
            var hy = y + layout.customers.height - layout.homeView.height;
            homeView.PlaceBox(hx, hy, layout.homeView.width, layout.homeView.height);
            placed.Add(new UiRect(hx, hy, layout.homeView.width, layout.homeView.height));
        }
    }

    // The customer box and, beside it, the home-view button.
    private float CustomersWidth => layout.customers.width + (homeView is null ? 0f : layout.gap + layout.homeView.width);

    // Under the head-up display, or under the left column too where it would cover it and there
    // is height enough; on a short window it may cover the display's lower rows, never its first.
    private UiRect PanelAreaFor(float width, float hudBottom, float firstRowBottom, float leftRight, float leftBottom, List<UiRect> bottomBand)
    {
        var g = layout.gap;
        var right = width - layout.margin;
        var panelWidth = MathF.Min(layout.mainPanel.width, width - 2 * layout.margin);
        var left = right - panelWidth;
        var bottom = BottomClearOf(bottomBand, left, right) - g;
        var top = hudBottom + g;
        if (left < leftRight + g && bottom - (leftBottom + g) >= LeastPanelHeight)
        {
            top = leftBottom + g;
        }
        else if (bottom - top < LeastPanelHeight)
        {
            top = MathF.Max(firstRowBottom + g, bottom - LeastPanelHeight);
        }
        var panelHeight = MathF.Min(layout.mainPanel.height, bottom - top);
        return new UiRect(left, bottom - panelHeight, panelWidth, panelHeight);
    }

    private static float BottomClearOf(List<UiRect> band, float left, float right)
    {
        var bottom = float.MaxValue;
        foreach (var r in band)
        {
            if (r.Right > left && r.X < right)
            {
                bottom = MathF.Min(bottom, r.Y);
            }
        }
        return bottom;
    }
}
