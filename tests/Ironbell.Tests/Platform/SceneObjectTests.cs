using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class SceneObjectTests
{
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
        mount.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var rider = scene.Create("rider");
        rider.Position = new Vector3(1, 2, 3);

        rider.SetParent(mount, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), rider.Position);
        Near(Vector3.UnitZ, rider.Forward);

        var other = scene.Create("other");
        other.LocalPosition = new Vector3(0, 1, 0);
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
}
