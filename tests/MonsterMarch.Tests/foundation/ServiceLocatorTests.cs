/*
 * Checks that the service locator keeps the first instance registered for a type and logs
 * duplicates and misses instead of throwing. A private probe type keeps the test's entries apart
 * from real services.
 */
using Core.DISimple;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Foundation;

/// <summary>The registry is process-wide; game harnesses clear it, so these never run beside them.</summary>
[Collection(ActiveWorldCollection.Name)]
public class ServiceLocatorTests
{
    private sealed class LocatorProbe { }

    [Fact]
    public void The_locator_keeps_the_first_registration_and_logs_misses()
    {
        using var capture = LogCapture.Start();
        var first = new LocatorProbe();
        ServiceLocator.Register(first);
        ServiceLocator.Register(new LocatorProbe());
        Assert.Same(first, ServiceLocator.Resolve<LocatorProbe>());
        ServiceLocator.Unregister<LocatorProbe>();

        Assert.Null(ServiceLocator.Resolve<LocatorProbe>());
        ServiceLocator.Unregister<LocatorProbe>();
        Assert.False(ServiceLocator.IsServiceExist<LocatorProbe>());
        Assert.True(capture.Contains(LogLevel.Error, "Service LocatorProbe already exist"));
        // Resolve and the second Unregister, both after removal, make the two misses;
        // IsServiceExist adds no such entry.
        Assert.Equal(2, capture.Entries.Count(e => e.Message == "Service LocatorProbe did not exist"));
    }
}
