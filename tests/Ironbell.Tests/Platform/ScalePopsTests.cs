/*
 * Tests how an object shown in a scene grows from zero to its size, and when that growth is
 * started. ScalePops runs a pop it is given, while ShowPops watches objects and starts a pop when
 * one becomes shown after the first frame. The tests drive both only by ticking the scene in steps
 * of 0.01 s, so the scene's time scale and its Drawn flag decide what happens.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class ScalePopsTests
{
    private sealed class Rig
    {
        public readonly Scene Scene = new(1);
        public readonly ScalePops Pops;
        public readonly ShowPops Shows;

        /// <summary>
        /// ShowPops is a component and must sit on an object of the scene to be updated by its
        /// ticks; it shares the rig's ScalePops, so Count covers the pops of both.
        /// </summary>
        public Rig()
        {
            Pops = new ScalePops(Scene);
            Shows = Scene.Create("Pops").AddComponent<ShowPops>();
            Shows.pops = Pops;
        }

        public SceneObject Object(string name, Vector3 size, SceneObject? parent = null)
        {
            var obj = Scene.Create(name, parent);
            obj.LocalScale = size;
            return obj;
        }

        public void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += 0.01f)
            {
                Scene.Tick(0.01f);
            }
        }
    }

    [Fact]
    public void A_pop_grows_from_nothing_past_the_size_and_settles_on_it()
    {
        var rig = new Rig();
        var obj = rig.Object("Bench", new Vector3(2, 1, 1));

        rig.Pops.Pop(obj, new Vector3(2, 1, 1));
        Assert.Equal(Vector3.Zero, obj.LocalScale);
        var largest = 0f;
        // Stops just short of the pop's end to catch the largest size on the way. The Y size is 1,
        // so the range below means an overshoot of 1 to 20 percent.
        for (var t = 0f; t < ScalePops.Seconds - 0.02f; t += 0.01f)
        {
            rig.Scene.Tick(0.01f);
            largest = MathF.Max(largest, obj.LocalScale.Y);
        }
        Assert.InRange(largest, 1.01f, 1.2f);
        rig.Run(0.1f);
        Assert.Equal(new Vector3(2, 1, 1), obj.LocalScale);
        Assert.Equal(0, rig.Pops.Count);
    }

    [Fact]
    public void A_pop_stands_still_while_the_game_does()
    {
        var rig = new Rig();
        var obj = rig.Object("Banner", Vector3.One);
        rig.Pops.Pop(obj, Vector3.One);
        rig.Scene.Time.TimeScale = 0f;
        rig.Run(1f);
        Assert.Equal(Vector3.Zero, obj.LocalScale);

        rig.Scene.Time.TimeScale = 1f;
        rig.Run(1f);
        Assert.Equal(Vector3.One, obj.LocalScale);
    }

    [Fact]
    public void What_is_shown_on_the_first_frame_stays_and_what_is_shown_later_pops_once_with_its_parent()
    {
        var rig = new Rig();
        var early = rig.Object("Early", Vector3.One);
        var stand = rig.Object("Stand", new Vector3(1.5f));
        var item = rig.Object("Item", Vector3.One, stand);
        // Hidden before the first watched frame, so showing it later counts as new, unlike
        // "Early", which that frame already finds shown.
        stand.SetActive(false);
        rig.Shows.WatchAll(new[] { early, stand, item });
        rig.Scene.Tick(0.01f);
        Assert.Equal(Vector3.One, early.LocalScale);

        stand.SetActive(true);
        rig.Scene.Tick(0.01f);

        Assert.True(stand.LocalScale.X < 0.5f);
        // The item became visible with its stand and is carried by the stand's scale; a pop of its
        // own would multiply the two. Hidden and shown alone further down, it does pop.
        Assert.Equal(Vector3.One, item.LocalScale);
        Assert.Equal(1, rig.Pops.Count);
        rig.Run(1f);
        Assert.Equal(new Vector3(1.5f), stand.LocalScale);
        item.SetActive(false);
        rig.Scene.Tick(0.01f);
        item.SetActive(true);
        rig.Scene.Tick(0.01f);
        Assert.True(item.LocalScale.X < 0.5f);
    }

    [Fact]
    public void A_scene_no_window_draws_shows_at_once_without_a_pop()
    {
        var rig = new Rig();
        rig.Scene.Drawn = false;
        var bench = rig.Object("Bench", Vector3.One);
        bench.SetActive(false);
        rig.Shows.Watch(bench);
        rig.Scene.Tick(0.01f);

        bench.SetActive(true);
        rig.Scene.Tick(0.01f);

        Assert.Equal(Vector3.One, bench.LocalScale);
        Assert.Equal(0, rig.Pops.Count);
    }

    [Fact]
    public void What_pops_inside_static_scenery_is_not_static_until_every_pop_in_it_has_grown()
    {
        var rig = new Rig();
        var stand = rig.Object("Stand", Vector3.One);
        stand.isStatic = true;
        var first = rig.Object("First", Vector3.One, stand);
        var second = rig.Object("Second", Vector3.One, stand);

        rig.Pops.Pop(first, Vector3.One);
        // The pops overlap: the second starts at 0.3 s. At 0.55 s the first is full size but the
        // second is only 0.25 s old, so the stand must stay non-static; at 0.85 s both are done.
        rig.Run(0.3f);
        rig.Pops.Pop(second, Vector3.One);
        Assert.False(first.StaticInHierarchy);
        rig.Run(0.25f);
        Assert.Equal(Vector3.One, first.LocalScale);
        Assert.False(stand.isStatic);

        rig.Run(0.3f);
        Assert.True(stand.isStatic);
        Assert.False(first.isStatic);
        rig.Pops.Pop(first, Vector3.One);
        rig.Run(0.2f);
        // Popping the same object again midway starts its growth over. The stand is still held 0.3
        // s later and released by 0.6 s, so the repeat must neither free it early nor hold it for
        // good.
        rig.Pops.Pop(first, Vector3.One);
        rig.Run(0.3f);
        Assert.False(stand.isStatic);
        rig.Run(0.3f);
        Assert.True(stand.isStatic);
    }
}
