using Ironbell.Platform;

namespace Ironbell;

/// <summary>Adverts: counts panel presses toward the occasional interstitial.</summary>
public sealed class ADmobManager : Component
{
    public Manager? manager;
    public Shop? shop;
    public FirebaseScript? fb;
    public SceneObject? buttonSpeed;
    public SceneObject? buttonGoldBust;
    public SceneObject? buttonGoldReward;
    public int countMenus;
    public int maxMenus = 10;

    /// <summary>One press of a panel button.</summary>
    public void OpenMenu() => countMenus += 1;
}
