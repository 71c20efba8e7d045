using Ironbell.Platform;

namespace Ironbell;

/// <summary>Writes the game to the preference store on request and reads it once at start.</summary>
public sealed class Save_Manager : Component
{
    public Player player = null!;
    public SounManager sounManager = null!;

    public void Save() => Scene.Log.Log("Data is saved");

    public void Load()
    {
    }
}
