using Core.Gameplay;
using MonsterMarch.Engine;

namespace Core;

/// <summary>
/// The colours that tell a gate's windows and the two teams apart: the usual ones, or a set every kind
/// of colour vision tells apart (blue against orange), with the teams' marker shapes under their feet.
/// Whatever wears these colours (the gates' windows, the fighters' team cues) follows a change at once.
/// </summary>
public sealed class GamePalette : Behaviour
{
    public static readonly Color GoodWindow = Color.FromHex("#3D9BFF").WithAlpha(0.5f);
    public static readonly Color BadWindow = Color.FromHex("#FF4D5E").WithAlpha(0.5f);
    public static readonly Color SafeGoodWindow = Color.FromHex("#0072B2").WithAlpha(0.55f);
    public static readonly Color SafeBadWindow = Color.FromHex("#E69F00").WithAlpha(0.55f);

    public static readonly Color PlayerBar = Color.FromHex("#4CD964");
    public static readonly Color EnemyBar = Color.FromHex("#FF5C5C");
    public static readonly Color BossBar = Color.FromHex("#FF3D7F");
    public static readonly Color SafePlayer = Color.FromHex("#2D8FE6");
    public static readonly Color SafeEnemy = Color.FromHex("#F0A000");

    private bool _colourBlind;

    public bool ColourBlind
    {
        get => _colourBlind;
        set
        {
            if (_colourBlind == value) return;
            _colourBlind = value;
            // PERF: the wearers are found through the world's sets, not an event, so a fighter taken
            // from a pool and switched on does not allocate a subscription.
            var windows = World.Set<WindowObstecal>();
            for (int i = 0; i < windows.Count; i++) windows[i].ApplyPalette();
            var teams = World.Set<TeamCues>();
            for (int i = 0; i < teams.Count; i++) teams[i].Apply();
        }
    }

    /// <summary>The world's palette, on its own object; one per world.</summary>
    public static GamePalette Build(World world, bool colourBlind)
    {
        var palette = new GameObject(world, nameof(GamePalette)).AddComponent<GamePalette>();
        palette._colourBlind = colourBlind;
        return palette;
    }

    /// <summary>The palette of the world; none in a world built without the game (a test's bare scene), where the usual colours hold.</summary>
    public static GamePalette? Of(World world)
    {
        var set = world.Set<GamePalette>();
        return set.Count > 0 ? set[0] : null;
    }

    public static Color WindowColour(GamePalette? palette, bool adds) => palette is { ColourBlind: true }
        ? adds ? SafeGoodWindow : SafeBadWindow
        : adds ? GoodWindow : BadWindow;

    public static Color BarColour(GamePalette? palette, ArenaTeam team, bool boss) => palette is { ColourBlind: true }
        ? team == ArenaTeam.Player ? SafePlayer : SafeEnemy
        : boss ? BossBar : team == ArenaTeam.Player ? PlayerBar : EnemyBar;

    protected override void OnEnable() => World.Set<GamePalette>().Add(this);

    protected override void OnDisable() => World.Set<GamePalette>().Remove(this);
}
