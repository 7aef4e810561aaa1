using Core.MVP;

namespace Core.View.Presenters;

/// <summary>The album of common cards.</summary>
public interface ICardCollectionWindowPresenter : IPresenter
{
}
