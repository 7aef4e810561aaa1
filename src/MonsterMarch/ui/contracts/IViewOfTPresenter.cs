namespace Core.MVP;

/// <summary>A view that is driven by a presenter of type <typeparamref name="TPresenter"/>.</summary>
public interface IView<TPresenter>
{
    TPresenter? Presenter { get; }

    void InitPresenter(TPresenter presenter);
}
