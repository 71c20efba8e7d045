namespace Ironbell;

/// <summary>An authored catalogue entry: what the item is called, its kind and the model it is drawn with.</summary>
public sealed class ItemRecord
{
    public string name = "";
    public TypeItem kind;
    public string description = "";
    public List<ModelPartRecord> parts = new();
    public List<itemUp>? ups;
}
