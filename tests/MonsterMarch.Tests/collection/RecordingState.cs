/*
 * Takes whatever state key the constructor is given and tallies its Enter calls, while Exit leaves
 * no trace.
 */
using Core;
using Core.States;

namespace MonsterMarch.Tests.Collection;

/// <summary>A gameplay state that counts its entries.</summary>
internal sealed class RecordingState(GameplayStates state) : BaseState<GameplayStates>
{
    public int Entries { get; private set; }

    public override GameplayStates State => state;
    public override void Enter() => Entries++;
    public override void Exit() { }
}
