using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>A floating coin label over the counter: shows a sale's amount, rises and vanishes.</summary>
public sealed class CoinUI : Component
{
    public Image? img;
    public TextLabel? cost;
    public float speed;
    public float time;

    public void Set(BFloat c) => cost.Show(ref c, Upgrades.format);

    public override void Update()
    {
        if (time <= 0f)
        {
            return;
        }
        time -= DeltaTime;
        // Only the picture shows where the coin is; its time is kept either way.
        if (Scene.Drawn)
        {
            Owner.Position += new Vector3(0, speed * DeltaTime, 0);
        }
        if (time <= 0f)
        {
            Scene.Destroy(Owner);
        }
    }
}
