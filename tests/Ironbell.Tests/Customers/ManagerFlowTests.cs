/*
 * Tests the customer manager by playing short stretches of simulated shop time. A test builds its
 * own CustomerScene, which already holds one customer, then changes the shared Upgrades values or
 * customer state and advances time with Run, RunUntil or a single Scene.Tick. It then reads
 * counters, queue order and route positions back from the manager. Upgrades are set after the
 * scene is built, so the first customer was spawned before them.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Customers;

public class ManagerFlowTests
{
    [Fact]
    public void StartUpSpawnsOneCustomerWalkingTheApproach()
    {
        var s = new CustomerScene();

        // No time is run first: the opening customer has to exist as soon as the scene is built.
        var c = Assert.Single(s.Customers);
        Assert.Equal(0, c.id);
        Assert.Equal(new PathIndex(0, 1), c.list_id_next);
        Assert.True(c.isMoving);
        Assert.Equal("1/5", s.Manager.count_Customers.text);
    }

    /// <summary>
    /// One customer stands at the start and one more is due every ten seconds: 30.1 s gives 1 + 3 =
    /// 4, and 45 s gives 1 + 4 = 5.
    /// </summary>
    [Theory]
    [InlineData(9.9, 1)]
    [InlineData(10.1, 2)]
    [InlineData(30.1, 4)]
    [InlineData(45, 5)]
    public void DefaultStatsSpawnEveryTenSecondsUpToFive(double seconds, int spawned)
    {
        var s = new CustomerScene();

        s.Run(seconds - CustomerScene.Dt);

        Assert.Equal(spawned, s.Manager.SpawnedCount);
    }

    [Fact]
    public void TheSpawnTimerRunsAtTheTapFactor()
    {
        var s = new CustomerScene();

        // Ten taps spread over 10 x 0.5 = 5 s of scene time. A spawn normally takes 10 s, so the
        // second customer can only be there if the taps at least double the timer's pace.
        for (var i = 0; i < 10; i++)
        {
            ClickSpeed.Click();
            s.Run(0.5);
        }

        Assert.Equal(2, s.Manager.SpawnedCount);
    }

    [Fact]
    public void ALongFrameSpawnsOnceAndKeepsTheRemainder()
    {
        var s = new CustomerScene();

        // One frame of 25 s covers two intervals but yields one spawn, leaving about 15 s on the
        // timer. The next small tick spends ten of those, and the remaining 5 s need about 5 s
        // more, which the 4.9 and 0.1 runs bracket.
        s.Scene.Tick(25f);
        Assert.Equal(2, s.Manager.SpawnedCount);

        s.Scene.Tick(CustomerScene.Dt);
        Assert.Equal(3, s.Manager.SpawnedCount);
        s.Run(4.9);
        Assert.Equal(3, s.Manager.SpawnedCount);
        s.Run(0.1);
        Assert.Equal(4, s.Manager.SpawnedCount);
    }

    [Fact]
    public void AtCapacityTheTimerWaits()
    {
        var s = new CustomerScene();
        Upgrades.Customer_max = 1;
        s.Run(5);
        // Read part-way through an interval, so an equal reading five seconds later shows that the
        // timer stood still rather than filled up.
        var fill = s.Manager.FillCust.fillAmount;

        s.Run(5);

        Assert.Equal(1, s.Manager.SpawnedCount);
        Assert.Equal(fill, s.Manager.FillCust.fillAmount);
    }

    /// <summary>
    /// The rows fit a draw from 1 to 100 that must lie below the chance: 1 is not below 1, so a
    /// chance of 1 never gives gold, while 101 is above every draw.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    [InlineData(101f, true)]
    public void TheGoldRollNeedsAChanceAboveTheDraw(float chance, bool gold)
    {
        var s = new CustomerScene();
        Upgrades.Customer_gold_spawn = chance;
        Upgrades.Customer_max = 50;
        // At 0.1 s a spawn, three seconds bring about 30 customers, which stays under the capacity
        // of 50 set above.
        Upgrades.Customer_speed_spawn = 0.1f;

        s.Run(3);

        // The first customer was rolled before the chance was set, so it is left out here and in
        // the count below.
        Assert.All(s.Customers.Skip(1), c => Assert.Equal(gold, c.IsGold));
        Assert.Equal(gold ? s.Manager.SpawnedCount - 1 : 0, s.Manager.GoldCount);
    }

    [Fact]
    public void ChanceFiveMakesAboutFourInAHundredGold()
    {
        var s = new CustomerScene();
        Upgrades.Customer_gold_spawn = 5f;

        for (var i = 1; i <= 2000; i++)
        {
            s.Manager.Create_Customer();
            // Removing the newest customer at once keeps the list at its starting length, so 2000
            // spawns never crowd the shop.
            s.Manager.RemoveCustomer(s.Customers.Count - 1);
            if (i % 100 == 0)
            {
                s.Scene.Tick(CustomerScene.Dt);
            }
        }

        // About 80 gold in 2000 is expected; the range accepts 50 to 120, leaving room for the
        // spread of random draws.
        Assert.InRange(s.Manager.GoldCount / 2000.0, 0.025, 0.06);
    }

    [Fact]
    public void QueuersStandTwoUnitsApartAlongXInSpawnOrder()
    {
        var s = new CustomerScene();
        s.RunUntil(() => s.Queued.Count >= 2);

        // The first waypoint of path 1 is where the queue's head stands; later places follow from
        // it in steps of 2 along X.
        var head = s.Manager.points[1].Children[0].Position;
        var queued = s.Queued;
        Assert.True(queued[0].id < queued[1].id);
        Assert.Equal(head.X, queued[0].Owner.Position.X, 4);
        Assert.Equal(head.X + 2f, queued[1].Owner.Position.X, 4);
        Assert.Equal(queued[0].Owner.Position.Z, queued[1].Owner.Position.Z, 4);
    }

    [Fact]
    public void WhenAPurchaseEndsTheQueueHeadIsAdmittedAndTheBuyerLeaves()
    {
        var s = new CustomerScene();
        s.RunUntil(() => s.Buyer is not null && s.Queued.Count >= 1);
        // Both customers are held in variables because the scene's Buyer and Queued change once
        // the purchase ends.
        var buyer = s.Buyer!;
        var next = s.Queued[0];

        s.RunUntil(() => !buyer.IsBuying, 20);

        Assert.Equal(new PathIndex(4, 0), buyer.list_id_next);
        Assert.Equal(new PathIndex(2, 0), next.list_id_next);
        Assert.False(next.inQueue);
        // One customer leaves as another is admitted, so the count in the shop ends where it
        // began: 1 - 1 + 1.
        Assert.Equal(1, s.Manager.inshop);
        Assert.Equal(1, s.Manager.ServedCount);
    }

    [Fact]
    public void AQueueCustomerThatCannotBeAdmittedEndsTheQueueCheckInsteadOfLoopingOn()
    {
        var s = new CustomerScene();
        var c = Assert.Single(s.Customers);
        // Puts the customer on the queue path while its inQueue flag is false, a state in which
        // CheckQueue finds someone it cannot admit. If it kept retrying, the call would never
        // return and the test would hang.
        c.list_id_now = new PathIndex(RouteGroup.Queue, 0);
        c.list_id_next = new PathIndex(RouteGroup.Queue, 0);
        c.inQueue = false;

        s.Manager.CheckQueue();

        Assert.Equal(0, s.Manager.inshop);
        Assert.Equal(new PathIndex(RouteGroup.Queue, 0), c.list_id_next);
    }

    [Fact]
    public void AfterARemovalIdsMatchPositionsAndTheCounterShowsTheCapacityInForce()
    {
        var s = new CustomerScene();
        s.RunUntil(() => s.Manager.ExitedCount >= 1, 200);
        Upgrades.Customer_max = 7;
        var exited = s.Manager.ExitedCount;
        // Waits for a further exit after the capacity change, so the counter is checked after a
        // removal made under the new value.
        s.RunUntil(() => s.Manager.ExitedCount > exited, 200);

        for (var i = 0; i < s.Customers.Count; i++)
        {
            // The id has to equal the list index, so a removal must renumber the customers behind
            // the gap.
            Assert.Equal(i, s.Customers[i].id);
        }
        Assert.Equal(s.Customers.Count + "/7", s.Manager.count_Customers.text);
    }

    [Fact]
    public void ASpeedRaiseTakesHoldAtOnceAndTheWalkPaceAtTheNextWaypoint()
    {
        var s = new CustomerScene();
        var c = s.Customers[0];
        var pace = c.anim.speed;
        var target = c.list_id_next;

        Upgrades.Customer_speed_move = 8f;

        Assert.Equal(8f, c.speed);
        Assert.Equal(pace, c.anim.speed);
        // A changed target means the waypoint was reached; only then does the animation take the
        // new pace, 8 / 5 = 1.6.
        s.RunUntil(() => c.list_id_next != target);
        Assert.Equal(8f / 5f, c.anim.speed, 5);
    }

    [Fact]
    public void ABuyingTimeChangeReachesTheRunningPurchase()
    {
        var s = new CustomerScene();
        s.RunUntil(() => s.Buyer is not null);

        Upgrades.Customer_speed_buy = 3f;

        Assert.All(s.Customers, c => Assert.Equal(3f, c.buing_speed));
        var buyer = s.Buyer!;
        // The change comes during the purchase, so ending within 3.1 s shows that the new 3 s
        // applies to it and not just to later ones.
        s.Run(3.1);
        Assert.False(buyer.IsBuying);
    }

    [Fact]
    public void TheFormatToggleSwitchesBetweenScientificAndLetters()
    {
        var s = new CustomerScene();

        s.Manager.ChangeTYpeText();
        Assert.Equal(BFloatStringFormat.UseLetters, Upgrades.format);
        Assert.Equal("UseLetters", s.Manager.textFormat.text);

        s.Manager.ChangeTYpeText();
        Assert.Equal(BFloatStringFormat.Scientific, Upgrades.format);
        Assert.Equal("Scientific", s.Manager.textFormat.text);

        // A format outside the two that the button alternates between also leads back to
        // Scientific.
        Upgrades.format = BFloatStringFormat.ChineseAndLetters;
        s.Manager.ChangeTYpeText();
        Assert.Equal(BFloatStringFormat.Scientific, Upgrades.format);
    }

    [Fact]
    public void TheClickSoundPlaysTheClickClip()
    {
        var s = new CustomerScene();

        s.Manager.PlaySoundClick();

        Assert.Equal(s.Shop.SounManager.s_click, s.Scene.Audio.History.Last().Clip);
    }

    [Fact]
    public void ASingleMaterialDoesNotHangTheSpawn()
    {
        var s = new CustomerScene();
        // With one material left, a pick that insisted on a different one from the last would
        // never end. Reaching the assertion shows that the spawn returned.
        s.Manager.mat = new List<Material> { s.Manager.mat[0] };

        s.Manager.Create_Customer();

        Assert.Equal(2, s.Customers.Count);
    }
}
