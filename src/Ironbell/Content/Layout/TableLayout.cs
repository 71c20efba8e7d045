namespace Ironbell;

/// <summary>
/// The tables the items stand on: each holds places items side by side along its length, the
/// first item on the first table and so on; the first table is never hidden. scales sizes an
/// item kind's model on its place (1 for a kind not listed).
/// </summary>
public sealed class TableLayout
{
    public int places = 4;
    public float length = 3.8f;
    public float top = 0.96f;
    public string material = "";
    public string cloth = "";
    public List<TablePlace> at = new();
    public Dictionary<TypeItem, float> scales = new();
}
