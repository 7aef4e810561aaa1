using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The game's own rating dialog: five stars, "Rate" and "Not now". It holds the game while it is
/// open; closing it either way hands the stars given (none for "Not now") to whoever opened it.
/// </summary>
public sealed class RatingDialogView : BasePopupView
{
    public static readonly Color StarOn = UiPalette.Gold;
    public static readonly Color StarOff = new(0.82f, 0.8f, 0.88f, 1f);

    private readonly Button[] _stars;
    private readonly Image[] _starFaces;
    private readonly Button _rateButton;
    private readonly Button _notNowButton;
    private Action<int?>? _closed;

    public RatingDialogView(RatingDialogParts parts)
    {
        _stars = parts.Stars;
        _starFaces = parts.StarFaces;
        _rateButton = parts.RateButton;
        _notNowButton = parts.NotNowButton;
        for (int i = 0; i < _stars.Length; i++)
        {
            int given = i + 1;
            _stars[i].OnClick.AddListener(() => Choose(given));
        }
        _rateButton.OnClick.AddListener(() => Close(Stars));
        _notNowButton.OnClick.AddListener(() => Close(null));
    }

    public override ViewType View => ViewType.Popup;

    public override global::PopupType Type => global::PopupType.Rating;

    public override PressableWidget BackButton => _notNowButton;

    /// <summary>The stars chosen so far; 0 until one is tapped.</summary>
    public int Stars { get; private set; }

    /// <summary>Opens the dialog; <paramref name="closed"/> runs once with the stars given, or null.</summary>
    public void Open(Action<int?> closed)
    {
        _closed = closed;
        Stars = 0;
        PaintStars();
        Show();
        World.Time.Hold.Hold(this);
    }

    protected override void OnAwake() => UIManager._instance.RegisterView(this);

    protected override void OnDestroyInner() => World.Time.Hold.Release(this);

    private void Choose(int stars)
    {
        Stars = stars;
        PaintStars();
    }

    private void PaintStars()
    {
        for (int i = 0; i < _starFaces.Length; i++) _starFaces[i].Color = i < Stars ? StarOn : StarOff;
        _rateButton.Interactable = Stars > 0;
    }

    private void Close(int? stars)
    {
        var closed = _closed;
        _closed = null;
        Hide();
        World.Time.Hold.Release(this);
        closed?.Invoke(stars);
    }
}
