namespace Ironbell;

/// <summary>
/// The stands of one kind of item (or the relics): the model of a stand, where each stands (the
/// kind's first item on the first place and so on), and how an item sits on it: turned by turn
/// (degrees about x, y, z), with its anchor at hold. The stand's model and hold are in the
/// item's own units; scale sizes the stand and its item together, so items read at a distance.
/// </summary>
public sealed class StandLayout
{
    public string? model;
    public float scale = 1f;
    public float[] hold = new float[3];
    public StandAnchor anchor;
    public float[] turn = new float[3];
    public List<StandPlace> at = new();
}
