[assembly: AssemblyFixture(typeof(Ironbell.Tests.OrphanGuardSetup))]

namespace Ironbell.Tests;

/// <summary>The tests end with the test host that started them, however it ends.</summary>
public sealed class OrphanGuardSetup
{
    public OrphanGuardSetup() => OrphanGuard.Start();
}
