using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Holds the shop scene a program runs, and starts it afresh when the game asks (a restored
/// backup, an imported game, a new game): a new scene on the same stores, clipboard and options,
/// which loads what the store holds through the start's own path, and writes to the same log.
/// </summary>
public sealed class ShopHost
{
    private readonly ShopSceneOptions options;

    public ShopHost(ShopSceneOptions options)
    {
        Current = ShopScene.Build(options);
        // What the first scene made for itself, the next ones share.
        this.options = options with { Store = Current.Store, Backups = Current.BackupStore, Clipboard = Current.Clipboard };
    }

    public ShopScene Current { get; private set; }

    /// <summary>Scenes started afresh since the first.</summary>
    public int Restarts { get; private set; }

    public GameLog Log => Current.Scene.Log;

    /// <summary>Called between frames: starts the scene afresh if it asked; true when it did.</summary>
    public bool StartAfreshIfAsked()
    {
        if (Current.StartAfresh is not { } newGame)
        {
            return false;
        }
        Current = ShopScene.Build(options with { NewGame = newGame, StartedAfresh = true, Notice = Current.StartAfreshNotice }, Current.Scene.Log);
        Restarts++;
        return true;
    }

    /// <summary>Runs one frame of the current scene, then starts it afresh if it asked.</summary>
    public void Tick(float dt)
    {
        Current.Scene.Tick(dt);
        StartAfreshIfAsked();
    }
}
