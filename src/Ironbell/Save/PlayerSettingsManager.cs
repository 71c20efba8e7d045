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
            if (!Enum.IsDefined(read.graphicsQuality))
            {
                throw new JsonException($"No graphics quality {(int)read.graphicsQuality}.");
            }
            return read;
        }
        catch (JsonException e)
        {
            Scene.Log.LogError("The settings are damaged; the defaults are used: " + e.Message);
            return null;
        }
    }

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
