[assembly: AssemblyFixture(typeof(Ironbell.Tests.ThreadPoolSetup))]

namespace Ironbell.Tests;

/// <summary>
/// Tests run side by side on the thread pool, and many of them hold a thread while they wait for
/// the game's own workers (advert loads on the wall clock, the analytics check). With no more
/// threads at hand than cores, those workers queue behind the tests for seconds; a higher floor
/// lets them start at once.
/// </summary>
public sealed class ThreadPoolSetup
{
    public ThreadPoolSetup()
    {
        ThreadPool.GetMinThreads(out var workers, out var completionPorts);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), completionPorts);
    }
}
