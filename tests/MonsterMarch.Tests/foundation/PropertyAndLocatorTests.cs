/*
 * Checks when the observable value types notify their listeners, and how the service locator
 * treats duplicate and missing registrations. The property tests subscribe recording listeners,
 * set values and count what arrives. The locator works on static state, so its test registers a
 * private probe type, removes it again and reads the outcome partly from captured log entries.
 */
using Core.DISimple;
using Core.UI;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Foundation;

public class PropertyAndLocatorTests
{
    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(5, true, 1)]
    [InlineData(6, false, 1)]
    public void SetValue_notifies_on_a_change_or_when_forced(int newValue, bool force, int expectedCalls)
    {
        var property = new IntProperty(5);
        var seen = new List<(int arg, int value)>();
        // Reading property.Value inside the listener proves that the new value is stored before
        // the listeners run.
        property.OnValueChanged += v => seen.Add((v, property.Value));

        property.SetValue(newValue, force);

        Assert.Equal(expectedCalls, seen.Count);
        if (expectedCalls > 0) Assert.Equal((newValue, newValue), seen[0]);
    }

    [Fact]
    public void A_listener_added_during_notification_hears_only_later_changes()
    {
        var flag = new BoolProperty();
        int late = 0;
        Action<bool> lateListener = _ => late++;
        // Setting false changes nothing, so nobody is called. Setting true adds lateListener, but
        // the delegate list being invoked is already fixed, so late stays 0 until the next change.
        flag.OnValueChanged += _ => flag.OnValueChanged += lateListener;

        flag.SetValue(false);
        Assert.Equal(0, late);
        flag.SetValue(true);
        Assert.Equal(0, late);
        flag.SetValue(false);
        Assert.Equal(1, late);
    }

    [Fact]
    public void Float_comparison_is_exact()
    {
        var f = new FloatProperty();
        int calls = 0;
        f.OnValueChanged += _ => calls++;
        f.SetValue(0f);
        // The difference is tiny but real, so a comparison with a tolerance would leave calls at
        // 0.
        f.SetValue(1e-7f);
        Assert.Equal(1, calls);
    }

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
        // The probe is gone by now: one miss comes from Resolve, one from the second Unregister,
        // and the existence query adds none.
        Assert.Equal(2, capture.Entries.Count(e => e.Message == "Service LocatorProbe did not exist"));
    }
}
