/*
 * Sets up the earnings-while-away component in two steps: CreateAway makes it with its time limits
 * and panel, and WireAway connects it to the game objects, buttons and setting. CreateAway must
 * run first, because WireAway uses the component and view it stores.
 */
using Ironbell.Platform;

namespace Ironbell;

// The earnings while away, their panel and their setting.
public sealed partial class ShopScene
{
    private AwayPanelView.Parts awayView = null!;

    public AwayEarnings Away { get; private set; } = null!;

    /// <summary>The panel "While you were away".</summary>
    public SceneObject AwayPanel => awayView.Panel;

    partial void CreateAway()
    {
        var bounds = ContentFiles.Read<AwayRecord>("away.json");
        Away = Scene.Create("AwayEarnings").AddComponent<AwayEarnings>();
        Away.clock = Options.Clock;
        // The record gives the upper limit in hours and the lower one in seconds, so only this one
        // is converted: 2 hours become 7200.
        Away.maxSeconds = bounds.max_hours_away * 3600;
        Away.minSeconds = bounds.min_seconds_away;
        awayView = AwayPanelView.Build(Panels.Layer);
        Panels.Add(awayView.Panel, PanelKind.Modal);
        Away.UIAway = awayView.Panel;
        Away.text_time = awayView.TimeAway;
        Away.text_gold = awayView.Gold;
        Away.text_customers = awayView.Customers;
        Away.button_double = awayView.Double;
    }

    partial void WireAway()
    {
        Away.player = Player;
        Away.manager = Manager;
        Away.shop = Shop;
        Away.ads = Ads;
        SaveManager.away = Away;
        awayView.Collect.onClick.AddListener(Manager.PlaySoundClick, Manager);
        awayView.Collect.onClick.AddListener(() => Away.Collect(), Away);
        awayView.Double.onClick.AddListener(Manager.PlaySoundClick, Manager);
        awayView.Double.onClick.AddListener(Away.CollectDoubled, Away);
        Away.toggle_earn = EarnWhileAwayToggle;
        // The toggle takes the current setting before its listener is added, so this assignment
        // does not call EarnWhileAwayOn.
        EarnWhileAwayToggle.isOn = Away.earnWhileAway;
        EarnWhileAwayToggle.onValueChanged.AddListener(Away.EarnWhileAwayOn, Away);
    }
}
