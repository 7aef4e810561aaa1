using Configuration;

namespace Core.Gameplay;

/// <summary>An arena fighter as the rest of the game knows it.</summary>
public interface IFighter
{
    ITarget Target { get; }
    CardRarity Rarity { get; }
    AttackerType AttackType { get; }
    TypeSolder SoldierType { get; }
    ArenaTeam ArenaTeam { get; }
    void InitFighter(CharacterDescriptor descriptor);
    void StartFSM();
    void StopFSM();
}
