using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>
/// The keys of each action, kept in the preferences store: an action the player never rebound answers
/// to its default keys (both the arrow and the letter for steering). Rebinding a key another action
/// holds takes it from that action, which gets the rebound action's keys when it is left with none.
/// </summary>
public sealed class KeyMap
{
    public const string PreferencePrefix = "Keys.";

    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    private static readonly Key[][] Defaults =
    [
        [Key.Left, Key.A],
        [Key.Right, Key.D],
        [Key.Escape],
        [Key.F11],
        [Key.Space],
    ];

    private readonly IPreferences _preferences;
    private readonly Key[][] _keys = new Key[Actions.Length][];

    public KeyMap(IPreferences preferences)
    {
        _preferences = preferences;
        foreach (var action in Actions) _keys[(int)action] = Load(action);
    }

    /// <summary>The key shown for the action: its first.</summary>
    public Key KeyFor(GameAction action) => _keys[(int)action][0];

    public IReadOnlyList<Key> KeysFor(GameAction action) => _keys[(int)action];

    public static IReadOnlyList<Key> DefaultKeysFor(GameAction action) => Defaults[(int)action];

    /// <summary>Held, or tapped since the last frame, by any of the action's keys.</summary>
    public bool IsPressed(InputState input, GameAction action)
    {
        var keys = _keys[(int)action];
        for (int i = 0; i < keys.Length; i++)
            if (input.IsKeyHeld(keys[i]) || input.WentDown(keys[i])) return true;
        return false;
    }

    public bool WentDown(InputState input, GameAction action)
    {
        var keys = _keys[(int)action];
        for (int i = 0; i < keys.Length; i++)
            if (input.WentDown(keys[i])) return true;
        return false;
    }

    /// <summary>The action answers to <paramref name="key"/> alone from now on, and across restarts.</summary>
    public void Rebind(GameAction action, Key key)
    {
        var previous = _keys[(int)action];
        foreach (var other in Actions)
        {
            var held = _keys[(int)other];
            if (other == action || Array.IndexOf(held, key) < 0) continue;
            var left = Array.FindAll(held, k => k != key);
            Store(other, left.Length > 0 ? left : previous);
        }
        Store(action, [key]);
        _preferences.Save();
    }

    public void ResetToDefaults()
    {
        foreach (var action in Actions)
        {
            _keys[(int)action] = Defaults[(int)action];
            _preferences.DeleteKey(PreferencePrefix + action);
        }
        _preferences.Save();
    }

    private void Store(GameAction action, Key[] keys)
    {
        _keys[(int)action] = keys;
        _preferences.SetString(PreferencePrefix + action, string.Join(',', keys));
    }

    /// <summary>A stored value that names no key falls back to the defaults, with a warning.</summary>
    private Key[] Load(GameAction action)
    {
        string name = PreferencePrefix + action;
        if (!_preferences.HasKey(name)) return Defaults[(int)action];
        string stored = _preferences.GetString(name);
        var parts = stored.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var keys = new Key[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (Enum.TryParse(parts[i], ignoreCase: false, out keys[i]) && Enum.IsDefined(keys[i])) continue;
            Log.Warning($"Key binding {name} = \"{stored}\" names no key; the defaults are used");
            return Defaults[(int)action];
        }
        if (keys.Length > 0) return keys;
        Log.Warning($"Key binding {name} is empty; the defaults are used");
        return Defaults[(int)action];
    }
}
