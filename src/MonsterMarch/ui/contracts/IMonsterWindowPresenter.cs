using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The epic monster offer window; the battle state opens it and fills it with an offer.</summary>
public interface IMonsterWindowPresenter : IPresenter<MonsterWindowModel, MonsterWindowProxyView, MonsterWindowView>
{
    /// <summary>
    /// Shows the offer of <paramref name="displayType"/> (the window's own, or a button's) with its numbers
    /// and ads progress, in the boss layout on a boss level.
    /// </summary>
    void SetMonsterWindowParams(bool isBossLevel, DisplayType displayType);

    /// <summary>The boss the boss layout's banner names; none leaves the name line empty.</summary>
    void SetBossName(string? bossName);
}
