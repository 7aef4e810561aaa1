using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// A line or block of text in its object's rect. With <see cref="AutoSize"/> the drawn size
/// (<see cref="ResolvedFontSize"/>) is the largest between the min and max sizes that fits the rect.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private float _fontSize = 40f;
    private float _minFontSize = 16f;
    private float _maxFontSize = 80f;
    private bool _wrap;
    private bool _autoSize;
    private bool _fitStale = true;
    private Vector2 _fittedFor;
    private float _fittedSize;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set => SetFitField(ref _value, value ?? "");
    }

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetFitField(ref _fontSize, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => SetFitField(ref _minFontSize, value);
    }

    public float MaxFontSize
    {
        get => _maxFontSize;
        set => SetFitField(ref _maxFontSize, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => SetFitField(ref _wrap, value);
    }

    public bool AutoSize
    {
        get => _autoSize;
        set => SetFitField(ref _autoSize, value);
    }

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>The font size to draw with, in reference pixels (multiply by the rect's pixels per unit).</summary>
    public float ResolvedFontSize
    {
        get
        {
            if (!_autoSize) return _fontSize;
            RectTransform.EnsureFramePass();
            return _fittedSize;
        }
    }

    /// <summary>The unwrapped size of the text at <see cref="FontSize"/>, in reference pixels.</summary>
    public Vector2 PreferredSize => UiServices.TextMeasurer.Measure(_value, _fontSize);

    internal override void OnLaidOut(float groupAlpha, bool raycastable, bool clipped, Rect clip)
    {
        base.OnLaidOut(groupAlpha, raycastable, clipped, clip);
        var box = RectTransform.CachedSize;
        if (!_autoSize || (!_fitStale && box == _fittedFor)) return;
        _fittedFor = box;
        _fitStale = false;
        _fittedSize = FitFontSize(box);
    }

    private float FitFontSize(Vector2 box)
    {
        // Whole sizes only: a binary search for the largest size that fits, the minimum if none does.
        int low = (int)MathF.Ceiling(_minFontSize);
        int high = (int)MathF.Floor(_maxFontSize);
        float best = _minFontSize;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (Fits(mid, box))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private bool Fits(float size, Vector2 box)
    {
        var measured = UiServices.TextMeasurer.Measure(_value, size);
        if (!_wrap) return measured.X <= box.X && measured.Y <= box.Y;
        // Wrapped: estimate the line count from how many box widths the text spans.
        if (box.X <= 0f) return false;
        float lines = MathF.Max(1f, MathF.Ceiling(measured.X / box.X));
        return measured.Y * lines <= box.Y;
    }

    private void SetFitField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        _fitStale = true;
        SetLayoutField(ref field, value);
    }
}
