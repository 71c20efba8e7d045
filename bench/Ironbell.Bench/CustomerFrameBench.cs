/*
 * Times one scene tick with the shop already full: Setup ticks the scene until enough customers
 * are present, and Frame carries on from that same scene.
 */
using BenchmarkDotNet.Attributes;

namespace Ironbell.Bench;

/// <summary>One frame of the whole shop scene with fifty customers walking, queueing and buying.</summary>
[MemoryDiagnoser]
public class CustomerFrameBench
{
    private const float Dt = 1f / 60f;
    private ShopScene shop = null!;

    [Params(50)]
    public int Customers;

    [GlobalSetup]
    public void Setup()
    {
        shop = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        shop.Scene.Tick(Dt);
        // Set before the loop, which ends only once the count reaches Customers.
        Upgrades.Customer_max = Customers;
        Upgrades.Customer_speed_spawn = 0.05f;
        while (shop.Manager.customers.Count < Customers)
        {
            shop.Scene.Tick(Dt);
        }
        shop.Run(60, Dt);
    }

    [Benchmark]
    public void Frame() => shop.Scene.Tick(Dt);
}
