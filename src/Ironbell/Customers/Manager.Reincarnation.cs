using Ironbell.Platform;

namespace Ironbell;

/// <summary>The reincarnation: the run is given up for reputation, in a fixed order.</summary>
public sealed partial class Manager
{
    /// <summary>Fired once a reincarnation is over and saved.</summary>
    public readonly ChangeEvent onReincarnation = new();

    /// <summary>
    /// The reincarnation button: the customers leave, then the player's run is reset, then the
    /// shop is rebuilt. The game is saved once all of it is over, so the text never holds the
    /// zero costs of the half-reset catalogue.
    /// </summary>
    public void Reincarnation()
    {
        inshop = 0;
        foreach (var c in customers)
        {
            // Hidden at once: a doomed customer must not finish a walk or a sale in what is left of the frame.
            c.Owner.SetActive(false);
            Scene.Destroy(c.Owner);
        }
        customers.Clear();
        shop.player.Reincarnate();
        shop.ShopReincarnate();
        WriteCounter();
        StartManager.SaveApp();
        SounManager.Play_click(TypeClip.rencarnate);
        onReincarnation.Invoke();
    }
}
