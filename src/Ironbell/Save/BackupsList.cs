using System.Globalization;
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The list of backups in the saved-game panel, made again each time the panel opens: newest
/// first, each with its local time, kind, gold and fame in the player's number style, or why it
/// cannot be played. A backup's texts never change, so each is read and judged once. The keys
/// choose a row and restore it, as its button does.
/// </summary>
public sealed class BackupsList : Component
{
    public GameSwitcher switcher = null!;
    public BackupShelf shelf = null!;
    public Template rowTemplate = null!;
    public SceneObject rows = null!;
    public ScrollView scroll = null!;
    public TextLabel empty = null!;
    public float rowSpace = 104f;

    private const float RowGap = 8f;

    /// <summary>A press of a row's restore button, with the backup's record (null when it cannot be played).</summary>
    public Action<BackupEntry, Save_Data?, string?> restore = (_, _, _) => { };

    private static readonly Color Chosen = UiTheme.RowBack.Lerp(UiTheme.Gold, 0.25f);

    private readonly List<SceneObject> shown = new();
    private int chosen;
    private readonly Dictionary<string, (Save_Data? Record, string? Problem)> judged = new();

    /// <summary>The rows on screen, in order.</summary>
    public IReadOnlyList<BackupRow> Rows => shown.Select(r => r.GetComponent<BackupRow>()!).ToList();

    /// <summary>The row Up and Down have chosen.</summary>
    public int ChosenRow => chosen;

    /// <summary>Chooses the row step rows below the chosen one (above for a negative step), within the list.</summary>
    public void ChooseNext(int step) => Choose(chosen + step);

    /// <summary>Presses the chosen row's restore button.</summary>
    public void RestoreChosen()
    {
        if (shown.Count > 0)
        {
            Rows[chosen].restore.Click();
        }
    }

    public void Refresh()
    {
        foreach (var row in shown)
        {
            row.SetActive(false);
            Scene.Destroy(row);
        }
        shown.Clear();
        var entries = shelf.Entries();
        for (var i = 0; i < entries.Count; i++)
        {
            shown.Add(Row(entries[i], i));
        }
        empty.Owner.SetActive(entries.Count == 0);
        SetContentHeight(rowSpace * entries.Count);
        Choose(0);
    }

    // The chosen row is lit and scrolled into the list's view.
    private void Choose(int row)
    {
        if (shown.Count == 0)
        {
            return;
        }
        chosen = Math.Clamp(row, 0, shown.Count - 1);
        var list = Rows;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].back.color = i == chosen ? Chosen : UiTheme.RowBack;
        }
        var top = chosen * rowSpace;
        var viewport = ViewportHeight();
        if (top < scroll.scrollOffset)
        {
            scroll.ScrollBy(top - scroll.scrollOffset, viewport);
        }
        else if (top + rowSpace > scroll.scrollOffset + viewport)
        {
            scroll.ScrollBy(top + rowSpace - scroll.scrollOffset - viewport, viewport);
        }
    }

    private float ViewportHeight()
    {
        var box = scroll.offsetMax - scroll.offsetMin;
        return box.Y;
    }

    private SceneObject Row(BackupEntry entry, int index)
    {
        var obj = Scene.Instantiate(rowTemplate, rows);
        // A little apart from the next row and the list's edges, as every list's rows are.
        obj.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.UnitX, new Vector2(RowGap, rowSpace * index + RowGap / 2f), new Vector2(-RowGap, rowSpace * (index + 1) - RowGap / 2f));
        var row = obj.GetComponent<BackupRow>()!;
        var (record, problem) = Judged(entry);
        row.when.text = entry.TakenText;
        row.kind.text = entry.KindText;
        row.summary.text = record is null
            ? "Damaged, cannot be played"
            : $"Gold {record.Player_money.ToString(Upgrades.format)}    Fame {record.Player_reputation.ToString(Upgrades.format)}    Rebirths {record.Reincarnation_count.ToString("0", CultureInfo.CurrentCulture)}";
        row.summary.color = record is null ? UiTheme.ButtonRed.Lerp(UiTheme.Text, 0.3f) : UiTheme.Text;
        row.restore.onClick.AddListener(() => restore(entry, record, problem), this);
        return obj;
    }

    private (Save_Data?, string?) Judged(BackupEntry entry)
    {
        if (!judged.TryGetValue(entry.Key, out var result))
        {
            var record = switcher.Inspect(entry, out var problem);
            result = (record, problem);
            judged[entry.Key] = result;
        }
        return result;
    }

    private void SetContentHeight(float height)
    {
        var content = rows.GetComponent<Widget>()!;
        content.offsetMax = content.offsetMax with { Y = content.offsetMin.Y + height };
        scroll.contentHeight = height;
        scroll.scrollOffset = 0f;
        scroll.ScrollBy(0f, height);
    }
}
