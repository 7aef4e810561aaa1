using System.Numerics;
using Core.CardCollection;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// Presents a card just won by a merge. Closing it, by either button, flies the card into the arena
/// screen's collection button, shrinking to nothing, and then hides the window.
/// </summary>
public sealed class CardObtainWindowView : BaseWindowView
{
    public const float ANIMATION_DURATION = 0.5f;

    // Scene settings, handed over once by the layout. The frame and panel pictures are the colours the card is painted in.
    private readonly RectTransform _body;
    private readonly Image _background;
    private readonly Image _characterSprite;
    private readonly Image _cardBodySprite;
    private readonly Image _paramsPanelSprite;
    private readonly Color _commonBodySprite;
    private readonly Color _commonPanelSprite;
    private readonly Color _epicBodySprite;
    private readonly Color _epicPanelSprite;
    private readonly Text _hp;
    private readonly Text _damage;
    private readonly Text _characterName;
    private readonly Button _closeButton;
    private readonly Button _continueButton;

    // Where the arena screen's collection button is; received from the scene builder.
    private readonly RectTransform _collectionButtonRect;

    private Action? _closeButtonCallback;
    private Action? _continueButtonCallback;
    private Vector2 _anchoredStartPos;
    private Tween? _moveTween;
    private Tween? _scaleTween;

    public override ViewType View => ViewType.Window;

    public override WindowType Type => WindowType.CardObtain;

    /// <summary>Hidden while the card flies, so Esc then waits for the window to close.</summary>
    public override PressableWidget BackButton => _closeButton;

    /// <summary>Takes the window's widgets.</summary>
    public CardObtainWindowView(CardObtainWindowParts parts)
    {
        _body = parts.Body;
        _background = parts.Background;
        _characterSprite = parts.CharacterSprite;
        _cardBodySprite = parts.CardBodySprite;
        _paramsPanelSprite = parts.ParamsPanelSprite;
        _commonBodySprite = parts.CommonBodySprite;
        _commonPanelSprite = parts.CommonPanelSprite;
        _epicBodySprite = parts.EpicBodySprite;
        _epicPanelSprite = parts.EpicPanelSprite;
        _hp = parts.Hp;
        _damage = parts.Damage;
        _characterName = parts.CharacterName;
        _closeButton = parts.CloseButton;
        _continueButton = parts.ContinueButton;
        _collectionButtonRect = parts.CollectionButtonRect;
    }

    public void SetCallbacks(Action closeButtonCallback, Action continueButtonCallback)
    {
        _closeButtonCallback = closeButtonCallback;
        _continueButtonCallback = continueButtonCallback;
    }

    public void MakeCommonCard() => Paint(_commonBodySprite, _commonPanelSprite);

    public void MakeEpicCard() => Paint(_epicBodySprite, _epicPanelSprite);

    public void SetCharacterSprite(string picture) => _characterSprite.SpriteId = picture;

    public void SetHP(int hp) => _hp.Value = CardNumberFormat.Short(hp);

    public void SetDamage(int damage) => _damage.Value = CardNumberFormat.Short(damage);

    public void SetName(string name) => _characterName.Value = name.ToUpperInvariant();

    public void AnimateCardToCollection(Action onComplete)
    {
        _closeButton.GameObject.SetActive(false);
        _continueButton.GameObject.SetActive(false);
        _background.Enabled = false;
        StopFlight();
        _moveTween = _body.TweenAnchoredPosition(CollectionButtonPosition(), ANIMATION_DURATION).SetEase(Ease.Linear);
        _scaleTween = _body.Transform.TweenScale(0f, ANIMATION_DURATION).SetEase(Ease.Linear).SetUnscaled().SetTarget(_body)
            .OnComplete(() => EndFlight(onComplete));
    }

    protected override void OnAwake()
    {
        UIManager._instance.RegisterView(this);
        _closeButton.OnClick.AddListener(() => _closeButtonCallback?.Invoke());
        _continueButton.OnClick.AddListener(() => _continueButtonCallback?.Invoke());
        _anchoredStartPos = _body.AnchoredPosition;
    }

    // A window closed by the game in mid-flight gets its card back and calls nobody.
    protected override void OnHide()
    {
        if (_scaleTween == null) return;
        StopFlight();
        RestoreCard();
    }

    private void Paint(Color body, Color panel)
    {
        _cardBodySprite.Color = body;
        _paramsPanelSprite.Color = panel;
    }

    /// <summary>The card body's anchored position that puts it over the collection button, whatever their parents.</summary>
    private Vector2 CollectionButtonPosition()
    {
        var parent = RectTransform.Require(_body.Transform.Parent!.GameObject);
        var pixelsPerUnit = parent.PixelsPerUnit;
        // A window that is not on screen has no place to fly from; the card then only shrinks.
        if (pixelsPerUnit.X <= 0f || pixelsPerUnit.Y <= 0f) return _body.AnchoredPosition;
        var offset = _collectionButtonRect.ScreenRect.Center - _body.ScreenRect.Center;
        return _body.AnchoredPosition + new Vector2(offset.X / pixelsPerUnit.X, offset.Y / pixelsPerUnit.Y);
    }

    private void EndFlight(Action onComplete)
    {
        _moveTween = null;
        _scaleTween = null;
        RestoreCard();
        Hide();
        onComplete();
    }

    private void StopFlight()
    {
        _moveTween?.Kill();
        _scaleTween?.Kill();
        _moveTween = null;
        _scaleTween = null;
    }

    private void RestoreCard()
    {
        _body.Transform.LocalScale = Vector3.One;
        _body.AnchoredPosition = _anchoredStartPos;
        _closeButton.GameObject.SetActive(true);
        _continueButton.GameObject.SetActive(true);
        _background.Enabled = true;
    }
}
