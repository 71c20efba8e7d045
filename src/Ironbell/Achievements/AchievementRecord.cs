namespace Ironbell;

/// <summary>
/// One authored achievement (Content/achievements.json): its id (what the save keeps), name and
/// description, what it measures and the target that earns it, the item kind it counts where it
/// counts one, and the diamonds it pays.
/// </summary>
public sealed class AchievementRecord
{
    public string id = "";
    public string name = "";
    public string description = "";
    public AchievementCondition condition;
    public double target = 1;
    public TypeItem? kind;
    public double diamonds;
}
