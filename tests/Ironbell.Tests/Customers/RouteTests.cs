using System.Numerics;

namespace Ironbell.Tests.Customers;

/// <summary>The authored route keeps customers (and mounts) clear of the walls and the counter.</summary>
public class RouteTests
{
    private const float Clearance = 0.5f;
    private const int QueueSlots = 12;

    // Walls and counter of the shop building as (min x, min z, max x, max z).
    private static readonly (float X0, float Z0, float X1, float Z1)[] Solids =
    {
        (-9.3f, 6.7f, 9.3f, 7.3f),
        (-9.3f, -7f, -8.7f, 7f),
        (8.7f, -7f, 9.3f, 7f),
        (-9.3f, -7.3f, -2f, -6.7f),
        (2f, -7.3f, 9.3f, -6.7f),
        (-3f, 2.3f, 3f, 3.7f),
    };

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
        foreach (var solid in Solids)
        {
            Assert.False(Crosses(from, to, solid), $"{leg} runs through {solid}");
        }
    }

    private static bool Crosses(Vector3 from, Vector3 to, (float X0, float Z0, float X1, float Z1) box)
    {
        const int Steps = 400;
        for (var i = 0; i <= Steps; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)Steps);
            if (p.X > box.X0 - Clearance && p.X < box.X1 + Clearance && p.Z > box.Z0 - Clearance && p.Z < box.Z1 + Clearance)
            {
                return true;
            }
        }
        return false;
    }
}
