using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The player's keys, opened from the settings: a tap on an action's key waits for the next key
/// pressed and binds the action to it (Esc leaves it as it was); Reset brings back the defaults. It
/// holds the game while it is open, over the settings it was opened from.
/// </summary>
public sealed class KeysWindowView : BasePopupView
{
    public const string WaitingText = "Press a key";

    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    private readonly Button[] _keyButtons;
    private readonly Text[] _keyCaptions;
    private readonly Button _closeButton;
    private KeyMap? _keys;
    private int _choosing = -1;

    public KeysWindowView(KeysWindowParts parts)
    {
        _keyButtons = parts.KeyButtons;
        _keyCaptions = parts.KeyCaptions;
        _closeButton = parts.CloseButton;
        for (int i = 0; i < _keyButtons.Length; i++)
        {
            int action = i;
            _keyButtons[i].OnClick.AddListener(() => Choose(action));
        }
        parts.ResetButton.OnClick.AddListener(Reset);
        _closeButton.OnClick.AddListener(Close);
    }

    public override ViewType View => ViewType.Popup;

    public override global::PopupType Type => global::PopupType.Keys;

    public override PressableWidget BackButton => _closeButton;

    /// <summary>Waiting for the key an action is to take; the pause key means nothing else meanwhile.</summary>
    public bool IsChoosing => _choosing >= 0;

    public override bool IsOpen => GameObject.ActiveInHierarchy;

    public void Open(KeyMap keys)
    {
        _keys = keys;
        _choosing = -1;
        ShowKeys();
        Show();
        World.Time.Hold.Hold(this);
    }

    public void Close()
    {
        _choosing = -1;
        Hide();
        World.Time.Hold.Release(this);
    }

    protected override void OnAwake() => UIManager._instance.RegisterView(this);

    protected override void OnDestroyInner() => World.Time.Hold.Release(this);

    protected override void Update()
    {
        if (_choosing < 0 || _keys == null || !World.Input.TryKeyWentDown(out var key)) return;
        if (key != Key.Escape) _keys.Rebind(Actions[_choosing], key);
        _choosing = -1;
        ShowKeys();
    }

    private void Choose(int action)
    {
        _choosing = action;
        ShowKeys();
        _keyCaptions[action].Value = WaitingText;
    }

    private void Reset()
    {
        _keys?.ResetToDefaults();
        _choosing = -1;
        ShowKeys();
    }

    private void ShowKeys()
    {
        if (_keys == null) return;
        for (int i = 0; i < _keyCaptions.Length; i++) _keyCaptions[i].Value = KeyNames.Of(_keys.KeyFor(Actions[i]));
    }
}
