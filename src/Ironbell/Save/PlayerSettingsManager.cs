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

    public IPreferenceStore store = null!;
    public PlayerSettings settings = new();

    /// <summary>The switch of the settings panel that is on for high graphics quality.</summary>
    public Toggle? qualityToggle;

    /// <summary>The window sizes the desktop accepts, as its --size does.</summary>
    public const int MinWindow = 240;
    public const int MaxWindow = 16384;

    /// <summary>The interface sizes the settings panel steps through.</summary>
    public static readonly float[] UiScales = { 0.75f, 0.9f, 1f, 1.1f, 1.25f, 1.5f, 1.75f, 2f };

    /// <summary>The switch of the settings panel that is on for an inverted mouse wheel.</summary>
    public Toggle? wheelToggle;

    /// <summary>Fired after any preference has changed and been written.</summary>
    public readonly ChangeEvent onChange = new();

    /// <summary>True when the preferences were read from the store: the player has chosen them.</summary>
    public bool Stored { get; private set; }

    // The quality is the player's once they chose it; one written with another preference while
    // it was only suggested is no choice.
    private bool qualityChosen;

    public void Load()
    {
        var read = Read();
        Stored = read is not null;
        settings = read ?? new PlayerSettings();
        qualityChosen = Stored && !settings.qualitySuggested;
    }

    /// <summary>
    /// A quality that suits this machine better than the default: taken only while the player has
    /// chosen none, and asked again at every start until they choose (a preference written
    /// meanwhile says it was only suggested).
    /// </summary>
    public void SuggestGraphicsQuality(GraphicsQuality quality)
    {
        if (qualityChosen)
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
        qualityChosen = true;
        Changed();
    }

    /// <summary>The next interface size up (steps 1) or down (-1), kept within the sizes there are.</summary>
    public void StepUiScale(int steps)
    {
        var at = Array.FindLastIndex(UiScales, s => s <= settings.uiScale + 0.001f);
        var next = UiScales[Math.Clamp(Math.Max(at, 0) + steps, 0, UiScales.Length - 1)];
        if (next == settings.uiScale)
        {
            return;
        }
        settings.uiScale = next;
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

    public void SetInvertWheel(bool invert)
    {
        if (settings.invertWheel == invert)
        {
            return;
        }
        settings.invertWheel = invert;
        Changed();
    }

    /// <summary>The listener of <see cref="wheelToggle"/>.</summary>
    public void WheelToggled() => SetInvertWheel(wheelToggle?.isOn == true);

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
            if (!Enum.IsDefined(read.graphicsQuality))
            {
                throw new JsonException($"No graphics quality {(int)read.graphicsQuality}.");
            }
            // A size out of the range (edited by hand) is taken as the nearest one there is; a
            // window no screen shows, or a multiplier the switch has not, as none chosen.
            read.uiScale = float.IsFinite(read.uiScale) ? Math.Clamp(read.uiScale, UiScales[0], UiScales[^1]) : 1f;
            KeepWindowIfItCanBe(read);
            if (!Shop.CountBuySteps.Contains(read.buyMultiplier))
            {
                read.buyMultiplier = 1;
            }
            return read;
        }
        catch (JsonException e)
        {
            Scene.Log.LogError("The settings are damaged; the defaults are used: " + e.Message);
            return null;
        }
    }

    private static void KeepWindowIfItCanBe(PlayerSettings s)
    {
        if (!InRange(s.windowWidth, MinWindow, MaxWindow) || !InRange(s.windowHeight, MinWindow, MaxWindow))
        {
            (s.windowWidth, s.windowHeight) = (0, 0);
        }
        if (s.windowX is not { } x || s.windowY is not { } y || !InRange(x, -MaxWindow, MaxWindow) || !InRange(y, -MaxWindow, MaxWindow))
        {
            (s.windowX, s.windowY) = (null, null);
        }
    }

    private static bool InRange(int v, int min, int max) => v >= min && v <= max;

    private void Write()
    {
        settings.qualitySuggested = !qualityChosen;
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
