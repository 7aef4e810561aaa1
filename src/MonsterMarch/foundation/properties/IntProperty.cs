/*
 * Holds an observable whole number whose starting value is set without notifying.
 */
namespace Core.UI;

public sealed class IntProperty : ObservableProperty<int>
{
    public IntProperty(int newValue) : base(newValue) { }
}
