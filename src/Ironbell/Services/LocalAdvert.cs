/*
 * Gives one advert a single showing. ShowCard marks it spent, builds the card and raises the
 * service's card count; the card's close callback or Destroy, whichever comes first, lowers it
 * again. Subclasses supply the look and call ReportClosed from their own callback. Events go out
 * through the service's Report, so Opened is handed in before Closed and neither is raised inside
 * the call that caused it.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>A loaded house advert: shown once as a card, then spent.</summary>
public abstract class LocalAdvert : IAdvert
{
    private readonly LocalAdsService service;
    private LocalAdCard? card;
    private bool spent;

    protected LocalAdvert(LocalAdsService service, string responseText)
    {
        this.service = service;
        ResponseText = responseText;
    }

    public bool IsReady => !spent;
    public string ResponseText { get; }

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdvertError>? ShowFailed;

    protected AdSettings Settings => service.Settings;

    public void Destroy()
    {
        spent = true;
        // Dismiss does not run the close callback, so the count is lowered here and Closed is not
        // reported. After a normal close the field is already null, which keeps the count from
        // dropping twice.
        if (card is not null)
        {
            card.Dismiss();
            card = null;
            service.CardDown();
        }
    }

    /// <summary>Puts the card up; onCardClosed learns whether it was watched to the end.</summary>
    protected void ShowCard(LocalAdCardLook look, Action<bool> onCardClosed)
    {
        if (!service.Scene.MainThread.IsMainThread)
        {
            throw new InvalidOperationException("Adverts are shown from the game loop's thread.");
        }
        if (spent)
        {
            service.Report(() => ShowFailed?.Invoke(new AdvertError("The advert was already shown or destroyed.")));
            return;
        }
        spent = true;
        card = LocalAdCard.Build(service.Scene, look, watched =>
        {
            card = null;
            service.CardDown();
            onCardClosed(watched);
        });
        service.CardUp();
        service.Report(() => Opened?.Invoke());
    }

    /// <summary>Reports the close, after whatever must be reported before it.</summary>
    protected void ReportClosed(Action? before = null) => service.Report(() =>
    {
        before?.Invoke();
        Closed?.Invoke();
    });
}
