/*
 * Tests how scene objects combine their own placement and shown flag with those of their parents.
 * The first tests use small hand-worked hierarchies. The later ones make thousands of seeded
 * random changes to a tree and, after each, compare what the objects report with a plain recursive
 * calculation from local values, to catch kept values that were not renewed. A failing step can be
 * repeated from its seed.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class SceneObjectTests
{
    /// <summary>
    /// For hand-worked results, where turns leave rounding errors; the random placement test
    /// compares exactly instead.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_composes_scale_rotation_and_position_of_the_parents()
    {
        var scene = new Scene(1);
        var parent = scene.Create("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = scene.Create("child", parent);
        child.LocalPosition = new Vector3(0, 0, 1);

        // A quarter turn about y sends +z to +x; the parent's scale doubles the offset.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_when_asked_and_the_local_one_otherwise()
    {
        var scene = new Scene(1);
        var mount = scene.Create("mount");
        mount.Position = new Vector3(5, 0, 5);
        // A half turn, so keeping the rider's forward at +z needs a new local rotation that undoes
        // it.
        mount.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var rider = scene.Create("rider");
        rider.Position = new Vector3(1, 2, 3);

        rider.SetParent(mount, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), rider.Position);
        Near(Vector3.UnitZ, rider.Forward);

        var other = scene.Create("other");
        other.LocalPosition = new Vector3(0, 1, 0);
        // The local offset (0, 1, 0) is kept and read from the mount: a turn about y leaves it
        // alone, so the mount at (5, 0, 5) gives (5, 1, 5).
        other.SetParent(mount, worldPositionStays: false);
        Near(new Vector3(5, 1, 5), other.Position);
    }

    [Fact]
    public void A_world_rotation_set_under_a_turned_parent_reads_back()
    {
        var scene = new Scene(1);
        var parent = scene.Create("parent");
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var child = scene.Create("child", parent);

        // The world value is set, so the local rotation has to become the inverse of the parent's
        // 0.7 turn.
        child.Rotation = Quaternion.Identity;
        Near(Vector3.UnitZ, child.Forward);

        child.LookAt(child.Position + new Vector3(-1, 0, 0));
        Near(-Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void An_object_cannot_become_the_child_of_its_own_descendant()
    {
        var scene = new Scene(1);
        var a = scene.Create("a");
        var b = scene.Create("b", a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Shown_in_hierarchy_needs_every_parent_shown()
    {
        var scene = new Scene(1);
        var a = scene.Create("a");
        var b = scene.Create("b", a);
        a.SetActive(false);
        Assert.True(b.activeSelf);
        Assert.False(b.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Shown_in_hierarchy_follows_every_flag_and_parent_change(int seed)
    {
        var random = new Random(seed);
        var objects = RandomTree(new Scene(seed), random, 12);
        for (var step = 0; step < 3000; step++)
        {
            var obj = objects[random.Next(objects.Count)];
            var parent = objects[random.Next(objects.Count)];
            if (random.Next(2) == 0)
            {
                obj.SetActive(!obj.activeSelf);
            }
            else if (!IsBelow(parent, obj))
            {
                obj.SetParent(random.Next(4) == 0 ? null : parent);
            }
            // Every object is checked, as one change can show or hide everything below it.
            foreach (var o in objects)
            {
                Assert.True(ShownAfresh(o) == o.ActiveInHierarchy, $"step {step}, {o}");
            }
        }
    }

    // A root and count - 1 objects, each below one made before it.
    private static List<SceneObject> RandomTree(Scene scene, Random random, int count)
    {
        var objects = new List<SceneObject> { scene.Create("root") };
        for (var i = 1; i < count; i++)
        {
            objects.Add(scene.Create("o" + i, objects[random.Next(objects.Count)]));
        }
        return objects;
    }

    /// <summary>
    /// Walks up to the root on every call and keeps nothing, which makes it the yardstick for
    /// ActiveInHierarchy.
    /// </summary>
    private static bool ShownAfresh(SceneObject obj) => obj.activeSelf && (obj.Parent is null || ShownAfresh(obj.Parent));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void What_an_object_keeps_reads_bit_for_bit_as_its_placement_worked_out_afresh(int seed)
    {
        var random = new Random(seed);
        var objects = RandomTree(new Scene(seed), random, 6);
        var given = new Given(Coordinates(random), Turn(random));
        for (var step = 0; step < 4000; step++)
        {
            var obj = objects[random.Next(objects.Count)];
            given = Change(obj, objects, random, given);
            // Read some of them in a random order, so a kept value read before or after its
            // parent's is tried, and one left unread while those above it change.
            foreach (var o in objects.OrderBy(_ => random.Next()).Where(_ => random.Next(3) > 0))
            {
                AssertFresh(o, step);
            }
        }
    }

    // The last target looked at and rotation given: walking and turning give the same again often.
    private readonly record struct Given(Vector3 Target, Quaternion Turn);

    /// <summary>
    /// Makes one random change and returns the target and turn to offer again next time. Local and
    /// world setters are mixed, and reparenting takes two of the seven draws.
    /// </summary>
    private static Given Change(SceneObject obj, List<SceneObject> objects, Random random, Given given)
    {
        // Half of the time the same turn or target is given again, often to another object or
        // after a move, when treating it as already applied would leave a wrong rotation.
        var again = random.Next(2) == 0;
        switch (random.Next(7))
        {
            case 0:
                obj.LocalPosition = Coordinates(random);
                break;
            case 1:
                obj.LocalRotation = Turn(random);
                break;
            case 2:
                // Uneven, so the order of scale and rotation matters, but never zero: x is 1 to 3,
                // z is 0.5 or 1.5.
                obj.LocalScale = new Vector3(1 + random.Next(3), 1, 0.5f + random.Next(2));
                break;
            case 3:
                obj.Position = Coordinates(random);
                break;
            case 4:
                given = given with { Turn = again ? given.Turn : Turn(random) };
                obj.Rotation = given.Turn;
                break;
            case 5:
                given = given with { Target = again ? given.Target : Coordinates(random) };
                obj.LookAt(given.Target);
                break;
            default:
                var parent = objects[random.Next(objects.Count)];
                if (!IsBelow(parent, obj))
                {
                    obj.SetParent(random.Next(4) == 0 ? null : parent, random.Next(2) == 0);
                }
                break;
        }
        return given;
    }

    // Whole numbers, plus and minus zero among them, and fractions: what walking and standing give.
    private static Vector3 Coordinates(Random random)
    {
        float One() => random.Next(5) switch
        {
            0 => 0f,
            1 => -0f,
            2 => random.Next(-20, 20),
            _ => (float)(random.NextDouble() * 40 - 20),
        };
        return new Vector3(One(), One(), One());
    }

    /// <summary>
    /// The yaw reaches 7, a little over a full turn of about 6.28; two times in three there is no
    /// pitch.
    /// </summary>
    private static Quaternion Turn(Random random) =>
        Quaternion.CreateFromYawPitchRoll((float)random.NextDouble() * 7, random.Next(3) == 0 ? (float)random.NextDouble() : 0, 0);

    /// <summary>
    /// The walk starts at the candidate itself, so an object counts as below itself and is never
    /// offered as its own parent.
    /// </summary>
    private static bool IsBelow(SceneObject candidate, SceneObject obj)
    {
        for (var p = candidate; p is not null; p = p.Parent)
        {
            if (p == obj)
            {
                return true;
            }
        }
        return false;
    }

    private static void AssertFresh(SceneObject obj, int step)
    {
        var world = Afresh(obj);
        // Compared as bits because 0 and -0 are equal as floats, and a kept position must match
        // even in the sign of zero.
        Assert.True(Bits(world.Translation) == Bits(obj.Position), $"step {step}, {obj}: position {obj.Position}, afresh {world.Translation}");
        Assert.True(world.Equals(obj.WorldMatrix), $"step {step}, {obj}: world matrix");
        var rotation = RotationAfresh(obj);
        Assert.Equal(rotation, obj.Rotation);
        Assert.Equal(Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, rotation)), obj.Forward);
    }

    /// <summary>
    /// Vectors are multiplied from the left, so the scale acts first, then rotation, then
    /// translation, then the parent's matrix. Another order or grouping of the products could round
    /// differently and fail the exact comparison.
    /// </summary>
    private static Matrix4x4 Afresh(SceneObject obj)
    {
        var local = Matrix4x4.CreateScale(obj.LocalScale) * Matrix4x4.CreateFromQuaternion(obj.LocalRotation) * Matrix4x4.CreateTranslation(obj.LocalPosition);
        return obj.Parent is null ? local : local * Afresh(obj.Parent);
    }

    /// <summary>
    /// The local turn acts first, then the parent's. Normalizing at each level below the root is
    /// part of the expected value: doing it once at the end could differ in the last bits.
    /// </summary>
    private static Quaternion RotationAfresh(SceneObject obj) =>
        obj.Parent is null ? obj.LocalRotation : Quaternion.Normalize(RotationAfresh(obj.Parent) * obj.LocalRotation);

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
