/*
 * Fills the epic monster window: it picks the model's offer for a display slot, joins it by
 * TypeSolder with the character descriptor and the saved ads item, and hands them to the view.
 */
using Core.Monsters;
using Core.UI;
using MonsterMarch.Engine;

namespace Core.View.Presenters;

/// <summary>What the battle state talks to about the epic monster window.</summary>
public sealed class MonsterWindowPresenter
    : WindowPresenter<MonsterWindowModel, MonsterWindowProxyView, MonsterWindowView, MonsterWindowUseCases>, IMonsterWindowPresenter
{
    public MonsterWindowPresenter(MonsterWindowModel model, MonsterWindowProxyView proxyView, MonsterWindowUseCases useCases)
        : base(model, proxyView, useCases) { }

    public void SetMonsterWindowParams(bool isBossLevel, DisplayType displayType)
    {
        // Without a view the request is dropped, not kept for later.
        if (View is not { } view) return;
        if (Model.GetCurrentMonster(displayType) is not { } monster)
        {
            Log.Warning($"The monster window has no offer for {displayType}");
            return;
        }
        var descriptor = Model.CharactersHolder.GetPlayerSoldierDescriptor(monster.TypeSolder);
        var item = FindItem(monster.TypeSolder);
        // Checked before the view is touched, so a failed lookup leaves its earlier contents
        // unchanged.
        if (descriptor == null || item == null)
        {
            Log.Error($"The offered monster {monster.TypeSolder} has no player descriptor or no saved item");
            return;
        }
        view.ShowMonster(monster, descriptor, isBossLevel, item);
    }

    /// <summary>
    /// Changes only the banner's text; whether the banner shows depends on isBossLevel in
    /// SetMonsterWindowParams.
    /// </summary>
    public void SetBossName(string? bossName) => View?.ShowBossName(bossName ?? "");

    protected override void BindModel(MonsterWindowView view) => view.SetActions(UseCases.OnBuyMonster, UseCases.OnDismiss);

    private IMonsterItem? FindItem(TypeSolder kind)
    {
        foreach (var item in Model.MonstersAdsDataList)
            if (item.TypeSolder == kind) return item;
        return null;
    }
}
