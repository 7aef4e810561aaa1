using Core.UI;

namespace Core.Monsters.Epic;

/// <summary>Chooses which locked epic monster an offer shows.</summary>
public interface IEpicMonsterOption
{
    void Init(MonsterStorageData storage);

    /// <summary>The offer's slot, or null when the option has no slot for the place asking.</summary>
    Monster? GetMonsterToShow(MonsterRequestData request);

    /// <summary>Takes a monster that has just been unlocked out of the offers.</summary>
    void UpdateOrderList(TypeSolder kind);
}
