namespace Core.MVP;

/// <summary>A presenter in front of a view of type <typeparamref name="TView"/>.</summary>
public interface IPresenter<TView> : IPresenter
{
}
