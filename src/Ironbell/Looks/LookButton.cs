using Ironbell.Platform;

namespace Ironbell;

/// <summary>One choice of the shop looks panel: a look of a part (or the part as built, when look is null), its button and what it says of price or wear.</summary>
public sealed class LookButton : Component
{
    public string slot = "";
    public ShopLookRecord? look;
    public Button button = null!;
    public TextLabel status = null!;
}
