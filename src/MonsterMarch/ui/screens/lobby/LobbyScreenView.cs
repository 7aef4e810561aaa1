using System.Numerics;
using Core.Gameplay.Map;
using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The start screen over the freshly built level: the level label, the road to the next boss, the coins, a swiping hand; a tap anywhere but on the gear starts.</summary>
public sealed class LobbyScreenView : BaseScreenView, IView<ILobbyScreenPresenter>, IPointerDownHandler
{
    public const float HandSwipeSeconds = 1f;

    // Scene settings, handed over once by the layout.
    private readonly Text _coinsAmount;
    private readonly CountUpText _coinsCount;
    private readonly Text _levelXnumber;
    private readonly Image _handImage;
    private readonly RectTransform _handAnimPosition;
    private readonly GameObject _blockPanel;
    private readonly LevelProgressView _levelProgressView;
    private readonly Button _settingsButton;

    private Vector2 _startHandPosition;
    private Action? _startTapAction;
    private Tween? _handImageAnimTweener;

    public override ScreenType Type => ScreenType.Lobby;

    public ILobbyScreenPresenter? Presenter { get; private set; }

    /// <summary>Takes the screen's widgets.</summary>
    public LobbyScreenView(LobbyScreenParts parts)
    {
        _coinsAmount = parts.CoinsAmount;
        _coinsCount = parts.CoinsCount;
        _levelXnumber = parts.LevelXnumber;
        _handImage = parts.HandImage;
        _handAnimPosition = parts.HandAnimPosition;
        _blockPanel = parts.BlockPanel;
        _levelProgressView = parts.LevelProgressView;
        _settingsButton = parts.SettingsButton;
    }

    public void InitPresenter(ILobbyScreenPresenter presenter) => Presenter = presenter;

    /// <summary>What a tap on the screen does.</summary>
    public void SetStartTapAction(Action action) => _startTapAction = action;

    public void SetCoinsValue(int money) => _coinsCount.CountTo(money);

    /// <summary>The level label; from the second pass through the repeating levels on it names the wave too.</summary>
    public void SetLevelsProgress(int level, int wave) => _levelXnumber.Value = wave > 1 ? $"Level {level} · Wave {wave}" : $"Level {level}";

    public void SetLevelProgressBArResoures(ResourceProgresBar resources) => _levelProgressView.SetLevelProgressBArResoures(resources);

    /// <summary>The road to the next boss moves to the level.</summary>
    public void SetLevelProgresBar(int level) => _levelProgressView.Chenglevel(level);

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        _settingsButton.OnClick.AddListener(() => Presenter?.OnSettingsTap());
    }

    protected override void OnShow()
    {
        var hand = _handImage.RectTransform;
        _startHandPosition = hand.AnchoredPosition;
        _handImageAnimTweener?.Kill();
        _handImageAnimTweener = hand.TweenAnchoredPosition(_handAnimPosition.AnchoredPosition, HandSwipeSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _blockPanel.SetActive(true);
    }

    protected override void OnHide()
    {
        // Hidden before it was ever shown: the hand is still where the scene put it.
        if (_handImageAnimTweener == null) return;
        _handImageAnimTweener.Kill();
        _handImageAnimTweener = null;
        _handImage.RectTransform.AnchoredPosition = _startHandPosition;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        _startTapAction?.Invoke();
        _blockPanel.SetActive(false);
    }
}
