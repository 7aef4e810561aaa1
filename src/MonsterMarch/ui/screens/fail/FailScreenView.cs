using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The fail screen: the consolation coins and the button that tries the level again.</summary>
public sealed class FailScreenView : BaseScreenView, IView<IFailScreenPresenter>
{
    // Scene settings, handed over once by the layout.
    private readonly Button _tryAgainButton;
    private readonly Text _addCoinsLevelFaild;
    private readonly CountUpText _coinsCount;

    private Action? _tryAgainAction;

    public override ScreenType Type => ScreenType.Fail;

    public IFailScreenPresenter? Presenter { get; private set; }

    /// <summary>Takes the screen's widgets.</summary>
    public FailScreenView(FailScreenParts parts)
    {
        _tryAgainButton = parts.TryAgainButton;
        _addCoinsLevelFaild = parts.AddCoinsLevelFaild;
        _coinsCount = parts.CoinsCount;
    }

    public void InitPresenter(IFailScreenPresenter presenter) => Presenter = presenter;

    /// <summary>What the try-again button does.</summary>
    public void SetTryAgainAction(Action action) => _tryAgainAction = action;

    /// <summary>Shown at once; the screen counts it up from zero when it opens.</summary>
    public void AddCoinsLevelFaild(int coins) => _coinsCount.Set(coins);

    protected override void OnShow() => _coinsCount.CountFromZero();

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        _tryAgainButton.OnClick.AddListener(() => _tryAgainAction?.Invoke());
    }
}
