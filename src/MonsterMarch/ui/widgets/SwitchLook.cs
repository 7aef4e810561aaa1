using System.Numerics;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>Shows a toggle as a switch: the knob to the right on a green track while on, to the left on a grey one while off.</summary>
public sealed class SwitchLook : Behaviour
{
    private Toggle? _toggle;
    private Image? _track;
    private RectTransform? _knob;
    private Color _onColor;
    private Color _offColor;
    private float _travel;

    public void Configure(Toggle toggle, Image track, RectTransform knob, Color onColor, Color offColor, float travel)
    {
        _toggle = toggle;
        _track = track;
        _knob = knob;
        _onColor = onColor;
        _offColor = offColor;
        _travel = travel;
    }

    // Read every frame, so a value set without notice shows as well.
    protected override void LateUpdate()
    {
        if (_toggle == null || _track == null || _knob == null) return;
        bool on = _toggle.IsOn;
        _track.Color = on ? _onColor : _offColor;
        _knob.AnchoredPosition = new Vector2(on ? _travel : -_travel, 0f);
    }
}
