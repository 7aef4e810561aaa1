using Core.Events;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// A coin amount that counts to its new value rather than jumping there. The texts of the count are
/// made when it starts, so the frames that show it build no string; the count runs on unscaled time,
/// so it plays under a held game too. It only shows: the amount itself is paid elsewhere, at once.
/// </summary>
public sealed class CountUpText : Behaviour
{
    public const float CountSeconds = 0.6f;

    /// <summary>How many texts one count shows on its way.</summary>
    public const int Steps = 20;

    private readonly string[] _texts = new string[Steps];
    private readonly Action<float> _showProgress;
    private Text? _text;
    private Func<int, string> _format = AmountFormat.Format;
    private Tween? _count;
    private int _value;
    private bool _hasValue;

    public CountUpText() => _showProgress = ShowProgress;

    /// <summary>The amount counted to, whatever the text shows on the way.</summary>
    public int Value => _value;

    public bool IsCounting => _count is { IsActive: true };

    public void Configure(Text text, Func<int, string> format)
    {
        _text = text;
        _format = format;
    }

    /// <summary>Shows <paramref name="value"/> at once.</summary>
    public void Set(int value)
    {
        _count?.Kill();
        _value = value;
        _hasValue = true;
        if (_text != null) _text.Value = _format(value);
    }

    /// <summary>Counts from the amount shown to <paramref name="value"/>; the first amount ever is shown at once.</summary>
    public void CountTo(int value)
    {
        if (!_hasValue)
        {
            Set(value);
            return;
        }
        if (value == _value && !IsCounting) return;
        Count(_value, value);
    }

    /// <summary>Counts the amount last set up from zero, as a screen that has just opened shows its reward.</summary>
    public void CountFromZero()
    {
        if (_hasValue && _value != 0) Count(0, _value);
    }

    private void Count(int from, int to)
    {
        _count?.Kill();
        _value = to;
        for (int i = 0; i < Steps; i++) _texts[i] = _format(from + (int)((long)(to - from) * (i + 1) / Steps));
        if (_text != null) _text.Value = _format(from);
        _count = Tweens.Float(World.Tweens, 0f, 1f, CountSeconds, _showProgress).SetEase(Ease.OutQuad).SetUnscaled();
    }

    private void ShowProgress(float progress)
    {
        var shown = _texts[Math.Clamp((int)(progress * Steps) - 1, 0, Steps - 1)];
        if (_text == null || ReferenceEquals(_text.Value, shown)) return;
        _text.Value = shown;
        EventAggregator.Post(this, CoinCountTickEvent.Shared);
    }

    protected override void OnDisable()
    {
        // A screen hidden mid-count shows the amount when it opens again.
        if (!IsCounting) return;
        _count!.Kill();
        if (_text != null) _text.Value = _texts[Steps - 1];
    }
}
