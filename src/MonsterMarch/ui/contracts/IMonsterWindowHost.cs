namespace Core.View.Presenters;

/// <summary>The gameplay state that opens the monster window and answers its buttons (the battle state).</summary>
public interface IMonsterWindowHost
{
    /// <summary>Refreshes the open window after a watched ad that did not yet unlock its monster.</summary>
    void UpdateMonsterData(DisplayType displayType);

    /// <summary>The player declined the offer.</summary>
    void OnDismiss();
}
