/*
 * Checks that static names such as Upgrades.Customer_max and ClickSpeed.Click_Boost_speed read and
 * write the values of the current scene. Building a scene, ticking it, batching, pressing in its
 * Ui or calling MakeCurrent makes it current. The choice follows the flow of execution into tasks,
 * so parallel work on several scenes does not mix their values.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class SceneLocalTests
{
    [Fact]
    public void Each_scene_keeps_its_own_stats_and_the_static_names_read_the_scene_built_or_driven_last()
    {
        var a = new Scene(1);
        Upgrades.Customer_max = 7;
        var heardInA = 0;
        Upgrades.OnChange_Customer_max.AddListener(() => heardInA++);

        var b = new Scene(2);
        // A new scene starts from the default, not from the 7 set in the first one, and its
        // changes do not reach the first one's listeners.
        Assert.Equal(5f, Upgrades.Customer_max);
        Upgrades.Customer_max = 9;
        Assert.Equal(0, heardInA);

        a.Tick(0.1f);
        Assert.Equal(7f, Upgrades.Customer_max);
        b.Batch(() => { });
        Assert.Equal(9f, Upgrades.Customer_max);
        // Even a press that finds nothing makes the scene current.
        a.Ui.Press("Nothing of that name");
        Assert.Equal(7f, Upgrades.Customer_max);
        Upgrades.Customer_max = 8;
        Assert.Equal(1, heardInA);
    }

    [Fact]
    public async Task Work_started_from_a_scene_reads_that_scene_and_work_started_from_no_scene_keeps_its_own()
    {
        var scene = new Scene(1);
        ClickSpeed.Click();

        Assert.Equal(2f, await Task.Run(() => ClickSpeed.Click_Boost_speed));
        Task<float> sceneless;
        // Keeps the task from inheriting the current scene, so its 5 must not show up in the
        // scene, which still reads 2.
        using (ExecutionContext.SuppressFlow())
        {
            sceneless = Task.Run(() =>
            {
                ClickSpeed.Click_Boost_speed = 5f;
                return ClickSpeed.Click_Boost_speed;
            });
        }
        Assert.Equal(5f, await sceneless);

        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
        scene.Tick(0.1f);
        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);
    }

    [Fact]
    public async Task Work_on_the_pool_reads_the_scene_it_was_started_from_on_whichever_thread_it_goes_on()
    {
        var scenes = new[] { new Scene(1), new Scene(2) };
        for (var i = 0; i < scenes.Length; i++)
        {
            scenes[i].MakeCurrent();
            Upgrades.Customer_max = 10 + i;
        }
        var reads = new List<Task<(int Scene, float Read)>>();
        for (var n = 0; n < 400; n++)
        {
            var i = n % scenes.Length;
            // Each task takes along the scene current when it is started; switching on the next
            // round must not affect tasks already queued.
            scenes[i].MakeCurrent();
            reads.Add(Task.Run(async () =>
            {
                var before = Upgrades.Customer_max;
                // Goes on where the pool likes, maybe on a thread that ran the other scene's work.
                await Task.Yield();
                // A read that changed across the yield becomes -1, which no scene holds, so the
                // check below fails.
                return (i, before == Upgrades.Customer_max ? before : -1);
            }));
        }
        foreach (var (scene, read) in await Task.WhenAll(reads))
        {
            Assert.Equal(10 + scene, read);
        }
    }
}
