using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>Which level a built level template stands for, and where its squad is placed.</summary>
public sealed class LevelData : Behaviour
{
    public int _levelNumber;
    public int _levelID;
    public int _coinsAmountForOnePizza;
    public PlayerSpawner _playerSpawner = null!;
}
