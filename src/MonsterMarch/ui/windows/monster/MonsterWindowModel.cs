using Configuration;
using Core.Monsters;
using Core.Monsters.Epic;
using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>
/// The offers the monster window can show. The slots are the unlock controller's own objects, refilled
/// in place, so the model always sees the current offers.
/// </summary>
public sealed class MonsterWindowModel : IModel<MonsterWindowModel>
{
    public MonsterWindowModel(MonsterPurchaseController controller, CharactersHolder charactersHolder, MonsterStorageData storage)
    {
        CurrentMonster = controller.MonsterWindowOption.MonsterData;
        CurrentMonsterButtonRight = controller.MonsterButtonsOption.RightMonsterData;
        CurrentMonsterButtonLeft = controller.MonsterButtonsOption.LeftMonsterData;
        CharactersHolder = charactersHolder;
        MonstersAdsDataList = storage.ItemsList;
    }

    public Monster CurrentMonster { get; }
    public Monster CurrentMonsterButtonRight { get; }
    public Monster CurrentMonsterButtonLeft { get; }
    public CharactersHolder CharactersHolder { get; }

    /// <summary>Every epic monster's ads watched and unlock state, in catalogue order.</summary>
    public IReadOnlyList<IMonsterItem> MonstersAdsDataList { get; }

    public MonsterWindowModel Data => this;

    public Monster? GetCurrentMonster(DisplayType displayType) => displayType switch
    {
        DisplayType.MainWindow => CurrentMonster,
        DisplayType.RightButton => CurrentMonsterButtonRight,
        DisplayType.LeftButton => CurrentMonsterButtonLeft,
        _ => null,
    };
}
