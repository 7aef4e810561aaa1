namespace Core.MVP;

/// <summary>Marks the values a view shows.</summary>
public interface IModel
{
}
