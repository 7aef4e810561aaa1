using Core.Events;
using Core.States;

namespace Core.View.Presenters;

/// <summary>The win screen's three ways on: the multiplied reward for an ad, the plain reward, or straight on.</summary>
public sealed class WinScreenUseCases
{
    private readonly IStateMachine<GameplayStates> _stateMachine;

    public WinScreenUseCases(IStateMachine<GameplayStates> stateMachine) => _stateMachine = stateMachine;

    public void OnRewardButtonTap() => EventAggregator.Post(this, new OnMoneyRewardRequest());

    public void OnDenyTap() => EventAggregator.Post(this, new OnMoneyDenyRequest());

    public void OnNoAdNextTap()
    {
        if (_stateMachine.Current is FinishState finish) finish.OnGetFreeReward();
    }
}
