/*
 * Fixes the order in which a scene runs the steps of its components: creation, first frame, update
 * and destruction. RecordingComponent writes each step as "tag.Step" into a journal shared by the
 * test, and the tests compare that journal after calls to Scene.Tick. OnUpdate hooks let one
 * component change the scene in the middle of a frame, which shows what takes effect at once and
 * what waits. Two further tests cover work queued from other threads and scaled frame time.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class SceneFrameTests
{
    /// <summary>
    /// Gives the component an object of its own, named after its tag. The order of these calls
    /// matters, as the tests expect siblings to be stepped in the order they were added.
    /// </summary>
    private static RecordingComponent Add(Scene scene, List<string> journal, string tag, SceneObject? parent = null)
    {
        var c = new RecordingComponent { Journal = journal, Tag = tag };
        scene.Create(tag, parent).AddComponent(c);
        return c;
    }

    [Fact]
    public void Every_creation_step_runs_before_any_first_frame_and_first_frames_before_updates()
    {
        var scene = new Scene(1);
        var journal = new List<string>();
        scene.Batch(() =>
        {
            Add(scene, journal, "a");
            Add(scene, journal, "b");
        });
        scene.Tick(0.1f);

        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update" }, journal);
    }

    [Fact]
    public void A_component_stepped_by_its_neighbour_has_no_step_of_the_frame_but_its_creation_and_destruction()
    {
        var scene = new Scene(1);
        var journal = new List<string>();
        var obj = scene.Create("o");
        // The led component gets no Start, and its Update appears only because the leader's hook
        // calls it; if the scene stepped it too, led.Update would stand twice per frame.
        var led = obj.AddComponent(new RecordingComponent { Journal = journal, Tag = "led", SteppedByNeighbour = true });
        obj.AddComponent(new RecordingComponent { Journal = journal, Tag = "leader", OnUpdate = led.Update });
        scene.Tick(0.1f);
        // The destruction waits for the end of the next tick, so both still update once more
        // before their OnDestroy. That is why the updates appear twice below.
        scene.Destroy(obj);
        scene.Tick(0.1f);

        Assert.Equal(
            new[] { "led.Awake", "leader.Awake", "leader.Start", "leader.Update", "led.Update", "leader.Update", "led.Update", "led.OnDestroy", "leader.OnDestroy" },
            journal);
    }

    [Fact]
    public void Instantiate_runs_creation_steps_at_once_after_the_whole_hierarchy_is_built()
    {
        var scene = new Scene(1);
        var journal = new List<string>();
        var template = new Template("pair", s =>
        {
            var root = s.Create("root");
            root.AddComponent(new RecordingComponent { Journal = journal, Tag = "root" });
            // Marks a moment when the root already has its component but the child does not exist
            // yet. It comes first in the journal, so no Awake may run while the template is still
            // building.
            journal.Add("built child");
            s.Create("child", root).AddComponent(new RecordingComponent { Journal = journal, Tag = "child" });
            return root;
        });

        var obj = scene.Instantiate(template);

        Assert.Equal(new[] { "built child", "root.Awake", "child.Awake" }, journal);
        Assert.Equal("child", obj.Children[0].Name);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_with_its_destruction_step()
    {
        var scene = new Scene(1);
        var journal = new List<string>();
        RecordingComponent victim = null!;
        var killer = Add(scene, journal, "killer");
        victim = Add(scene, journal, "victim");
        var child = Add(scene, journal, "child", victim.Owner);
        scene.Tick(0.1f);
        journal.Clear();

        // The killer updates first, yet the victim and its child still get their update in this
        // frame: Destroy only marks the object, and Destroyed turns true when the frame ends.
        killer.OnUpdate = () =>
        {
            scene.Destroy(victim.Owner);
            Assert.False(victim.Destroyed);
        };
        scene.Tick(0.1f);

        Assert.Equal(new[] { "killer.Update", "victim.Update", "child.Update", "victim.OnDestroy", "child.OnDestroy" }, journal);
        Assert.True(victim.Destroyed && child.Destroyed);
        Assert.DoesNotContain(victim.Owner, scene.Roots);
        journal.Clear();
        // Without this the hook would destroy the victim a second time in the next frame.
        killer.OnUpdate = null;
        scene.Tick(0.1f);
        Assert.Equal(new[] { "killer.Update" }, journal);
    }

    [Fact]
    public void Hidden_objects_neither_start_nor_update_until_shown()
    {
        var scene = new Scene(1);
        var journal = new List<string>();
        var parent = scene.Create("parent");
        var c = Add(scene, journal, "c", parent);
        parent.SetActive(false);
        scene.Tick(0.1f);
        // Being hidden does not hold back Awake, only Start and Update; both then come in the
        // first frame in which the parent is shown.
        Assert.Equal(new[] { "c.Awake" }, journal);

        parent.SetActive(true);
        scene.Tick(0.1f);
        Assert.Equal(new[] { "c.Awake", "c.Start", "c.Update" }, journal);
        Assert.True(c.Started);
    }

    // A frame of steady updates, then one in which the first component's update changes the
    // hierarchy; "b" is started and shown (or hidden, for "show") before that frame.
    [Theory]
    [InlineData("hide later", "a.Update c.Update", "a.Update c.Update")]
    [InlineData("show later", "a.Update b.Update c.Update", "a.Update b.Update c.Update")]
    [InlineData("move later under hidden", "a.Update c.Update", "a.Update c.Update")]
    [InlineData("hide self", "a.Update b.Update c.Update", "b.Update c.Update")]
    [InlineData("add", "a.Update b.Update c.Update", "d.Start a.Update b.Update c.Update d.Update")]
    public void An_update_that_changes_the_hierarchy_decides_who_updates_after_it_in_the_same_frame(string change, string changedFrame, string nextFrame)
    {
        var scene = new Scene(1);
        var journal = new List<string>();
        var a = Add(scene, journal, "a");
        var b = Add(scene, journal, "b");
        Add(scene, journal, "c");
        var hidden = scene.Create("hidden");
        hidden.SetActive(false);
        // Lets every Start pass first, so the compared frames hold steady updates only.
        for (var frame = 0; frame < 3; frame++)
        {
            scene.Tick(0.1f);
        }
        // Hidden only after it has started, so showing it again brings back its Update without a
        // second Start.
        if (change == "show later")
        {
            b.Owner.SetActive(false);
            scene.Tick(0.1f);
        }
        // The change is made once; the second compared frame must run with the hierarchy left as
        // it is.
        var changed = false;
        a.OnUpdate = () =>
        {
            if (changed)
            {
                return;
            }
            changed = true;
            switch (change)
            {
                case "hide later":
                    b.Owner.SetActive(false);
                    break;
                case "show later":
                    b.Owner.SetActive(true);
                    break;
                case "move later under hidden":
                    // Its own flag stays on; it drops out of the same frame because its new parent
                    // is hidden.
                    b.Owner.SetParent(hidden);
                    break;
                case "hide self":
                    // The update already running finishes, so "a" still stands in this frame and
                    // is missing from the next.
                    a.Owner.SetActive(false);
                    break;
                case "add":
                    Add(scene, journal, "d");
                    break;
            }
        };

        journal.Clear();
        scene.Tick(0.1f);
        // Only updates are compared in the frame of the change. The second frame keeps Start as
        // well, to show that an added "d" starts ahead of all updates there, having had none in
        // the frame that added it.
        var first = string.Join(' ', journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
        journal.Clear();
        scene.Tick(0.1f);
        var second = string.Join(' ', journal.Where(e => !e.EndsWith(".Awake", StringComparison.Ordinal)));

        Assert.Equal((changedFrame, nextFrame), (first, second));
    }

    [Fact]
    public async Task Work_queued_from_another_thread_runs_on_the_ticking_thread_at_the_next_frame()
    {
        var scene = new Scene(1);
        var ranOn = -1;
        // Awaiting the task makes sure the work is queued before the check, and -1 is no thread's
        // id, so it shows that nothing has run yet.
        await Task.Run(() => scene.MainThread.Enqueue(() => ranOn = Environment.CurrentManagedThreadId), TestContext.Current.CancellationToken);
        Assert.Equal(-1, ranOn);

        // Read after the await, since the test may go on on another thread than it began on.
        var tickingThread = Environment.CurrentManagedThreadId;
        scene.Tick(0.1f);

        Assert.Equal(tickingThread, ranOn);
    }

    [Fact]
    public void Frame_time_is_scaled()
    {
        var scene = new Scene(1);
        scene.Time.TimeScale = 0.5f;
        scene.Tick(0.2f);
        Assert.Equal(0.1f, scene.Time.DeltaTime, 6);
        Assert.Equal(0.2f, scene.Time.UnscaledDeltaTime, 6);
    }
}
