using Core.Monsters.Epic;
using Core.States;

namespace Core.View.Presenters;

/// <summary>
/// The monster window's two buttons: watch an ad for the offered monster, or decline. Both answer to
/// the state that opened the window; in any other state they do nothing.
/// </summary>
public sealed class MonsterWindowUseCases
{
    private readonly MonsterPurchaseController _controller;
    private readonly IStateMachine<GameplayStates> _stateMachine;

    public MonsterWindowUseCases(MonsterPurchaseController controller, IStateMachine<GameplayStates> stateMachine)
    {
        _controller = controller;
        _stateMachine = stateMachine;
    }

    /// <summary>An ad that does not yet unlock the monster lets the state refresh the open window.</summary>
    public void OnBuyMonster()
    {
        if (_stateMachine.Current is IMonsterWindowHost host) _controller.BuyMonsterFromGame(host.UpdateMonsterData);
    }

    public void OnDismiss()
    {
        if (_stateMachine.Current is IMonsterWindowHost host) host.OnDismiss();
    }
}
