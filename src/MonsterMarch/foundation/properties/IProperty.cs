/*
 * Pairs a readable value with change notices, which force requests even for an equal value.
 */
namespace Core.UI;

public interface IProperty<T>
{
    T Value { get; }
    void SetValue(T newValue, bool force = false);
    event Action<T> OnValueChanged;
}
