using Core.UI;
using MonsterMarch.Engine;

namespace Core.MVP;

/// <summary>
/// An album window: the album on a melee and a ranged tab, closed by its close button or by a tap on
/// the dimmed background around it. The tabs work as a pair: choosing one switches the other off, and
/// the chosen one stays on when tapped again.
/// </summary>
public abstract class CollectionWindowView : BaseWindowView
{
    // Scene settings, handed over once by the layout.
    private readonly Button _closeButton;
    private readonly Button _backgroundButton;
    private readonly Toggle _meleeCardsTab;
    private readonly Toggle _rangeCardsTab;

    private Action? _closeButtonCallback;
    private Action<bool>? _meleeCardsTabCallback;
    private Action<bool>? _rangeCardsTabCallback;

    public override ViewType View => ViewType.Window;

    public override PressableWidget BackButton => _closeButton;

    /// <summary>Takes the window's widgets.</summary>
    protected CollectionWindowView(CollectionWindowParts parts)
    {
        _closeButton = parts.CloseButton;
        _backgroundButton = parts.BackgroundButton;
        _meleeCardsTab = parts.MeleeCardsTab;
        _rangeCardsTab = parts.RangeCardsTab;
    }

    public void SetCallbacks(Action closeButtonCallback, Action<bool> meleeCardsTabCallback, Action<bool> rangeCardsTabCallback)
    {
        _closeButtonCallback = closeButtonCallback;
        _meleeCardsTabCallback = meleeCardsTabCallback;
        _rangeCardsTabCallback = rangeCardsTabCallback;
    }

    /// <summary>Enters the view in the registry under its own class.</summary>
    protected abstract void Register();

    protected sealed override void OnAwake()
    {
        Register();
        _closeButton.OnClick.AddListener(OnClose);
        _backgroundButton.OnClick.AddListener(OnClose);
        _meleeCardsTab.OnValueChanged.AddListener(OnMeleeTab);
        _rangeCardsTab.OnValueChanged.AddListener(OnRangeTab);
    }

    private void OnClose() => _closeButtonCallback?.Invoke();

    private void OnMeleeTab(bool isOn) => OnTabChanged(isOn, _meleeCardsTab, _rangeCardsTab, _meleeCardsTabCallback);

    private void OnRangeTab(bool isOn) => OnTabChanged(isOn, _rangeCardsTab, _meleeCardsTab, _rangeCardsTabCallback);

    private static void OnTabChanged(bool isOn, Toggle tab, Toggle other, Action<bool>? callback)
    {
        if (isOn) other.IsOn = false;
        else if (!other.IsOn)
        {
            tab.SetIsOnWithoutNotify(true);
            return;
        }
        callback?.Invoke(isOn);
    }
}
