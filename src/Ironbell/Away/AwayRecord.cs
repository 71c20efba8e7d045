namespace Ironbell;

/// <summary>The authored bounds of the earnings while away: the longest absence paid for, and the shortest.</summary>
public sealed class AwayRecord
{
    /// <summary>Time away beyond this earns nothing more.</summary>
    public double max_hours_away = 12;

    /// <summary>Below this the game says nothing and adds nothing.</summary>
    public double min_seconds_away = 60;
}
