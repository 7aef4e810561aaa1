namespace Core.MVP;

/// <summary>One thing a tap can mean, wrapped so that it can be handed around.</summary>
public interface ICommand
{
    void Execute();
}
