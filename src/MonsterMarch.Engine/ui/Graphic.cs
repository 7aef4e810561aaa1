using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Something the renderer draws in its object's rect: an <see cref="Image"/> or a <see cref="Text"/>.</summary>
public abstract class Graphic : UiBehaviour
{
    private float _groupAlpha = 1f;
    private bool _isClipped;
    private Rect _clipRect;
    private bool _raycastable;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps stop at this graphic; a tap lands on the topmost raycast target under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Outline drawn around the shape or the glyphs; none while the width is 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in reference pixels.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The drawn alpha: the colour's alpha times the alpha of every widget group above.</summary>
    public float EffectiveAlpha
    {
        get
        {
            RectTransform.EnsureFramePass();
            return _groupAlpha * Color.A * Tint.A;
        }
    }

    /// <summary>The colour to draw with: colour, button tint and <see cref="EffectiveAlpha"/> combined.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c with { A = EffectiveAlpha };
        }
    }

    /// <summary>True when a scroll view above cuts this graphic to <see cref="ClipRect"/>.</summary>
    public bool IsClipped
    {
        get
        {
            RectTransform.EnsureFramePass();
            return _isClipped;
        }
    }

    /// <summary>Screen-pixel area outside which nothing of this graphic is drawn or hit.</summary>
    public Rect ClipRect
    {
        get
        {
            RectTransform.EnsureFramePass();
            return _clipRect;
        }
    }

    /// <summary>Multiplied into the colour by the button that uses this graphic.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Whether taps stop at this graphic in this frame's layout: a raycast target under no group that lets taps through.</summary>
    public bool TakesTaps
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            RectTransform.EnsureFramePass();
            return _raycastable && RaycastTarget;
        }
    }

    /// <summary>Against the pass the caller made sure of.</summary>
    internal bool IsHitBy(Vector2 point) =>
        _raycastable && RaycastTarget && RectTransform.CachedScreenRect.Contains(point) && (!_isClipped || _clipRect.Contains(point));

    internal virtual void OnLaidOut(float groupAlpha, bool raycastable, bool clipped, Rect clip)
    {
        _groupAlpha = groupAlpha;
        _raycastable = raycastable;
        _isClipped = clipped;
        _clipRect = clip;
    }
}
