using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// For measuring drawing under load: once the start-up has run, the shop admits this many
/// customers and spawns them quickly, until an effect push sets the stats back.
/// </summary>
public sealed class CrowdFill : Component
{
    private const float SpawnSeconds = 0.05f;

    public int count;

    // The first frame's start-up applies the save and pushes the stats, so this waits for its frame step.
    public override void Update()
    {
        Upgrades.Customer_max = count;
        Upgrades.Customer_speed_spawn = SpawnSeconds;
        Scene.Destroy(Owner);
    }
}
