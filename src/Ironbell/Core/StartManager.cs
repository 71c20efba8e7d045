using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Brings the game up: once the player, the shop and the customer flow have each reported ready,
/// in whatever order, initialises them once in a fixed order and applies the saved game. Then
/// saves every ten seconds.
/// </summary>
public sealed class StartManager : Component
{
    private const float AutosaveSeconds = 10f;

    private static readonly SceneLocal<StartManager?> Instance = new(() => null);

    public Player player = null!;
    public Manager manager = null!;
    public Shop shop = null!;
    public Save_Manager save_manager = null!;
    public bool P;
    public bool M;
    public bool S;
    private float timer;
    private bool started;

    /// <summary>The current scene's start manager (see <see cref="SceneLocal{T}"/>).</summary>
    public static StartManager? instance
    {
        get => Instance.Value;
        set => Instance.Value = value;
    }

    public override void Awake() => instance = this;

    public override void Update()
    {
        timer += DeltaTime;
        if (timer > AutosaveSeconds)
        {
            save_manager.Autosave();
            timer = 0f;
        }
    }

    /// <summary>Called by each of the three after it reported; the last one to report runs the start-up.</summary>
    public void itialized()
    {
        if (!P || !M || !S || started)
        {
            return;
        }
        started = true;
        player.Initialize();
        shop.Initialize();
        manager.Initialize();
        player.isLoad = true;
        manager.isLoad = true;
        shop.isLoad = true;
        save_manager.Load();
    }

    /// <summary>Saves at once; the reincarnation uses it.</summary>
    public static void SaveApp() => instance?.save_manager.Save();
}
