/*
 * Holds an observable float starting at zero; NaN set over NaN counts as unchanged.
 */
namespace Core.UI;

public sealed class FloatProperty : ObservableProperty<float>
{
    public FloatProperty() : base(0f) { }
}
