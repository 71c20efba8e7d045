namespace Ironbell;

public sealed class Save_Settings
{
    public bool isMusic;
    public bool isSound;
}
