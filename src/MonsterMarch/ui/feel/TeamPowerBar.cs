using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The player's team power against the enemy's, as one bar split between them, shown while the fight
/// can still be started, so the player sees a fight coming. The powers are weighed in every frame
/// until the fight starts, shown or not, so their texts change in the frames the teams change in (a
/// fighter made, merged or dismissed), not when the bar comes back after a drag. It comes up in the
/// world palette's team colours.
/// </summary>
public sealed class TeamPowerBar : Behaviour
{
    private GameObject _bar = null!;
    private Image _enemyFill = null!;
    private Image _playerFill = null!;
    private Text _playerText = null!;
    private Text _enemyText = null!;
    private Func<BattleArenaController?> _arena = () => null;
    private Func<bool> _beforeFight = () => false;
    private Func<bool> _shown = () => false;
    private long _shownPlayer = -1;
    private long _shownEnemy = -1;

    public long PlayerPower { get; private set; }
    public long EnemyPower { get; private set; }

    /// <summary>The widgets, as the layout builds them.</summary>
    public void Configure(GameObject bar, Image playerFill, Text playerText, Text enemyText)
    {
        _bar = bar;
        _enemyFill = bar.GetComponent<Image>()!;
        _playerFill = playerFill;
        _playerText = playerText;
        _enemyText = enemyText;
    }

    /// <param name="arena">The level's arena; none between levels.</param>
    /// <param name="beforeFight">True until the level's fight has started.</param>
    /// <param name="shown">True while the fight can be started: the bar shows then.</param>
    public void Constructor(Func<BattleArenaController?> arena, Func<bool> beforeFight, Func<bool> shown)
    {
        _arena = arena;
        _beforeFight = beforeFight;
        _shown = shown;
    }

    protected override void LateUpdate()
    {
        var arena = _arena();
        bool weigh = arena != null && _beforeFight();
        bool show = weigh && _shown();
        if (_bar.ActiveSelf != show)
        {
            if (show) ShowTeamColours();
            _bar.SetActive(show);
        }
        if (!weigh) return;
        PlayerPower = TeamPower.Of(arena!.PlayerFighters);
        EnemyPower = TeamPower.Of(arena.EnemyFighters);
        if (PlayerPower == _shownPlayer && EnemyPower == _shownEnemy) return;
        _shownPlayer = PlayerPower;
        _shownEnemy = EnemyPower;
        long total = PlayerPower + EnemyPower;
        _playerFill.FillAmount = total > 0 ? (float)((double)PlayerPower / total) : 0.5f;
        _playerText.Value = "YOU " + AmountFormat.Format(Clamp(PlayerPower));
        _enemyText.Value = AmountFormat.Format(Clamp(EnemyPower)) + " ENEMY";
    }

    private void ShowTeamColours()
    {
        bool safe = GamePalette.Of(World) is { ColourBlind: true };
        _playerFill.Color = safe ? GamePalette.SafePlayer : ArenaFeelLayout.PlayerPower;
        _enemyFill.Color = safe ? GamePalette.SafeEnemy : ArenaFeelLayout.EnemyPower;
    }

    private static int Clamp(long power) => (int)Math.Min(power, int.MaxValue);
}
