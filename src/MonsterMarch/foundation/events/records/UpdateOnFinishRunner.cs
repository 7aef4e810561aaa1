namespace Core.Events;

/// <summary>The runner phase ended and the squad moves onto the arena.</summary>
public sealed class UpdateOnFinishRunner
{
    /// <summary>Runner soldiers that were given a free arena cell.</summary>
    public int CountOfRunners;
}
