using Core.MVP;

namespace Core.View.Presenters;

/// <summary>The album of epic monsters.</summary>
public interface IEpicCardCollectionWindowPresenter : IPresenter
{
}
