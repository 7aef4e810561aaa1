using Core.MVP;
using Core.View.Presenters;

namespace Core.UI;

/// <summary>The consent notice as its presenter sees it.</summary>
public interface IConsentWindowView : IView<IConsentWindowPresenter>
{
}
