/*
 * Shows the start screen each time a level has been prepared and hides it when play moves on.
 * Enter reads the current level afresh, so map and rate-us request follow the player's progress.
 * The consent request takes a separate path: it arrives over the event bus from construction until
 * Dispose, whichever state is active.
 */
using Core.Events;
using Core.Gameplay.Map;
using Core.PlayerModule;
using Core.View.Presenters;

namespace Core.States;

/// <summary>The start screen over the freshly built level; also the place where the consent window appears.</summary>
public sealed class LobbyState : BaseState<GameplayStates>, IDisposable
{
    /// <summary>The level on which the rate-us prompt is asked for.</summary>
    public const int RateUsLevel = 4;

    private readonly ILobbyScreenPresenter _lobbyScreenPresenter;
    private readonly ILevelProgression _levelProgression;
    private readonly IGameplayScreenPresenter _gameplayScreenPresenter;
    private readonly IMapController _mapController;
    private readonly IConsentWindowPresenter _consentWindowPresenter;

    public LobbyState(ILobbyScreenPresenter lobbyScreenPresenter, ILevelProgression levelProgression,
        IGameplayScreenPresenter gameplayScreenPresenter, IMapController mapController, IConsentWindowPresenter consentWindowPresenter)
    {
        _lobbyScreenPresenter = lobbyScreenPresenter;
        _levelProgression = levelProgression;
        _gameplayScreenPresenter = gameplayScreenPresenter;
        _mapController = mapController;
        _consentWindowPresenter = consentWindowPresenter;
        // Both presenters are initialised once here because Enter runs again for every level.
        _lobbyScreenPresenter.Init();
        _consentWindowPresenter.Init();
        EventAggregator.Subscribe<OnShowConsent>(OnShowConsentHandler);
    }

    public override GameplayStates State => GameplayStates.Lobby;

    public override void Enter()
    {
        int level = _levelProgression.CurrentLevel.Value;
        _mapController.Hide();
        // LoadingState sets the boss level only when a load completes; repeating it here keeps the
        // map in step as levels advance.
        _mapController.InitBossLevel(level);
        _lobbyScreenPresenter.Show();
        _gameplayScreenPresenter.SetActiveCollectionButton(false);
        _gameplayScreenPresenter.SetActiveEpicCollectionButton(false);
        _gameplayScreenPresenter.SetLevelRunner();
        // An exact match: levels 3 and 5 post nothing, while every entry on level 4 posts again.
        if (level == RateUsLevel) EventAggregator.Post(this, new OnRateUsInvoke());
    }

    /// <summary>
    /// Hides the lobby screen alone; the two collection buttons that Enter switched off stay off
    /// until other code turns them on.
    /// </summary>
    public override void Exit()
    {
        _lobbyScreenPresenter.Hide();
    }

    /// <summary>Lets go of the consent request, which it otherwise hears for the whole run.</summary>
    public void Dispose() => EventAggregator.Unsubscribe<OnShowConsent>(OnShowConsentHandler);

    private void OnShowConsentHandler(object? sender, OnShowConsent e) => _consentWindowPresenter.Show();
}
