using System.Numerics;
using Core.Gameplay;
using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The heads-up layer over a level: the level label in the runner, and in the arena the coins, the buy
/// buttons, the fight button, the collection and epic buttons and the two tutorials. The merge lesson's
/// hand is placed anew every frame from where its two cells are on the screen, so it follows the camera
/// and any window size.
/// </summary>
public sealed class GameplayScreenView : BaseScreenView, IView<IGameplayScreenPresenter>
{
    public const float FightPulseScale = 1.1f;
    public const float FightPulseSeconds = 0.75f;
    public const float AddSoldierHandScale = 2f;
    public const float MergeSwipeSeconds = 1f;

    /// <summary>Seconds the lesson's hint after a refused drop stays up.</summary>
    public const float LessonHintSeconds = 2f;

    private const float LessonPillMargin = 30f;

    // Scene settings, handed over once by the layout.
    private readonly Text _levelNumber;
    private readonly Text _arenaLevelNumber;
    private readonly WidgetGroup _levelXGamobjekt;
    private readonly WidgetGroup _coinsPanel;
    private readonly Text _coinsAmount;
    private readonly CountUpText _coinsCount;
    private readonly Button _fightButton;
    private readonly RectTransform _fightButtonAnimation;
    private readonly AddSoldierButton _addMeleeSoldierButton;
    private readonly AddSoldierButton _addRangerSoldierButton;
    private readonly Button _collectionButton;
    private readonly Button _epicCollectionButton;
    private readonly WidgetGroup _outlineStar;
    private readonly Button _epicButtonLeft;
    private readonly Button _epicButtonRight;
    private readonly Text _epicNameLeft;
    private readonly Text _epicNameRight;
    private readonly WidgetGroup _dimmedScreen;
    private readonly RectTransform _animHand;
    private readonly RectTransform _arrowRect;
    private readonly RectTransform _handRect;
    private readonly RectTransform _mergeTextObject;
    private readonly RectTransform _lessonHint;
    private readonly RectTransform _canvasRect;
    private readonly FighterDismissZoneView _dismissZone;
    private readonly Action<float> _setSwipeProgress;

    /// <summary>Where a held fighter is dropped to leave the team.</summary>
    public IFighterDismissZone DismissZone => _dismissZone;

    /// <summary>Where the collection button is, for the card obtain window to fly its card into.</summary>
    public RectTransform CollectionButtonRect => _collectionButton.RectTransform;

    private Tween? _buttonTweener;
    private Tween? _animHandTweener;
    private Tween? _mergeSwipe;

    // The merge lesson's drag: from one cell onto its twin, as world points the camera sees.
    private Camera? _lessonCamera;
    private Vector3 _lessonFrom;
    private Vector3 _lessonTo;
    private float _swipeProgress;
    private float _lessonHintSecondsLeft;

    public override ScreenType Type => ScreenType.Game;

    public IGameplayScreenPresenter? Presenter { get; private set; }

    /// <summary>The last fight-button pulse started.</summary>
    internal Tween? FightButtonPulse => _buttonTweener;

    /// <summary>The merge tutorial's swipe, once one was started; a stopped one is kept, not replaced.</summary>
    internal Tween? MergeSwipe => _mergeSwipe;

    /// <summary>Takes the screen's widgets.</summary>
    public GameplayScreenView(GameplayScreenParts parts)
    {
        _levelNumber = parts.LevelNumber;
        _arenaLevelNumber = parts.ArenaLevelNumber;
        _levelXGamobjekt = parts.LevelXGamobjekt;
        _coinsPanel = parts.CoinsPanel;
        _coinsAmount = parts.CoinsAmount;
        _coinsCount = parts.CoinsCount;
        _fightButton = parts.FightButton;
        _fightButtonAnimation = parts.FightButtonAnimation;
        _addMeleeSoldierButton = parts.AddMeleeSoldierButton;
        _addRangerSoldierButton = parts.AddRangerSoldierButton;
        _collectionButton = parts.CollectionButton;
        _epicCollectionButton = parts.EpicCollectionButton;
        _outlineStar = parts.OutlineStar;
        _epicButtonLeft = parts.EpicButtonLeft;
        _epicButtonRight = parts.EpicButtonRight;
        _epicNameLeft = parts.EpicNameLeft;
        _epicNameRight = parts.EpicNameRight;
        _dimmedScreen = parts.DimmedScreen;
        _animHand = parts.AnimHand;
        _arrowRect = parts.ArrowRect;
        _handRect = parts.HandRect;
        _mergeTextObject = parts.MergeTextObject;
        _lessonHint = parts.LessonHint;
        _canvasRect = parts.CanvasRect;
        _dismissZone = parts.DismissZone;
        _setSwipeProgress = progress => _swipeProgress = progress;
    }

