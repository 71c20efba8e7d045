using System.Text.Json;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Reads the player's preferences once at start and writes them whenever one changes. A missing
/// text gives the defaults; a damaged one gives them too, with an error line, and is replaced at
/// the next change (the store keeps the old text as its backup).
/// </summary>
public sealed class PlayerSettingsManager : Component
{
    public const string Key = "settings";

    /// <summary>The window sizes the desktop accepts, as its --size does.</summary>
    public const int MinWindow = 240;
    public const int MaxWindow = 16384;

    public IPreferenceStore store = null!;
    public PlayerSettings settings = new();

    /// <summary>The switch of the settings panel that is on for high graphics quality.</summary>
    public Toggle? qualityToggle;

    /// <summary>Fired after any preference has changed and been written.</summary>
    public readonly ChangeEvent onChange = new();

    /// <summary>True when the preferences were read from the store: the player has chosen them.</summary>
    public bool Stored { get; private set; }

    public void Load()
    {
        var read = Read();
        Stored = read is not null;
        settings = read ?? new PlayerSettings();
    }

    /// <summary>
    /// A quality that suits this machine better than the default: taken only while the player has
    /// chosen none, and not written, so it is asked again at every start until they choose.
    /// </summary>
    public void SuggestGraphicsQuality(GraphicsQuality quality)
    {
        if (Stored)
        {
            return;
        }
        settings.graphicsQuality = quality;
        qualityToggle?.SetIsOnWithoutNotify(quality == GraphicsQuality.High);
    }

    public void SetGraphicsQuality(GraphicsQuality quality)
    {
        if (settings.graphicsQuality == quality)
        {
            return;
        }
        settings.graphicsQuality = quality;
        Changed();
    }

    /// <summary>The window as the player left it: its size and corner, not full screen.</summary>
    public void SetWindow(int x, int y, int width, int height)
    {
        if ((settings.windowX, settings.windowY, settings.windowWidth, settings.windowHeight) == (x, y, width, height))
        {
            return;
        }
        (settings.windowX, settings.windowY, settings.windowWidth, settings.windowHeight) = (x, y, width, height);
        Changed();
    }

    public void SetFullScreen(bool on)
    {
        if (settings.fullScreen == on)
        {
            return;
        }
        settings.fullScreen = on;
        Changed();
    }

    /// <summary>The listener of the purchase multiplier.</summary>
    public void BuyMultiplierChanged()
    {
        if (settings.buyMultiplier == Upgrades.Count_buy || !Shop.CountBuySteps.Contains(Upgrades.Count_buy))
        {
            return;
        }
        settings.buyMultiplier = Upgrades.Count_buy;
        Changed();
    }

    /// <summary>The listener of <see cref="qualityToggle"/>.</summary>
    public void QualityToggled() =>
        SetGraphicsQuality(qualityToggle?.isOn == true ? GraphicsQuality.High : GraphicsQuality.Low);

    private void Changed()
    {
        Write();
        onChange.Invoke();
    }

    private PlayerSettings? Read()
    {
        string text;
        try
        {
            if (!store.HasKey(Key))
            {
                return null;
            }
            text = store.GetString(Key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.LogError("The settings could not be read; the defaults are used: " + e.Message);
            return null;
        }
        try
        {
            var read = JsonRecords.Deserialize<PlayerSettings>(text);
            return Problem(read) is { } problem ? throw new JsonException(problem) : read;
        }
        catch (JsonException e)
        {
            Scene.Log.LogError("The settings are damaged; the defaults are used: " + e.Message);
            return null;
        }
    }

    // A value the game never writes: the text is no longer what the player chose.
    private static string? Problem(PlayerSettings s)
    {
        if (!Enum.IsDefined(s.graphicsQuality))
        {
            return $"No graphics quality {(int)s.graphicsQuality}.";
        }
        if ((s.windowWidth, s.windowHeight) != (0, 0) && !(InRange(s.windowWidth, MinWindow, MaxWindow) && InRange(s.windowHeight, MinWindow, MaxWindow)))
        {
            return $"No window of {s.windowWidth}x{s.windowHeight}.";
        }
        if (s.windowX is { } x && !InRange(x, -MaxWindow, MaxWindow) || s.windowY is { } y && !InRange(y, -MaxWindow, MaxWindow))
        {
            return $"No window at {s.windowX},{s.windowY}.";
        }
        return Shop.CountBuySteps.Contains(s.buyMultiplier) ? null : $"No purchase multiplier {s.buyMultiplier}.";
    }

    private static bool InRange(int v, int min, int max) => v >= min && v <= max;

    private void Write()
    {
        try
        {
            store.SetString(Key, JsonRecords.Serialize(settings));
            store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.LogError("The settings could not be saved: " + e.Message);
        }
    }
}
