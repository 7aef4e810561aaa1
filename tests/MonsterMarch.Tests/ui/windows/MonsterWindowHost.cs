using Core;
using Core.States;
using Core.View.Presenters;

namespace MonsterMarch.Tests.UI.Windows;

/// <summary>A battle state that answers the monster window as the arena's does: it refreshes the window, and counts declines.</summary>
internal sealed class MonsterWindowHost(IMonsterWindowPresenter window) : BaseState<GameplayStates>, IMonsterWindowHost
{
    public List<DisplayType> Updates { get; } = new();
    public int Dismissals { get; private set; }

    public override GameplayStates State => GameplayStates.Battle;
    public override void Enter() { }
    public override void Exit() { }

    public void UpdateMonsterData(DisplayType displayType)
    {
        Updates.Add(displayType);
        window.SetMonsterWindowParams(false, displayType);
    }

    public void OnDismiss() => Dismissals++;
}
