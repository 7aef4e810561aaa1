using MonsterMarch.Engine;

namespace Core.Gameplay.Map;

/// <summary>One level's cell on the map: its disc (picture and colour), its ring, and the point a model stands on.</summary>
public sealed class MapCell : Behaviour
{
    /// <summary>Seconds of one swing of the blink towards the impulse colour.</summary>
    public const float BlinkSwingSeconds = 0.2f;

    /// <summary>Swings of the blink, there and back counted apart; an odd count ends on the impulse colour.</summary>
    public const int BlinkSwings = 5;

    /// <summary>The hue the blink starts from.</summary>
    public const float BlinkStartHue = 0.4f;

    internal MeshRenderer _mainSpriteRenderer = null!;
    internal MeshRenderer _outline = null!;
    internal Transform _modelRoot = null!;
    private Tween? _blink;

    public Transform ModelRoot => _modelRoot;

    public MapCellPicture Picture { get; private set; }

    public Color Color
    {
        get => _mainSpriteRenderer.Color;
        set => _mainSpriteRenderer.Color = value;
    }

    public bool IsBlinking => _blink is { IsActive: true };

    public void SetPicture(MapCellPicture picture)
    {
        Picture = picture;
        _outline.Visible = picture == MapCellPicture.Outlined;
    }

    /// <summary>
    /// Flares from the impulse colour's hue-shifted twin to the impulse colour and back, ending on the
    /// impulse colour, then settles on <paramref name="endColor"/>.
    /// </summary>
    public void SetColorAnimation(Color impulseColor, Color endColor)
    {
        StopColorAnimation();
        var (_, saturation, _) = ColorHsv.ToHsv(impulseColor);
        Color = ColorHsv.FromHsv(BlinkStartHue, saturation, 1f, impulseColor.A);
        _blink = Tweens.To(World.Tweens, () => Color, value => Color = value, impulseColor, BlinkSwingSeconds)
            .SetLoops(BlinkSwings, LoopType.Yoyo)
            .SetTarget(this)
            .OnComplete(() => Color = endColor);
    }

    /// <summary>Ends a running blink where it stands; the caller gives the cell its colour.</summary>
    public void StopColorAnimation()
    {
        _blink?.Kill();
        _blink = null;
    }

    protected override void OnDestroy() => StopColorAnimation();
}
