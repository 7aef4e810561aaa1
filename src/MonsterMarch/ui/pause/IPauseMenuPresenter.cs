using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The pause menu: resume the game, open the settings over the menu, or quit once the player has confirmed.</summary>
public interface IPauseMenuPresenter : IPresenter<PauseMenuProxyView, PauseMenuView>
{
    /// <summary>True while the menu asks whether to quit.</summary>
    bool IsAskingToQuit { get; }

    void OnResumeTap();

    void OnSettingsTap();

    /// <summary>Asks whether to quit, in place of the menu's choices.</summary>
    void OnQuitTap();

    void OnQuitConfirmTap();

    /// <summary>Back from the question to the menu's choices.</summary>
    void OnQuitBackTap();
}
