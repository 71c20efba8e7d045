using System.Text.Json.Serialization;

namespace Ironbell;

public sealed class Save_Settings
{
    [JsonRequired] public bool isMusic;
    [JsonRequired] public bool isSound;

    /// <summary>"Earn while away"; on in a save from before the setting.</summary>
    public bool isEarnWhileAway = true;
}
