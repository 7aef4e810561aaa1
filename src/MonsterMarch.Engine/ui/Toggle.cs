namespace MonsterMarch.Engine;

/// <summary>An on/off switch; each tap flips it. The optional checkmark is shown only while on.</summary>
public sealed class Toggle : PressableWidget
{
    private bool _isOn;
    private Graphic? _checkmark;

    public ValueEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Sets the state for display (e.g. loading settings) without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    protected override void OnTapped() => IsOn = !_isOn;

    private void ShowCheckmark()
    {
        if (_checkmark != null) _checkmark.Enabled = _isOn;
    }
}
