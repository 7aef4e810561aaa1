using System.Numerics;
using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;
using Tools;

namespace Core.UI;

/// <summary>
/// The win screen: the completed level, the coins earned, and either the multiplier offer (a swinging
/// indicator over five slots, paid with a rewarded ad, or declined) or a plain next button.
/// </summary>
public sealed class WinScreenView : BaseScreenView, IView<IWinScreenPresenter>
{
    public const float PulseSeconds = 0.5f;
    public const float NoThanksDelay = 1f;

    // Scene settings, handed over once by the layout.
    private readonly Button _nextLevelButton;
    private readonly RectTransform _nextLevelRectTransform;
    private readonly Button _noThanksButton;
    private readonly Button _noAdNextLevelButton;
    private readonly RectTransform _noAdNextLevelRectTransform;
    private readonly GameObject _adsGroup;
    private readonly GameObject _noAdsGroup;
    private readonly Text _levelXnumber;
    private readonly Text _coinsText;
    private readonly Text _addCoinsToComlitlevel;
    private readonly CountUpText _earnedCount;
    private readonly Text _multipliedCoinsText;
    private readonly RectTransform _indicator;
    private readonly RectTransform _leftBorder;
    private readonly RectTransform _rightBorder;

    private readonly Action _showNoThanks;
    private Tween? _buttonTweener;
    private Tween? _cashTweener;
    private Vector2 _nextLevelStartScale;
    private Vector2 _noAdNextLevelStartScale;
    private int? _shownMultiplied;

    public override ScreenType Type => ScreenType.Win;

    public IWinScreenPresenter? Presenter { get; private set; }

    /// <summary>Takes the screen's widgets.</summary>
    public WinScreenView(WinScreenParts parts)
    {
        _nextLevelButton = parts.NextLevelButton;
        _nextLevelRectTransform = parts.NextLevelRectTransform;
        _noThanksButton = parts.NoThanksButton;
        _noAdNextLevelButton = parts.NoAdNextLevelButton;
        _noAdNextLevelRectTransform = parts.NoAdNextLevelRectTransform;
        _adsGroup = parts.AdsGroup;
        _noAdsGroup = parts.NoAdsGroup;
        _levelXnumber = parts.LevelXnumber;
        _coinsText = parts.CoinsText;
        _addCoinsToComlitlevel = parts.AddCoinsToComlitlevel;
        _earnedCount = parts.EarnedCount;
        _multipliedCoinsText = parts.MultipliedCoinsText;
        _indicator = parts.Indicator;
        _leftBorder = parts.LeftBorder;
        _rightBorder = parts.RightBorder;
        _showNoThanks = ShowNoThanks;
    }

    public void InitPresenter(IWinScreenPresenter presenter)
    {
        Presenter = presenter;
        _noAdNextLevelButton.OnClick.AddListener(presenter.OnNoAdNextTap);
    }

    /// <summary>Wires the offer and decline buttons to the presenter given before.</summary>
    public override void Init()
    {
        if (Presenter is not { } presenter) return;
        _nextLevelButton.OnClick.AddListener(presenter.OnNextTap);
        _noThanksButton.OnClick.AddListener(presenter.OnDenyTap);
    }

    public void SetCoinsValue(int money) => _coinsText.Value = money.ToString(System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>The finish state has already moved on to the next level, so the completed one is one less.</summary>
    public void SetProgressValue(int level) => _levelXnumber.Value = $"Level {level - 1} Completed";

    /// <summary>Shown at once; the screen counts it up from zero when it opens.</summary>
    public void SetCoinsLevelComplid(int coins) => _earnedCount.Set(coins);

    public void SetCoinsMultiplied(int coins)
    {
        // PERF: the offer is pushed every frame while the indicator swings; the text changes only with the slot.
        if (_shownMultiplied == coins) return;
        _shownMultiplied = coins;
        _multipliedCoinsText.Value = AmountFormat.Offer(coins);
    }

    public void ToggleAdGroup(bool status)
    {
        _adsGroup.SetActive(status);
        _noAdsGroup.SetActive(!status);
        if (status)
        {
            Pulse(_nextLevelRectTransform, _nextLevelStartScale);
            CoroutineManager.DelayAction(NoThanksDelay, _showNoThanks);
        }
        else
        {
            Pulse(_noAdNextLevelRectTransform, _noAdNextLevelStartScale);
        }
    }

    public void SetIndicatorPosition(float position)
    {
        float left = _leftBorder.AnchoredPosition.X;
        float right = _rightBorder.AnchoredPosition.X;
        var at = _indicator.AnchoredPosition;
        _indicator.AnchoredPosition = at with { X = left + Math.Clamp(position, 0f, 1f) * (right - left) };
    }

    public void AnimatedCashViewAdding(int startMoney, int endMoneyInput, float duration)
    {
        _cashTweener?.Kill();
        _cashTweener = Tweens.To(World.Tweens, () => startMoney, SetCoinsLevelComplid, endMoneyInput, duration);
    }

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        _nextLevelStartScale = _nextLevelRectTransform.LocalScale;
        _noAdNextLevelStartScale = _noAdNextLevelRectTransform.LocalScale;
    }

    protected override void OnShow()
    {
        _noThanksButton.GameObject.SetActive(false);
        _earnedCount.CountFromZero();
    }

    protected override void OnHide()
    {
        _buttonTweener?.Kill();
        _buttonTweener = null;
    }

    private void ShowNoThanks()
    {
        // A screen switched to the plain next button meanwhile keeps its decline button hidden.
        if (_adsGroup.ActiveSelf) _noThanksButton.GameObject.SetActive(true);
    }

    /// <summary>The button breathes from its laid-out scale up to full size and back.</summary>
    private void Pulse(RectTransform button, Vector2 startScale)
    {
        _buttonTweener?.Kill();
        button.LocalScale = startScale;
        _buttonTweener = button.Transform.TweenScale(1f, PulseSeconds).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }
}
