/*
 * Checks that a property notifies on a real change or when forced, stores its value before
 * notifying, and compares floats exactly. Listeners record what they hear, and the tests then
 * count the calls.
 */
using Core.UI;

namespace MonsterMarch.Tests.Foundation;

public class PropertyTests
{
    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(5, true, 1)]
    [InlineData(6, false, 1)]
    public void SetValue_notifies_on_a_change_or_when_forced(int newValue, bool force, int expectedCalls)
    {
        var property = new IntProperty(5);
        var seen = new List<(int arg, int value)>();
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
        // Delegates are immutable, so adding a listener during a notification affects the next
        // one: late is 0 after true and 1 after the following false.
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
        // Exact comparison sees 1e-7 as a change from 0; the earlier 0f is none.
        f.SetValue(1e-7f);
        Assert.Equal(1, calls);
    }
}
