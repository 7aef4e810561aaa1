using Core.Events;

namespace Core.MVP;

/// <summary>Asks the arena for a new melee fighter.</summary>
public sealed class AddNewSolderCommanda : ICommand
{
    public void Execute() => EventAggregator.Post(this, new AddSolderInCellEvent());
}
