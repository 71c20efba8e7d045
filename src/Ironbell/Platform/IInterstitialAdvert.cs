/*
 * Adds showing without a reward callback; IAdvert's events report the outcome.
 */
namespace Ironbell.Platform;

public interface IInterstitialAdvert : IAdvert
{
    void Show();
}
