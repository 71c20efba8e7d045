namespace Ironbell;

/// <summary>A prop that a shop upgrade shows from the given level on.</summary>
public sealed class LevelPropRecord : PropRecord
{
    public int level = 1;
}
