using Core.Events;

namespace Core.MVP;

/// <summary>Starts the fight in the arena.</summary>
public sealed class FigtiStartCommanda : ICommand
{
    public void Execute() => EventAggregator.Post(this, new StartFightEvent());
}
