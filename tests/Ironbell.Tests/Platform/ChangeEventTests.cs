/*
 * Checks when ChangeEvent calls its listeners: in the order they were added, not after their owner
 * is destroyed, and not during the fire in which they were added. Listeners append to a shared
 * list, so its contents show both who ran and in what order.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class ChangeEventTests
{
    private sealed class Listener : Component
    {
        public List<string> Calls = new();
        public string Tag = "";
        public void Hear() => Calls.Add(Tag);
    }

    [Fact]
    public void Listeners_run_synchronously_in_subscription_order()
    {
        var calls = new List<int>();
        var e = new ChangeEvent();
        e.AddListener(() => calls.Add(1));
        e.AddListener(() => calls.Add(2));
        e.AddListener(() => calls.Add(3));

        e.Invoke();

        Assert.Equal(new[] { 1, 2, 3 }, calls);
    }

    [Fact]
    public void A_listener_destroyed_mid_run_is_skipped_then_dropped()
    {
        var scene = new Scene(1);
        var calls = new List<string>();
        var a = scene.Create("a").AddComponent(new Listener { Calls = calls, Tag = "a" });
        var b = scene.Create("b").AddComponent(new Listener { Calls = calls, Tag = "b" });
        var e = new ChangeEvent();
        e.AddListener(a.Hear);
        e.AddListener(b.Hear);
        // A lambda is not a method of the component, so b is passed along to tie its lifetime to
        // b.
        e.AddListener(() => calls.Add("closure"), b);

        scene.Destroy(b.Owner);
        scene.Tick(0.1f);
        e.Invoke();

        Assert.Equal(new[] { "a" }, calls);
        // Both of b's listeners are gone after one fire, which leaves only a's.
        Assert.Equal(1, e.ListenerCount);
    }

    [Fact]
    public void A_listener_added_while_firing_waits_for_the_next_fire()
    {
        var calls = new List<string>();
        var e = new ChangeEvent();
        e.AddListener(() =>
        {
            calls.Add("first");
            // Only the first fire adds the late listener; without this check each fire would add
            // one more.
            if (calls.Count == 1)
            {
                e.AddListener(() => calls.Add("late"));
            }
        });

        e.Invoke();
        Assert.Equal(new[] { "first" }, calls);
        e.Invoke();
        Assert.Equal(new[] { "first", "first", "late" }, calls);
    }
}
