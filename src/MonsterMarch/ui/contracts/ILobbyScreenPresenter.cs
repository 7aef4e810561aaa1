using Core.MVP;

namespace Core.View.Presenters;

/// <summary>The start screen shown over the level before the run.</summary>
public interface ILobbyScreenPresenter : IPresenter
{
}
