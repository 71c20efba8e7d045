namespace Ironbell;

/// <summary>The scenery a shop upgrade shows as its levels are bought, by the upgrade's name.</summary>
public sealed class SceneryRecord
{
    public string upgrade = "";
    public List<LevelPropRecord> pieces = new();
}
