/*
 * Holds an observable flag that starts false, so a first unforced false notifies nobody.
 */
namespace Core.UI;

public sealed class BoolProperty : ObservableProperty<bool>
{
    public BoolProperty() : base(false) { }
}
