using System.Text.Json.Serialization;

namespace Ironbell;

public sealed class Save_Settings
{
    [JsonRequired] public bool isMusic;
    [JsonRequired] public bool isSound;
}
