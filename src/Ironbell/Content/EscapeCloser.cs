using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Esc closes the panel drawn on top, through the panel's own operation, so it sounds and counts
/// like its close button. An advert card is never closed this way: a rewarded advert pays only
/// when watched.
/// </summary>
public sealed class EscapeCloser : Component
{
    public const string Key = "Escape";

    public Shop shop = null!;
    public PanelHost? panels;

    /// <summary>Its panel greets the player back over everything else; Esc collects what it shows.</summary>
    public AwayEarnings? away;

    /// <summary>The panels of the player's tools, with what closes each.</summary>
    public readonly List<(SceneObject Panel, Action Close)> tools = new();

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
        var closers = Closers().Where(c => c.Panel is { activeSelf: true }).ToList();
        if (closers.Count == 0)
        {
            return;
        }
        var top = panels?.OpenTopFirst().FirstOrDefault(p => closers.Exists(c => c.Panel == p));
        closers.Find(c => top is null || c.Panel == top).Close();
    }

    // Without the panels' host, the small panels are taken to lie over the main ones.
    private IEnumerable<(SceneObject? Panel, Action Close)> Closers()
    {
        yield return (away?.UIAway, () => away!.Collect());
        foreach (var tool in tools)
        {
            yield return tool;
        }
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
