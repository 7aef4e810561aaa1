/*
 * Stands between the game and the gameplay screen in both directions. Calls from the game go
 * straight to the view, while taps reported by the view go to the use cases. Values such as coins,
 * costs and room take a third path: BindModel connects the model's properties to the view's
 * setters, so they need no method here.
 */
using System.Numerics;
using Core.UI;
using MonsterMarch.Engine;

namespace Core.View.Presenters;

/// <summary>What the rest of the game talks to about the gameplay screen.</summary>
public sealed class GameplayScreenPresenter
    : BasePresenter<GameplayScreenModel, GameScreenProxyView, GameplayScreenView, GameplayScreenUseCases>, IGameplayScreenPresenter
{
    public GameplayScreenPresenter(GameplayScreenModel model, GameScreenProxyView proxyView, GameplayScreenUseCases useCases)
        : base(model, proxyView, useCases) { }

    /// <summary>
    /// Without a view the call does nothing and is not kept for later, so a state set too early has
    /// to be set again; the same holds for the other calls through View?.
    /// </summary>
    public void ToggleMeleeAdGroup(bool status) => View?.ToggleMeleeAdGroup(status);

    public void ToggleRangerAdGroup(bool status) => View?.ToggleRangerAdGroup(status);

    public void SetlevelProgress(bool status) => View?.SetlevelProgress(status);

    public void SetButtonFight(bool status) => View?.SetButtonFight(status);

    public void SetButtonAddSolder(bool status) => View?.SetButtonAddSolder(status);

    public void SetActiveCoinsPanel(bool status) => View?.SetActiveCoinsPanel(status);

    public void OnFightingStart() => UseCases.StartFightHandler();

    /// <summary>
    /// Melee uses the handler without a fighter type in its name; the ranger has its own,
    /// AddRangerHandler.
    /// </summary>
    public void OnAddMelee() => UseCases.AddSolderHandler();

    public void ShowAddSoldierTutor() => View?.ShowAddSoldierTutorial();

    /// <summary>
    /// Camera and both points are passed on as they come; no conversion to screen positions happens
    /// here.
    /// </summary>
    public void ShowMergeTutor(Camera camera, Vector3 from, Vector3 to) => View?.ShowMergeTutorial(camera, from, to);

    public void ShowLessonHint() => View?.ShowLessonHint();

    public void StopTutor() => View?.StopTutor();

    /// <summary>
    /// Showing and hiding share one view method and differ only in the flag, and displayType picks
    /// the button.
    /// </summary>
    public void ShowEpicMonsterButton(DisplayType displayType) => View?.ToggleEpicButton(true, displayType);

    public void HideEpicMonsterButton(DisplayType displayType) => View?.ToggleEpicButton(false, displayType);

    public void SetEpicMonsterName(DisplayType displayType, string name) => View?.SetEpicMonsterName(displayType, name);

    public void SetLevelArena() => View?.SetLevelArena();

    public void SetLevelRunner() => View?.SetLevelRunner();

    public void SetActiveCollectionButton(bool isActive) => View?.SetActiveCollectionButton(isActive);

    public void OnAddRanger() => UseCases.AddRangerHandler();

    public void OnEpicButtonClick(DisplayType displayType) => UseCases.OpenEpicWindow(displayType);

    public void OnCollectionButton() => UseCases.CollectionButtonHandler();

    public void SetActiveEpicCollectionButton(bool isActive) => View?.SetActiveEpicCollectionButton(isActive);

    public void OnEpicCollectionButton() => UseCases.EpicCollectionButtonHandler();

    protected override void BindModel(GameplayScreenView view)
    {
        var model = Model;
        // Each of the eight values appears twice, once in Push and once in Follow, with the same
        // setter. A new value needs both lines, and the setter must accept the property's type.
        Push(model.MoneyValue, view.SetCoinsValue);
        Push(model.levelProgressValue, view.SetProgressValue);
        Push(model.CountFreeSoldercCount, view.SetCountFreeSolderAdd);
        Push(model.AddMeleeCost, view.SetAddMeleeCost);
        Push(model.AddRangerCost, view.SetAddRangerCost);
        Push(model.CanAddMelee, view.SetInteractableAddMelee);
        Push(model.CanAddRanger, view.SetInteractableAddRanger);
        Push(model.HasRoom, view.SetRoom);
        // The order differs slightly from the block above, with level before coins, so compare the
        // two blocks by name and not by position.
        Follow(model.levelProgressValue, view.SetProgressValue);
        Follow(model.MoneyValue, view.SetCoinsValue);
        Follow(model.CountFreeSoldercCount, view.SetCountFreeSolderAdd);
        Follow(model.AddMeleeCost, view.SetAddMeleeCost);
        Follow(model.AddRangerCost, view.SetAddRangerCost);
        Follow(model.CanAddMelee, view.SetInteractableAddMelee);
        Follow(model.CanAddRanger, view.SetInteractableAddRanger);
        Follow(model.HasRoom, view.SetRoom);
    }

    protected override void InitView(GameplayScreenView view)
    {
        // Init runs before the view receives its presenter, so code in Init cannot rely on this
        // presenter being set.
        view.Init();
        view.InitPresenter(this);
    }
}
