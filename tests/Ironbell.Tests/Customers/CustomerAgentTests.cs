/*
 * Checks how a single customer moves, queues, buys and animates. The tests run the real scene
 * through CustomerScene, either until a customer reaches the wanted state or with the first
 * customer taken directly and its speed set by hand. Frames are fixed and the seed is constant, so
 * the waits take the same simulated time on each run.
 */
using System.Numerics;

namespace Ironbell.Tests.Customers;

public class CustomerAgentTests
{
    [Fact]
    public void ATargetAtTheCustomersOwnPlaceIsIgnored()
    {
        var s = new CustomerScene();
        s.RunUntil(() => s.Buyer is not null);
        var buyer = s.Buyer!;
        var state = buyer.anim.CurrentState;

        // The target differs from the customer's place in height only, which shows that height
        // does not count as distance to walk.
        buyer.SetPos(buyer.Owner.Position + new Vector3(0f, 3f, 0f));

        Assert.False(buyer.isMoving);
        Assert.Equal(state, buyer.anim.CurrentState);
    }

    [Fact]
    public void AStepBeyondTheTargetLandsOnItAndArrivesInTheSameFrame()
    {
        var s = new CustomerScene();
        var c = s.Customers[0];
        var target = c.movepos;
        // At this speed a 0.1 s frame covers about 100 units, far past the next point. The
        // customer must stop exactly on it and move its path indices on in that same frame.
        c.speed = 1000f;

        s.Scene.Tick(0.1f);

        Assert.Equal(target, c.Owner.Position);
        Assert.Equal(new PathIndex(0, 1), c.list_id_now);
        Assert.Equal(new PathIndex(0, 2), c.list_id_next);
    }

    [Fact]
    public void AQueuerFacesTheShopAndPlaysAnIdleGesture()
    {
        var s = new CustomerScene();
        s.RunUntil(() => s.Queued.Count >= 1);
        var c = s.Queued[0];

        var toShop = s.Manager.rotatetoshop.Position - c.Owner.Position;
        // Dropping the height leaves only the heading, and a dot product above 0.999 allows about
        // 2.5 degrees of error.
        toShop.Y = 0f;
        Assert.True(Vector3.Dot(c.Owner.Forward, Vector3.Normalize(toShop)) > 0.999f);
        Assert.Contains(c.anim.LastTrigger, new[] { "1", "2", "3", "4", "5", "6", "7", "8" });
        Assert.InRange(c.anim.speed, 0.8f, 1.2f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void ThePurchaseTakesTheBuyingTimeAtTheSpeedFactor(float boost)
    {
        var s = new CustomerScene();
        Upgrades.Boost_Move = boost;
        s.RunUntil(() => s.Buyer is not null);
        var buyer = s.Buyer!;
        // The boost divides the buying time, so a factor of 2 halves it. The checks lie 0.05 s
        // either side of the end, about three frames.
        var seconds = Upgrades.Customer_speed_buy / (double)boost;

        s.Run(seconds - 0.05);
        Assert.True(buyer.IsBuying);
        s.Run(0.1);
        Assert.False(buyer.IsBuying);
    }

    [Fact]
    public void TheBuyingRingFillsAndGoesWhenThePurchaseEnds()
    {
        var s = new CustomerScene();
        s.RunUntil(() => s.Buyer is not null);
        var buyer = s.Buyer!;
        var half = Upgrades.Customer_speed_buy / 2.0;
        s.Run(half);

        // The reference is kept so that the ring can still be checked once the purchase is over.
        var ring = buyer.sl!;
        Assert.Equal(new Vector3(0f, 5f, 0f), ring.Owner.LocalPosition);
        Assert.Equal(0.5f, ring.filled.fillAmount, 1);

        s.Run(half + 0.1);
        Assert.True(ring.Destroyed);
    }

    /// <summary>
    /// Walking pace is speed / 5, so 5 gives 1 and 10 gives 2. Above 10 the customer runs, and the
    /// pace starts again at 1.
    /// </summary>
    [Theory]
    [InlineData(5f, "move", 1f)]
    [InlineData(10f, "move", 2f)]
    [InlineData(10.5f, "run", 1f)]
    public void TheWalkingSpeedPicksTheWalkAndItsPace(float speed, string state, float pace)
    {
        var s = new CustomerScene();
        var c = s.Customers[0];
        c.speed = speed;

        c.ChangeAnimation(false);

        Assert.Equal(state, c.anim.CurrentState);
        Assert.Equal(pace, c.anim.speed, 5);
    }

    [Fact]
    public void AMountedCustomerRidesAndItsMountFollowsTheWalkingSpeed()
    {
        var s = new CustomerScene();
        var c = s.Customers[0];
        c.EquipMount(LooksFixture.Mount(s.Shop));
        c.speed = 7.5f;

        c.ChangeAnimation(false);

        Assert.Equal("mount", c.anim.CurrentState);
        // The mount's animator sits on the first child of the moving object and follows the same
        // rule: 7.5 / 5 = 1.5.
        Assert.Equal(1.5f, c.ParentMove.Children[0].GetComponent<Ironbell.Platform.Animator>()!.speed, 5);
    }

    [Fact]
    public void DestroyingAMountedCustomerDestroysItsMount()
    {
        var s = new CustomerScene();
        var c = s.Customers[0];
        c.EquipMount(LooksFixture.Mount(s.Shop));
        // The mount must be fetched before the removal, since the checks need it afterwards; the
        // extra Tick lets the destruction take effect.
        var mount = c.ParentMove;

        s.Manager.RemoveCustomer(c.id);
        s.Scene.Tick(CustomerScene.Dt);

        Assert.True(c.Destroyed);
        Assert.True(mount.Destroyed);
        Assert.DoesNotContain(mount, s.Scene.Roots);
    }
}
