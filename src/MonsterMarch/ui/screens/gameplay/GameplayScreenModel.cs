/*
 * Gathers the observable values that the gameplay presenter binds to its view, fetching each one
 * once, in the constructor, from the player or the fighter manager.
 */
using Core.Gameplay;
using Core.MVP;
using Core.PlayerModule;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the gameplay screen shows: the owners' own observable values, none of them copied.</summary>
public sealed class GameplayScreenModel : IModel<GameplayScreenModel>, IGeneralModel
{
    public GameplayScreenModel(IPlayer player, IAddFighterManager addFighterManager)
    {
        levelProgressValue = player.LevelProgression.CurrentLevel;
        MoneyValue = player.Wallet.GetMoneyProperty(MoneyType.Coins);
        CountFreeSoldercCount = player.LevelProgression.CurrentCountFreeSoldier;
        // Infantryman feeds the melee button and Archer the ranger button, here and in the
        // purchase checks below; a mixed pair would show one fighter's price with the other's
        // availability.
        AddMeleeCost = addFighterManager.GetCost(AttackerType.Infantryman);
        AddRangerCost = addFighterManager.GetCost(AttackerType.Archer);
        CanAddMelee = addFighterManager.GetPurchaseOpportunity(AttackerType.Infantryman);
        CanAddRanger = addFighterManager.GetPurchaseOpportunity(AttackerType.Archer);
        HasRoom = addFighterManager.HasRoom;
    }

    /// <summary>
    /// The presenter reads this property when it binds, so an object assigned later is not the one
    /// it passed to Push and Follow.
    /// </summary>
    public IntProperty levelProgressValue { get; set; }
    public IntProperty MoneyValue { get; set; }
    public IntProperty CountFreeSoldercCount { get; }
    public IProperty<int> AddMeleeCost { get; }
    public IProperty<int> AddRangerCost { get; }
    public IProperty<bool> CanAddMelee { get; }
    public IProperty<bool> CanAddRanger { get; }
    public IProperty<bool> HasRoom { get; }

    public GameplayScreenModel Data => this;
}
