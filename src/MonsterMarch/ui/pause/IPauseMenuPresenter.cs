using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The pause menu: resume the game or quit it.</summary>
public interface IPauseMenuPresenter : IPresenter<PauseMenuProxyView, PauseMenuView>
{
    void OnResumeTap();

    void OnQuitTap();
}
