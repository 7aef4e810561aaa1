namespace Core.MVP;

/// <summary>A presenter: shown and hidden like the view it drives.</summary>
public interface IPresenter : IView
{
}
