using Configuration;

namespace MonsterMarch.Tests.Scenarios;

/// <summary>
/// A fight whose end is sure from the stats alone, so that a scenario's win or loss does not lean on the
/// current balance: one fighter that would beat the whole other side by itself, even with every one of
/// them striking it every second from the start, and a few seconds more for the walk across the arena.
/// Teammates on either side only shorten that fight.
/// </summary>
internal static class Matchup
{
    /// <summary>Every fighter strikes once a second.</summary>
    private const float StrikesPerSecond = 1f;

    /// <summary>Seconds of blows taken while the champion reaches the other side.</summary>
    private const float ApproachSeconds = 5f;

    public static bool Overwhelms(CharacterDescriptor champion, IReadOnlyList<CharacterDescriptor> side)
    {
        float strikes = 0f, damagePerSecond = 0f;
        foreach (var fighter in side)
        {
            strikes += MathF.Ceiling(fighter.HP / champion.Damage);
            damagePerSecond += fighter.Damage * StrikesPerSecond;
        }
        return (strikes / StrikesPerSecond + ApproachSeconds) * damagePerSecond < champion.HP;
    }

    /// <summary>The strongest of a side by the blows it deals over its life.</summary>
    public static CharacterDescriptor Champion(IEnumerable<CharacterDescriptor> side) => side.MaxBy(fighter => fighter.HP * fighter.Damage)!;

    /// <summary>The enemies of a level as the arena creates them: its layout, or its one boss on a boss level, as strong as the level makes them.</summary>
    public static IReadOnlyList<CharacterDescriptor> EnemiesOf(CharactersHolder characters, ResourceHolder levels, int level)
    {
        if (Core.Level.LevelController.IsBossLevel(level))
        {
            var bosses = characters.BossDescriptor;
            return [bosses[Math.Clamp(Core.Level.LevelController.BossIndex(level) - 1, 0, bosses.Count - 1)].Strengthened(levels.StrengthOf(level))];
        }
        return levels.ChooseLevel(level).Arena.EnemyTeam
            .Where(kind => kind != Core.TypeSolder.Th_Empti)
            .Select(kind => characters.GetEnemySoldierDescriptor(kind)!.Strengthened(levels.StrengthOf(level)))
            .ToList();
    }
}
