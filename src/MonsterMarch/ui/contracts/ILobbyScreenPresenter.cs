using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The start screen shown over the level before the run.</summary>
public interface ILobbyScreenPresenter : IPresenter<LobbyScreenModel, LobbyScreenProxyView, LobbyScreenView>
{
    /// <summary>Opens the settings over the lobby.</summary>
    void OnSettingsTap();
}
