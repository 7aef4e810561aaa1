using Core.View.Presenters;

namespace Core.Composition;

/// <summary>The presenters of the screens and of what opens over them, as the UI installer built them.</summary>
public sealed record ScreenPresenters(
    IGameplayScreenPresenter Gameplay,
    ILobbyScreenPresenter Lobby,
    IWinScreenPresenter Win,
    IFailScreenPresenter Fail,
    INoAdsPopupPresenter NoAdsPopup,
    IConsentWindowPresenter ConsentWindow,
    ISaveNoticePresenter SaveNotice);
