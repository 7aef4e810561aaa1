using System.Numerics;
using Core.MVP;
using Core.UI;
using MonsterMarch.Engine;

namespace Core.View.Presenters;

/// <summary>The arena and runner controls: buy buttons, fight button, epic offers, collections, coins, tutorials.</summary>
public interface IGameplayScreenPresenter : IPresenter<GameplayScreenModel, GameScreenProxyView, GameplayScreenView>
{
    void ToggleMeleeAdGroup(bool status);
    void ToggleRangerAdGroup(bool status);
    void SetlevelProgress(bool status);
    void SetButtonFight(bool status);
    void SetButtonAddSolder(bool status);
    void SetActiveCoinsPanel(bool status);
    void OnFightingStart();
    void OnAddMelee();
    void ShowAddSoldierTutor();

    /// <summary>Points the merge hand at a viewport position (x and y from 0 to 1 across the screen).</summary>
    void ShowMergeTutor(Camera camera, Vector3 from, Vector3 to);
    void ShowLessonHint();

    void StopTutor();
    void ShowEpicMonsterButton(DisplayType displayType);
    void HideEpicMonsterButton(DisplayType displayType);

    /// <summary>The name of the monster the epic button of the display type offers.</summary>
    void SetEpicMonsterName(DisplayType displayType, string name);
    void SetLevelArena();
    void SetLevelRunner();
    void SetActiveCollectionButton(bool isActive);
    void OnAddRanger();
    void OnEpicButtonClick(DisplayType displayType);
    void OnCollectionButton();
    void SetActiveEpicCollectionButton(bool isActive);
    void OnEpicCollectionButton();

    GameplayScreenUseCases UseCases { get; }
}
