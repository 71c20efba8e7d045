using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Teaches the first minute without changing a rule: an arrow at the Items button until the
/// item list is first opened (or a level is bought), then at the first item's buy button until
/// a level is bought, then words that tapping the shop hurries the customers until the player
/// taps. Each is done once and never shown again: which are done is saved with the game. A game
/// saved before the hints were kept, and already under way, has them all done.
/// </summary>
public sealed class FirstMinuteHints : Component
{
    public const int OpenItems = 1;
    public const int BuyLevel = 2;
    public const int TapShop = 4;
    public const int All = OpenItems | BuyLevel | TapShop;

    /// <summary>How far the arrow at the Items button bobs up and back.</summary>
    public const float BobPixels = 10f;
    private const float BobPerSecond = 2.2f;

    /// <summary>The hints done, one bit each.</summary>
    public int done;

    public Shop shop = null!;
    public SceneObject? itemsPointer;
    public Template? buyPointer;
    public SceneObject? tapHint;

    /// <summary>True while any panel is open: a hint waits behind it rather than stand over its edge.</summary>
    public Func<bool> panelOpen = () => false;

    private SceneObject? buyShown;

    public override void Awake() => ClickSpeed.OnChange_Click_Boost_speed.AddListener(Tapped, this);

    /// <summary>What a loaded game says is done; nothing said, and the shop under way, means all.</summary>
    public void Loaded(int saved)
    {
        done = saved == 0 && UnderWay() ? All : saved & All;
    }

    public override void Update()
    {
        if (!shop.isLoad)
        {
            return;
        }
        var itemsOpen = shop.RecipeUI is { activeSelf: true };
        if (itemsOpen)
        {
            done |= OpenItems;
        }
        // A level bought another way (a hotkey) shows the player has found the items too.
        if (!Done(OpenItems | BuyLevel) && Bought())
        {
            done |= OpenItems | BuyLevel;
        }
        var pointAtItems = !Done(OpenItems) && !panelOpen();
        var pointAtBuy = Done(OpenItems) && !Done(BuyLevel) && itemsOpen;
        var tellTap = Done(OpenItems | BuyLevel) && !Done(TapShop) && !AnyMainPanelOpen() && !panelOpen();
        Show(itemsPointer, pointAtItems);
        Show(BuyPointer(pointAtBuy), pointAtBuy);
        Show(tapHint, tellTap);
    }

    private bool Done(int hints) => (done & hints) == hints;

    private void Tapped()
    {
        if (ClickSpeed.Click_Boost_speed > 1f)
        {
            done |= TapShop;
        }
    }

    // Any level bought beyond the first item's free one.
    private bool Bought() => shop.itemObjs.Exists(row => row.item.level > (row.Id == 0 ? 1 : 0));

    private bool UnderWay() => Bought() || shop.player.data.Reincarnation_count > 0;

    private bool AnyMainPanelOpen() => shop.RecipeUI is { activeSelf: true } || shop.UIUpgrades is { activeSelf: true } || shop.UIRelics is { activeSelf: true };

    // The first row's button is made with the row, so its arrow is made when first wanted.
    private SceneObject? BuyPointer(bool wanted)
    {
        if (buyShown is { Destroyed: true })
        {
            buyShown = null;
        }
        if (wanted && buyShown is null && buyPointer is not null && shop.itemObjs.Count > 0 && shop.itemObjs[0].upgrade is { } button)
        {
            buyShown = Scene.Instantiate(buyPointer, button.Owner);
        }
        return buyShown;
    }

    private void Show(SceneObject? hint, bool shown)
    {
        if (hint is null)
        {
            return;
        }
        if (hint.activeSelf != shown)
        {
            hint.SetActive(shown);
        }
        // The bob is only seen.
        if (shown && Scene.Drawn && hint.GetComponent<Widget>() is { } widget)
        {
            var bob = MathF.Sin((float)Scene.Time.Time * MathF.PI * BobPerSecond) * BobPixels;
            widget.shift = hint == itemsPointer ? new Vector2(0, -MathF.Abs(bob)) : new Vector2(-MathF.Abs(bob), 0);
        }
    }
}
