using Ironbell.Platform;

namespace Ironbell;

/// <summary>The widgets of one achievement's row in the achievements panel.</summary>
public sealed class AchievementRow : Component
{
    public Image back = null!;
    public Image mark = null!;
    public TextLabel markText = null!;
    public TextLabel name = null!;
    public TextLabel progress = null!;
}
