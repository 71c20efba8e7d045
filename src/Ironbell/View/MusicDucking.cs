using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Lowers the music while an advert's card is up and brings it back after. The gain glides in
/// decibels, quickly down and gently up, in unscaled time, so a paused game still fades; the
/// music's volume (the settings' switch) is left alone.
/// </summary>
public sealed class MusicDucking : Component
{
    /// <summary>The music's level under a card: -14 dB, a fifth of its loudness.</summary>
    public const float DuckedDecibels = -14f;

    private const float DownSeconds = 0.4f;
    private const float UpSeconds = 1.2f;

    private readonly AudioSource music;
    private readonly Func<bool> cardShown;
    private float decibels;

    public MusicDucking(AudioSource music, Func<bool> cardShown)
    {
        this.music = music;
        this.cardShown = cardShown;
    }

    // Only the window's program plays music.
    public override bool DrawnOnly => true;

    public override void Update()
    {
        var ducked = cardShown();
        var target = ducked ? DuckedDecibels : 0f;
        var rate = -DuckedDecibels / (ducked ? DownSeconds : UpSeconds);
        var step = rate * Scene.Time.UnscaledDeltaTime;
        decibels = decibels > target ? Math.Max(target, decibels - step) : Math.Min(target, decibels + step);
        music.MixGain = MathF.Pow(10f, decibels / 20f);
    }
}
