using Core.MVP;

namespace Core.View.Presenters;

/// <summary>The window that presents a card just unlocked by a merge.</summary>
public interface ICardObtainWindowPresenter : IPresenter
{
    /// <summary>True while the window is shown.</summary>
    bool WindowIsActive { get; }
}
