namespace Ironbell;

/// <summary>What an achievement measures; its target is the least value that earns it.</summary>
public enum AchievementCondition
{
    /// <summary>Customers served over all time.</summary>
    customers,

    /// <summary>Gold customers served over all time.</summary>
    gold_customers,

    /// <summary>Items of the achievement's kind on sale (with a level) at once.</summary>
    kind_on_sale,

    /// <summary>Every row of the catalogue revealed in the run (the target is 1).</summary>
    all_revealed,

    /// <summary>Rebirths over all time.</summary>
    rebirths,

    /// <summary>The highest fame ever held.</summary>
    fame,

    /// <summary>The highest level of any item.</summary>
    item_level,

    /// <summary>Seconds of play over all time.</summary>
    play_time,

    /// <summary>The highest level of any relic.</summary>
    relic_level,

    /// <summary>The lowest level of all the relics.</summary>
    relics_level,

    /// <summary>Gold earned over all time.</summary>
    gold_all_time,

    /// <summary>Shop upgrades at their highest level.</summary>
    upgrade_maxed,

    /// <summary>Sessions of play.</summary>
    sessions,
}
