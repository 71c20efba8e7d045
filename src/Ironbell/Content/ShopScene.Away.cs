namespace Ironbell;

// The earnings while away.
public sealed partial class ShopScene
{
    public AwayEarnings Away { get; private set; } = null!;

    partial void CreateAway()
    {
        var bounds = ContentFiles.Read<AwayRecord>("away.json");
        Away = Scene.Create("AwayEarnings").AddComponent<AwayEarnings>();
        Away.clock = Options.Clock;
        Away.maxSeconds = bounds.max_hours_away * 3600;
        Away.minSeconds = bounds.min_seconds_away;
    }

    partial void WireAway()
    {
        Away.player = Player;
        Away.manager = Manager;
        Away.shop = Shop;
        SaveManager.away = Away;
    }
}