    public void InitPresenter(IGameplayScreenPresenter presenter) => Presenter = presenter;

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        _fightButton.OnClick.AddListener(() => Presenter?.OnFightingStart());
        _addMeleeSoldierButton.SubscribeButton(() => Presenter?.OnAddMelee());
        _addRangerSoldierButton.SubscribeButton(() => Presenter?.OnAddRanger());
        _epicButtonLeft.OnClick.AddListener(() => Presenter?.OnEpicButtonClick(DisplayType.LeftButton));
        _epicButtonRight.OnClick.AddListener(() => Presenter?.OnEpicButtonClick(DisplayType.RightButton));
        _collectionButton.OnClick.AddListener(() => Presenter?.OnCollectionButton());
        _epicCollectionButton.OnClick.AddListener(() => Presenter?.OnEpicCollectionButton());
        _arrowRect.SizeDelta = new Vector2(0f, _arrowRect.SizeDelta.Y);
        StartFightPulse();
    }

    protected override void LateUpdate()
    {
        if (_handRect.GameObject.ActiveSelf) PlaceMergeLesson();
        if (_lessonHintSecondsLeft <= 0f) return;
        _lessonHintSecondsLeft -= World.Time.UnscaledDeltaTime;
        if (_lessonHintSecondsLeft <= 0f) HideLessonHint();
    }

    /// <summary>The coins count to the new amount; the text shows the amount counted to as soon as the count ends.</summary>
    public void SetCoinsValue(int money) => _coinsCount.CountTo(money);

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

    public void SetEpicMonsterName(DisplayType displayType, string name)
    {
        if (displayType == DisplayType.RightButton) _epicNameRight.Value = name;
        else if (displayType == DisplayType.LeftButton) _epicNameLeft.Value = name;
    }

    public void ToggleMeleeAdGroup(bool status) => _addMeleeSoldierButton.ToggleAdGroup(status);

    public void ToggleRangerAdGroup(bool status) => _addRangerSoldierButton.ToggleAdGroup(status);

    public void SetlevelProgress(bool status) => _levelXGamobjekt.GameObject.SetActive(status);

    public void SetButtonFight(bool status) => _fightButton.GameObject.SetActive(status);

    /// <summary>The fight can be started now.</summary>
    public bool IsFightButtonShown => _fightButton.GameObject.ActiveInHierarchy;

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
    /// Shows the merge lesson's hand dragging from one world point onto another, as the camera sees them:
    /// the two cells of the pair.
    /// </summary>
    public void ShowMergeTutorial(Camera camera, Vector3 from, Vector3 to)
    {
        _lessonCamera = camera;
        _lessonFrom = from;
        _lessonTo = to;
        _handRect.GameObject.SetActive(true);
        _mergeTextObject.GameObject.SetActive(_lessonHintSecondsLeft <= 0f);
        _mergeSwipe ??= Tweens.Float(World.Tweens, 0f, 1f, MergeSwipeSeconds, _setSwipeProgress)
            .SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Restart).SetUnscaled();
        PlaceMergeLesson();
        _animHandTweener?.Kill();
        _dimmedScreen.GameObject.SetActive(false);
        _animHand.GameObject.SetActive(false);
        SetButtonFight(false);
        SetButtonAddSolder(false);
    }

    /// <summary>A drop the lesson refused: for a moment the hint says where the soldier goes, in place of the lesson's caption.</summary>
    public void ShowLessonHint()
    {
        _lessonHintSecondsLeft = LessonHintSeconds;
        _lessonHint.GameObject.SetActive(true);
        _mergeTextObject.GameObject.SetActive(false);
    }

    public void StopTutor()
    {
        // Already gone after the merge hint; still up when the lesson ends with the fight.
        _animHandTweener?.Kill();
        _dimmedScreen.GameObject.SetActive(false);
        _animHand.GameObject.SetActive(false);
        _mergeSwipe?.Kill();
        _arrowRect.GameObject.SetActive(false);
        _handRect.GameObject.SetActive(false);
        _mergeTextObject.GameObject.SetActive(false);
        _lessonHintSecondsLeft = 0f;
        _lessonHint.GameObject.SetActive(false);
        _fightButtonAnimation.LocalScale = Vector2.One;
        StartFightPulse();
    }

    private void HideLessonHint()
    {
        _lessonHint.GameObject.SetActive(false);
        _mergeTextObject.GameObject.SetActive(_handRect.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The fingertip at its point of the swipe between the two cells, the arrow trailing it from the first,
    /// the caption and the hint over the pair. The two cells stand in one row, so the arrow is level.
    /// </summary>
    private void PlaceMergeLesson()
    {
        if (_lessonCamera == null) return;
        var from = CanvasPoint(_lessonCamera, _lessonFrom);
        var to = CanvasPoint(_lessonCamera, _lessonTo);
        var tip = Vector2.Lerp(from, to, _swipeProgress);
        _handRect.AnchoredPosition = tip;
        _arrowRect.Pivot = new Vector2(to.X < from.X ? 1f : 0f, 0.5f);
        _arrowRect.AnchoredPosition = from;
        _arrowRect.SizeDelta = new Vector2(MathF.Abs(tip.X - from.X), _arrowRect.SizeDelta.Y);
        var overPair = (from + to) * 0.5f;
        PlaceOnScreen(_mergeTextObject, overPair);
        PlaceOnScreen(_lessonHint, overPair);
    }

    // Over the pair, but no nearer the canvas's side edges than the margin.
    private void PlaceOnScreen(RectTransform pill, Vector2 at)
    {
        float room = MathF.Max(0f, (_canvasRect.Size.X - pill.SizeDelta.X) * 0.5f - LessonPillMargin);
        pill.AnchoredPosition = new Vector2(Math.Clamp(at.X, -room, room), at.Y);
    }

    /// <summary>Where a world point is on the canvas: reference pixels from its centre, y downwards, whatever the window's size.</summary>
    private Vector2 CanvasPoint(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var area = _canvasRect.ScreenRect;
        float scale = area.Width / MathF.Max(1f, _canvasRect.Size.X);
        var center = area.Center;
        return new Vector2((screen.X - center.X) / scale, (screen.Y - center.Y) / scale);
    }

    private void StartFightPulse()
    {
        _buttonTweener?.Kill();
        _buttonTweener = _fightButtonAnimation.Transform.TweenScale(FightPulseScale, FightPulseSeconds).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }
}
