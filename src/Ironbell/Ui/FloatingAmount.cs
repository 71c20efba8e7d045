using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// How a floating amount is shown while its label rises: the coin picture stands just left of
/// the amount and the pair is centred on the label's point; it pops in, drifts a little higher
/// (easing out) and fades during the last part of its life.
/// </summary>
public sealed class FloatingAmount : Component
{
    private const float PopSeconds = 0.22f;
    private const float Drift = 46f;
    private const float FadeShare = 0.4f;
    private const float CoinSize = 44f;
    private const float Gap = 8f;

    private Widget group = null!;
    private Image coin = null!;
    private TextLabel amount = null!;
    private float lifetime;
    private float age;
    private string placedFor = "";

    /// <summary>The pair's frame, the coin picture and the amount, and the seconds the label lives.</summary>
    public void Bind(Widget frame, Image picture, TextLabel text, float seconds)
    {
        group = frame;
        coin = picture;
        amount = text;
        lifetime = MathF.Max(seconds, 0.01f);
    }

    public override bool DrawnOnly => true;

    public override void Start() => Show();

    public override void Update()
    {
        age += DeltaTime;
        Show();
    }

    private void Show()
    {
        if (placedFor != amount.text)
        {
            placedFor = amount.text;
            PlacePair();
        }
        var t = Math.Clamp(age / lifetime, 0f, 1f);
        group.scale = new Vector2(0.6f + 0.4f * Ease.OutBack(Math.Clamp(age / PopSeconds, 0f, 1f)));
        group.shift = new Vector2(0f, -Drift * Ease.OutCubic(t));
        group.alpha = t < 1f - FadeShare ? 1f : 1f - (t - (1f - FadeShare)) / FadeShare;
    }

    // The amount's width is estimated from its characters, so the coin and the amount together sit centred.
    private void PlacePair()
    {
        var width = TextWidth.Estimate(amount.text, amount.fontSize);
        var left = -(CoinSize + Gap + width) / 2f;
        coin.PlaceAnchored(new Vector2(0.5f, 0.5f), new Vector2(left, -CoinSize / 2f), CoinSize, CoinSize);
        amount.PlaceAnchored(new Vector2(0.5f, 0.5f), new Vector2(left + CoinSize + Gap, -amount.fontSize * 0.7f), width + 40f, amount.fontSize * 1.4f);
    }
}
