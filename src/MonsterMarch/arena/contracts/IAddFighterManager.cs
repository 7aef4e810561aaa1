using Core.UI;

namespace Core.Gameplay;

/// <summary>Buying melee and ranged fighters: prices, add flags, free soldiers and the advertisement fighter.</summary>
public interface IAddFighterManager
{
    int MinAdSoldierLevelProperty { get; }
    bool IsRewardDone { get; set; }
    void Init();
    BoolProperty GetPurchaseOpportunity(AttackerType type);
    IntProperty GetCost(AttackerType type);
    void UpdateRewardOfferStatus();
    void AddFighter(AttackerType type);
    bool CheckHasEmptyCells();
    IProperty<bool> HasRoom { get; }
    void UpdateAdOpportunity(bool status, AttackerType type);
    void AddAdFighter(AttackerType type);
    int GetLevelOfUpgrade(AttackerType type);
    void RefreshAddOpportunities();
}
