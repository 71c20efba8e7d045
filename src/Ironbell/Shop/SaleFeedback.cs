using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// What a sale looks like beyond its rising amount: a coin flies from the counter to the gold box
/// (five for a gold customer), and the box pulses as each lands, with the landing tick. The box's
/// text is the rules' own: it shows the new gold at once, the coins only bring the news.
/// </summary>
public sealed class SaleFeedback : Component
{
    private const int GoldCoins = 5;
    private const int MostInFlight = 16;
    private const float FlightSeconds = 0.6f;
    private const float Stagger = 0.07f;
    private const float CoinSize = 36f;
    private const float Arc = 240f;

    private static readonly ParticleBurst Landing = Effects.Sparkle with { Count = 6, MaxSpeed = 220, MaxLife = 0.45f };

    public SceneObject layer = null!;
    public Widget? goldBox;
    public SceneObject? counter;
    public AudioClip? landingTick;

    private int inFlight;

    public int InFlight => inFlight;

    /// <summary>The shop's sale hook: true for a gold customer.</summary>
    public void Sold(bool gold)
    {
        if (!Scene.Drawn || goldBox is null || counter is null)
        {
            return;
        }
        if (Effects.OnScreen(Scene, counter.Position) is not { } from || Effects.CentreOf(goldBox) is not { } to)
        {
            return;
        }
        var coins = gold ? GoldCoins : 1;
        for (var i = 0; i < coins && inFlight < MostInFlight; i++)
        {
            Fly(from, to, i * Stagger, gold);
        }
        if (gold)
        {
            Effects.BurstAt(layer, from, Effects.Sparkle);
        }
    }

    private void Fly(Vector2 from, Vector2 to, float delay, bool gold)
    {
        inFlight++;
        var coin = UiFactory.Coin(layer, "Flying Coin", gold ? new Color(1f, 0.9f, 0.45f) : UiTheme.Gold);
        coin.alpha = 0f;
        var bend = new Vector2(Scene.EffectsRandom.Range(-80f, 80f), -Arc);
        var control = (from + to) / 2f + bend;
        var tween = Scene.Tweens.Run(FlightSeconds, t =>
        {
            var u = 1f - t;
            var at = u * u * from + 2f * u * t * control + t * t * to;
            var size = CoinSize * (1.1f - 0.35f * t);
            coin.PlaceBox(at.X - size / 2f, at.Y - size / 2f, size, size);
            coin.alpha = 1f;
        }, Ease.InOutCubic, owner: coin.Owner);
        tween.Delay = delay;
        tween.onComplete = () => Land(coin, to);
    }

    private void Land(Image coin, Vector2 at)
    {
        inFlight--;
        Scene.Destroy(coin.Owner);
        if (goldBox is not null)
        {
            Effects.Pop(goldBox, 0.07f, 0.22f);
        }
        Effects.BurstAt(layer, at, Landing);
        if (landingTick is not null)
        {
            SounManager.PlayEffect(landingTick);
        }
    }
}
