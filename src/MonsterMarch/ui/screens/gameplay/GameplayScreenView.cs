using System.Numerics;
using Core.Gameplay;
using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The heads-up layer over a level: the level label in the runner, and in the arena the coins, the buy
/// buttons, the fight button, the collection and epic buttons and the two tutorials.
/// </summary>
public sealed class GameplayScreenView : BaseScreenView, IView<IGameplayScreenPresenter>
{
    public const float FightPulseScale = 1.1f;
    public const float FightPulseSeconds = 0.75f;
    public const float AddSoldierHandScale = 2f;
    public const float MergeSwipeSeconds = 1f;

    // Scene settings, handed over once by the layout.
    private readonly Text _levelNumber;
    private readonly Text _arenaLevelNumber;
    private readonly WidgetGroup _levelXGamobjekt;
    private readonly WidgetGroup _coinsPanel;
    private readonly Text _coinsAmount;
    private readonly Button _fightButton;
    private readonly RectTransform _fightButtonAnimation;
    private readonly AddSoldierButton _addMeleeSoldierButton;
    private readonly AddSoldierButton _addRangerSoldierButton;
    private readonly Button _collectionButton;
    private readonly Button _epicCollectionButton;
    private readonly WidgetGroup _outlineStar;
    private readonly Button _epicButtonLeft;
    private readonly Button _epicButtonRight;
    private readonly WidgetGroup _dimmedScreen;
    private readonly RectTransform _animHand;
    private readonly RectTransform _arrowRect;
    private readonly RectTransform _handRect;
    private readonly RectTransform _mergeTextObject;
    private readonly RectTransform _canvasRect;
    private readonly FighterDismissZoneView _dismissZone;

    // The scene keeps the merge arrow's default offset.
    private readonly float _tutorArrowOffset = 50f;

    /// <summary>Where a held fighter is dropped to leave the team.</summary>
    public IFighterDismissZone DismissZone => _dismissZone;

    /// <summary>Where the collection button is, for the card obtain window to fly its card into.</summary>
    public RectTransform CollectionButtonRect => _collectionButton.RectTransform;

    private float _baseArrowWidth;
    private Tween? _buttonTweener;
    private Tween? _animHandTweener;
    private Tween? _animArrowMergeTweener;
    private Tween? _animHandMergeTweener;

    public override ScreenType Type => ScreenType.Game;

    public IGameplayScreenPresenter? Presenter { get; private set; }

    /// <summary>The last fight-button pulse started.</summary>
    internal Tween? FightButtonPulse => _buttonTweener;

    /// <summary>The merge tutorial's arrow swipe, once one was started; a stopped one is kept, not replaced.</summary>
    internal Tween? MergeArrowSwipe => _animArrowMergeTweener;

    /// <summary>Takes the screen's widgets.</summary>
    public GameplayScreenView(GameplayScreenParts parts)
    {
        _levelNumber = parts.LevelNumber;
        _arenaLevelNumber = parts.ArenaLevelNumber;
        _levelXGamobjekt = parts.LevelXGamobjekt;
        _coinsPanel = parts.CoinsPanel;
        _coinsAmount = parts.CoinsAmount;
        _fightButton = parts.FightButton;
        _fightButtonAnimation = parts.FightButtonAnimation;
        _addMeleeSoldierButton = parts.AddMeleeSoldierButton;
        _addRangerSoldierButton = parts.AddRangerSoldierButton;
        _collectionButton = parts.CollectionButton;
        _epicCollectionButton = parts.EpicCollectionButton;
        _outlineStar = parts.OutlineStar;
        _epicButtonLeft = parts.EpicButtonLeft;
        _epicButtonRight = parts.EpicButtonRight;
        _dimmedScreen = parts.DimmedScreen;
        _animHand = parts.AnimHand;
        _arrowRect = parts.ArrowRect;
        _handRect = parts.HandRect;
        _mergeTextObject = parts.MergeTextObject;
        _canvasRect = parts.CanvasRect;
        _dismissZone = parts.DismissZone;
    }

