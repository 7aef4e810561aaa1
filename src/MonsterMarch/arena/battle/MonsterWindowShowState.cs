namespace Core.States;

/// <summary>Why the battle state has the monster window open.</summary>
public enum MonsterWindowShowState
{
    None = 0,
    OnStartBattle = 1,
    OnButton = 2,
    OnLose = 3,
}
