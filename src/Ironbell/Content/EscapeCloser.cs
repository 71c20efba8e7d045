using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Esc closes the panel on top, through the panel's own operation, so it sounds and counts
/// like its close button. The small panels lie over the main ones, so they close first.
/// An advert card is never closed this way: a rewarded advert pays only when watched.
/// </summary>
public sealed class EscapeCloser : Component
{
    public const string Key = "Escape";

    public Shop shop = null!;

    /// <summary>Its panel greets the player back over everything else; Esc collects what it shows.</summary>
    public AwayEarnings? away;

    /// <summary>Panels that lie over the shop's own, top first, with what closes each.</summary>
    public readonly List<(SceneObject Panel, Action Close)> above = new();

    public override void Update()
    {
        // Each press closes one panel, even two presses between frames.
        foreach (var e in Scene.Input.KeyEvents)
        {
            if (e.Down && e.Key == Key)
            {
                CloseTopPanel();
            }
        }
    }

    public void CloseTopPanel()
    {
        foreach (var (panel, close) in PanelsTopFirst())
        {
            if (panel is { activeSelf: true })
            {
                close();
                return;
            }
        }
    }

    private IEnumerable<(SceneObject? Panel, Action Close)> PanelsTopFirst()
    {
        yield return (away?.UIAway, () => away!.Collect());
        foreach (var panel in above)
        {
            yield return panel;
        }
        yield return (shop.UIBoost, shop.CloseBoostUI);
        yield return (shop.UIGold, shop.OpenADGoldUI);
        yield return (shop.UIReincarnation, shop.OpenReincarnation);
        yield return (shop.UISettings, shop.OpenSettings);
        yield return (shop.RecipeUI, shop.OpenRecipe);
        yield return (shop.UIUpgrades, shop.OpenUpgrades);
        yield return (shop.UIRelics, shop.OpenRelics);
    }
}