    public void InitPresenter(IGameplayScreenPresenter presenter) => Presenter = presenter;

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        _baseArrowWidth = _arrowRect.SizeDelta.X;
        _fightButton.OnClick.AddListener(() => Presenter?.OnFightingStart());
        _addMeleeSoldierButton.SubscribeButton(() => Presenter?.OnAddMelee());
        _addRangerSoldierButton.SubscribeButton(() => Presenter?.OnAddRanger());
        _epicButtonLeft.OnClick.AddListener(() => Presenter?.OnEpicButtonClick(DisplayType.LeftButton));
        _epicButtonRight.OnClick.AddListener(() => Presenter?.OnEpicButtonClick(DisplayType.RightButton));
        _collectionButton.OnClick.AddListener(() => Presenter?.OnCollectionButton());
        _epicCollectionButton.OnClick.AddListener(() => Presenter?.OnEpicCollectionButton());
        float arrowHeight = _arrowRect.SizeDelta.Y;
        _arrowRect.SizeDelta = new Vector2(0f, arrowHeight);
        _handRect.SizeDelta = new Vector2(0f, arrowHeight);
        StartFightPulse();
    }

    public void SetCoinsValue(int money) => _coinsAmount.Value = AmountFormat.Format(money);

    public void SetAddMeleeCost(int cost) => _addMeleeSoldierButton.SetPriceText(AmountFormat.Format(cost));

    public void SetAddRangerCost(int cost) => _addRangerSoldierButton.SetPriceText(AmountFormat.Format(cost));

    public void SetProgressValue(int level)
    {
        _levelNumber.Value = $"Level {level}";
        _arenaLevelNumber.Value = $"lvl {level}";
    }

    public void SetCountFreeSolderAdd(int count) => _addMeleeSoldierButton.SetCountFreeSoldierAdd(count);

    public void SetInteractableAddMelee(bool interactable) => _addMeleeSoldierButton.SetInteractable(interactable);

    public void SetInteractableAddRanger(bool interactable) => _addRangerSoldierButton.SetInteractable(interactable);

    /// <summary>Both buy buttons say when a bought fighter would find no empty cell.</summary>
    public void SetRoom(bool hasRoom)
    {
        _addMeleeSoldierButton.SetRoom(hasRoom);
        _addRangerSoldierButton.SetRoom(hasRoom);
    }

    public void ToggleEpicButton(bool status, DisplayType displayType)
    {
        if (displayType == DisplayType.RightButton) _epicButtonRight.GameObject.SetActive(status);
        else if (displayType == DisplayType.LeftButton) _epicButtonLeft.GameObject.SetActive(status);
    }

    public void ToggleMeleeAdGroup(bool status) => _addMeleeSoldierButton.ToggleAdGroup(status);

    public void ToggleRangerAdGroup(bool status) => _addRangerSoldierButton.ToggleAdGroup(status);

    public void SetlevelProgress(bool status) => _levelXGamobjekt.GameObject.SetActive(status);

    public void SetButtonFight(bool status) => _fightButton.GameObject.SetActive(status);

    public void SetButtonAddSolder(bool status)
    {
        _addMeleeSoldierButton.GameObject.SetActive(status);
        _addRangerSoldierButton.GameObject.SetActive(status);
    }

    public void SetActiveCoinsPanel(bool status) => _coinsPanel.GameObject.SetActive(status);

    public void SetLevelArena()
    {
        _arenaLevelNumber.GameObject.SetActive(true);
        _levelNumber.GameObject.SetActive(false);
    }

    public void SetLevelRunner()
    {
        _levelNumber.GameObject.SetActive(true);
        _arenaLevelNumber.GameObject.SetActive(false);
    }

    public void SetActiveCollectionButton(bool isActive) => _collectionButton.GameObject.SetActive(isActive);

    public void SetActiveEpicCollectionButton(bool isActive)
    {
        _epicCollectionButton.GameObject.SetActive(isActive);
        _outlineStar.GameObject.SetActive(isActive);
    }

    public void ShowAddSoldierTutorial()
    {
        _dimmedScreen.GameObject.SetActive(true);
        _animHand.GameObject.SetActive(true);
        _animHandTweener?.Kill();
        _animHandTweener = _animHand.Transform.TweenScale(AddSoldierHandScale, FightPulseSeconds).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        _buttonTweener?.Kill();
    }

    /// <summary>
    /// Points the merge tutorial at a viewport position: x from 0 at the left to 1 at the right, y from
    /// 0 at the bottom to 1 at the top, as the camera reports it.
    /// </summary>
    public void ShowMergeTutorial(Vector3 viewportPos)
    {
        _handRect.GameObject.SetActive(true);
        _mergeTextObject.GameObject.SetActive(true);
        var canvas = _canvasRect.Size;
        // The canvas counts y downwards from its centre; the viewport counts it upwards from the bottom.
        float y = -(viewportPos.Y * canvas.Y - canvas.Y / 2f);
        float x = viewportPos.X * canvas.X - canvas.X / 2f;
        _arrowRect.AnchoredPosition = new Vector2(x - _tutorArrowOffset, y);
        var handSpot = new Vector2(x + _tutorArrowOffset + 25f, y);
        _handRect.AnchoredPosition = handSpot;
        _mergeTextObject.AnchoredPosition = handSpot;
        if (_animArrowMergeTweener == null)
        {
            float arrowHeight = _arrowRect.SizeDelta.Y;
            _animArrowMergeTweener = Swipe(_arrowRect, new Vector2(_baseArrowWidth, arrowHeight));
            _animHandMergeTweener = Swipe(_handRect, new Vector2(_baseArrowWidth, arrowHeight));
        }
        _animHandTweener?.Kill();
        _dimmedScreen.GameObject.SetActive(false);
        _animHand.GameObject.SetActive(false);
        SetButtonFight(false);
        SetButtonAddSolder(false);
    }

    public void StopTutor()
    {
        // Already gone after the merge hint; still up when the lesson ends with the fight.
        _animHandTweener?.Kill();
        _dimmedScreen.GameObject.SetActive(false);
        _animHand.GameObject.SetActive(false);
        _animArrowMergeTweener?.Kill();
        _animHandMergeTweener?.Kill();
        _arrowRect.GameObject.SetActive(false);
        _handRect.GameObject.SetActive(false);
        _mergeTextObject.GameObject.SetActive(false);
        _fightButtonAnimation.LocalScale = Vector2.One;
        StartFightPulse();
    }

    private void StartFightPulse()
    {
        _buttonTweener?.Kill();
        _buttonTweener = _fightButtonAnimation.Transform.TweenScale(FightPulseScale, FightPulseSeconds).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    private static Tween Swipe(RectTransform rect, Vector2 size) =>
        rect.TweenSize(size, MergeSwipeSeconds).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Restart);
}
