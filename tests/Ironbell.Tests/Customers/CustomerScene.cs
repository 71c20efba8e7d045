using Ironbell.Platform;

namespace Ironbell.Tests.Customers;

/// <summary>The real shop scene, driven in fixed frames, with shortcuts to its customers.</summary>
internal sealed class CustomerScene
{
    public const float Dt = 1f / 60f;

    /// <summary>Builds the scene and runs its first frame, in which the game starts up.</summary>
    public CustomerScene(int seed = 1)
    {
        Shop = ShopScene.Build(new ShopSceneOptions { Seed = seed });
        Shop.Scene.Tick(Dt);
    }

    public ShopScene Shop { get; }
    public Manager Manager => Shop.Manager;
    public List<Customer> Customers => Shop.Manager.customers;
    public Scene Scene => Shop.Scene;

    public void Run(double seconds, float dt = Dt) => Shop.Run(seconds, dt);

    /// <summary>Ticks until the condition holds; fails after the given simulated time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 120, float dt = Dt)
    {
        for (var t = 0.0; t < maxSeconds; t += dt)
        {
            if (condition())
            {
                return;
            }
            Scene.Tick(dt);
        }
        Assert.Fail($"Condition not met within {maxSeconds} simulated seconds.");
    }

    public Customer? Buyer => Customers.FirstOrDefault(c => c.IsBuying);

    public List<Customer> Queued => Customers.Where(c => c.inQueue && !c.isMoving).ToList();
}
