using Ironbell.Platform;

namespace Ironbell;

public sealed partial class Shop
{
    // The item list, the upgrades and the relics share the screen: opening one closes the
    // others. Settings and reincarnation open on their own. Every press counts toward adverts.

    public void OpenRecipe()
    {
        var open = IsOpen(RecipeUI);
        RecipeUI?.SetActive(!open);
        UIRelics?.SetActive(false);
        UIUpgrades?.SetActive(false);
        Pressed();
    }

    public void OpenUpgrades()
    {
        var open = IsOpen(UIUpgrades);
        RecipeUI?.SetActive(false);
        UIRelics?.SetActive(false);
        UIUpgrades?.SetActive(!open);
        Pressed();
    }

    public void OpenRelics()
    {
        var open = IsOpen(UIRelics);
        RecipeUI?.SetActive(false);
        UIRelics?.SetActive(!open);
        UIUpgrades?.SetActive(false);
        Pressed();
    }

    public void OpenSettings()
    {
        UISettings?.SetActive(!IsOpen(UISettings));
        Pressed();
    }

    public void OpenReincarnation()
    {
        UIReincarnation?.SetActive(!IsOpen(UIReincarnation));
        Pressed();
    }

    private static bool IsOpen(SceneObject? panel) => panel?.activeSelf ?? false;

    private void Pressed()
    {
        SounManager.Play_click(TypeClip.click);
        admob?.OpenMenu();
    }
}
