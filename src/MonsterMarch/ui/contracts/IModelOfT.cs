namespace Core.MVP;

/// <summary>A model seen through its data interface.</summary>
public interface IModel<T> : IModel
{
    T Data { get; }
}
