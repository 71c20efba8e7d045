using System.Numerics;
using Ironbell.Platform;
using Ironbell.Tests.Content;

namespace Ironbell.Tests.Customers;

/// <summary>
/// The authored route keeps customers (and mounts) clear of everything that stands in the shop's
/// world: walls, counter, furniture, stands, and every piece of scenery a shop upgrade can show.
/// </summary>
public class RouteTests
{
    private const float Clearance = 0.5f;
    private const int QueueSlots = 12;

    // Rugs, floors and paving are walked on; lintels, signs, lamps and banners hang overhead.
    private const float Underfoot = 0.2f;
    private const float Overhead = 2.2f;

    // Every part of the world that a walking customer could strike, as (min x, min z, max x, max z).
    private static readonly Lazy<List<(string Name, float X0, float Z0, float X1, float Z1)>> Solids = new(() =>
    {
        var shop = Game.Started();
        return shop.World.GetComponentsInChildren<Shape>()
            .SelectMany(shape => WorldBounds.Parts(shape).Select(box => (shape.Owner.Name, box.Min, box.Max)))
            .Where(b => b.Max.Y > Underfoot && b.Min.Y < Overhead)
            .Select(b => (b.Name, b.Min.X, b.Min.Z, b.Max.X, b.Max.Z))
            .ToList();
    });

    public static IEnumerable<object[]> Legs()
    {
        var route = ContentFiles.Read<RouteLayout>("route.json");
        Vector3 P(int g, int w) => RouteLayout.Point(route.paths[g][w]);
        var head = P(1, 0);
        var legs = new List<(string, Vector3, Vector3)>();
        foreach (var spawn in route.spawnPoints)
        {
            legs.Add(("spawn", RouteLayout.Point(spawn), P(0, 1)));
        }
        for (var w = 1; w + 1 < route.paths[0].Count; w++)
        {
            legs.Add(("approach " + w, P(0, w), P(0, w + 1)));
        }
        for (var k = 0; k < QueueSlots; k++)
        {
            var slot = head + new Vector3(2f * k, 0f, 0f);
            legs.Add(("to slot " + k, P(0, route.paths[0].Count - 1), slot));
            legs.Add(("from slot " + k, slot, P(2, 0)));
        }
        foreach (var g in new[] { 2, 4 })
        {
            for (var w = 0; w + 1 < route.paths[g].Count; w++)
            {
                legs.Add(($"path {g}.{w}", P(g, w), P(g, w + 1)));
            }
            legs.Add(($"path {g} end", P(g, route.paths[g].Count - 1), P(g + 1, 0)));
        }
        legs.Add(("counter", P(3, 0), P(4, 0)));
        return legs.Select(l => new object[] { l.Item1, l.Item2, l.Item3 });
    }

    [Theory]
    [MemberData(nameof(Legs))]
    public void EveryLegIsClearAndGoesSomewhere(string leg, Vector3 from, Vector3 to)
    {
        Assert.True(Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z)) > 0.1f, $"{leg} does not move");
        foreach (var solid in Solids.Value)
        {
            Assert.False(Crosses(from, to, solid), $"{leg} runs within {Clearance} of {solid}");
        }
    }

    [Fact]
    public void The_solids_hold_the_walls_the_counter_and_the_scenery_of_every_level()
    {
        var names = Solids.Value.Select(s => s.Name).ToHashSet();
        Assert.Contains("Wall Front Left", names);
        Assert.Contains("Counter", names);
        Assert.Contains("Bench 14", names);
        Assert.Contains("Herald", names);
        Assert.Contains("Stand Farm Pony", names);
        Assert.DoesNotContain("Rug", names);
        Assert.DoesNotContain("Sign", names);
    }

    // The leg, walked in small steps, comes within the clearance of the box.
    private static bool Crosses(Vector3 from, Vector3 to, (string Name, float X0, float Z0, float X1, float Z1) box)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.05f);
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)steps);
            if (p.X > box.X0 - Clearance && p.X < box.X1 + Clearance && p.Z > box.Z0 - Clearance && p.Z < box.Z1 + Clearance)
            {
                return true;
            }
        }
        return false;
    }
}
