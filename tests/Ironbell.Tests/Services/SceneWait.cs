using Ironbell.Platform;

namespace Ironbell.Tests;

/// <summary>Ticks a scene until the advert service's worker threads have reported.</summary>
internal static class SceneWait
{
    /// <summary>The bound only keeps a broken run from hanging; no test measures time with it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void TickUntil(Scene scene, Func<bool> done, float dt = 1f / 60f)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the advert service never reported");
            scene.Tick(dt);
            Thread.Sleep(1);
        }
    }
}
