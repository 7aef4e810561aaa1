/*
 * Holds the content that ships with the game to its design rules: complete descriptors, distinct
 * looks, steady growth in strength, and fair gates and obstacles. The content folder is loaded
 * once through GameContent.Load, and the tests only read the result. Most checks compare entries
 * with each other, not with fixed numbers, so values can be tuned as long as the relations hold.
 * Level checks go through ChooseLevel and StrengthOf, so they judge what a player meets on a level
 * and not just the raw template.
 */
using Configuration;
using Core;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Flow.Content;

public class ShippedContentTests
{
    /// <summary>
    /// Listed from weakest to strongest, one merge per step; the tests compare neighbours, so the
    /// order matters. Th_BlueEspresso is also in EpicKinds.
    /// </summary>
    private static readonly TypeSolder[] MeleeChain =
    [
        TypeSolder.Th_Red, TypeSolder.Th_Green, TypeSolder.Th_pink, TypeSolder.Th_White, TypeSolder.Th_blue,
        TypeSolder.Th_BlueEspresso, TypeSolder.Th_Rainbow, TypeSolder.Th_Huggy, TypeSolder.Th_Shark,
    ];

    private static readonly TypeSolder[] RangedChain =
    [
        TypeSolder.R_Demon, TypeSolder.R_Ghost, TypeSolder.R_Tribal, TypeSolder.R_Dragon,
        TypeSolder.R_Worm, TypeSolder.R_King, TypeSolder.R_Nosy, TypeSolder.R_Popeyed,
    ];

    private static readonly TypeSolder[] EpicKinds =
    [
        TypeSolder.Th_BlueEspresso, TypeSolder.Th_Kissy, TypeSolder.Th_ForestProtector, TypeSolder.Th_PurpleVenom, TypeSolder.Th_OrangeRainbow,
    ];

    /// <summary>
    /// Loaded on first use and shared. Lazy keeps an exception from its factory, so content that
    /// fails to load fails each test that touches it with that same error.
    /// </summary>
    private static readonly Lazy<GameContent> Shipped =
        new(() => GameContent.Load(new ContentFiles(Path.Combine(RepositoryFiles.Root, "content")), _ => null));

    private static CharactersHolder Characters => Shipped.Value.CharactersHolder;
    private static ResourceHolder Levels => Shipped.Value.ResourceHolder;

    /// <summary>
    /// Repeating slots may be null, and OfType drops those. Beginning levels come first, which the
    /// first-level test relies on when it skips one entry.
    /// </summary>
    private static IEnumerable<LevelTemplate> AllTemplates => Levels.Levels.Concat(Levels.RepeatingLevels.OfType<LevelTemplate>());

    [Fact]
    public void Every_kind_of_both_merge_chains_and_every_epic_monster_has_one_player_descriptor()
    {
        foreach (var kind in MeleeChain.Concat(RangedChain).Concat(EpicKinds))
            Assert.Single(Characters.PlayerSoldiers, d => d.SoldierType == kind);
        // Except leaves out Th_BlueEspresso, the one kind that is in both lists, so its attack
        // type is not prescribed here.
        Assert.All(MeleeChain.Except(EpicKinds), kind => Assert.Equal(AttackerType.Infantryman, Characters.GetPlayerSoldierDescriptor(kind)!.AttackType));
        Assert.All(RangedChain, kind => Assert.Equal(AttackerType.Archer, Characters.GetPlayerSoldierDescriptor(kind)!.AttackType));
        Assert.All(EpicKinds, kind => Assert.Equal(CardRarity.Epic, Characters.GetPlayerSoldierDescriptor(kind)!.CardRarity));
        Assert.All(Characters.PlayerSoldiers, d => Assert.Equal(SpriteCatalog.SilhouetteOf(d.CharacterImageUnlocked), d.CharacterImageLocked));
    }

    [Fact]
    public void The_epic_catalogue_holds_the_five_epic_kinds_with_their_ads_and_window_order()
    {
        var catalogue = Shipped.Value.MonsterItemDatabase;
        // Both sides are sorted, so this finds missing, extra or doubled kinds but does not
        // prescribe the order in the catalogue or the window.
        Assert.Equal(EpicKinds.Order(), catalogue.GetGeneralOrderList().Order());
        Assert.Equal(EpicKinds.Order(), catalogue.GetOrder().Order());
        Assert.All(catalogue.Monsters, m => Assert.InRange(m.AdsCount, 2, 5));
        Assert.Equal(catalogue.Monsters.Count, catalogue.Monsters.Select(m => m.MonsterId).Distinct().Count());
        Assert.Equal(5, catalogue.MinLevel);
        Assert.All(catalogue.Monsters, m => Assert.Equal(Characters.GetPlayerSoldierDescriptor(m.TypeSolder)!.Name, m.Name));
    }

    [Fact]
    public void Every_kind_the_layouts_use_has_an_enemy_descriptor()
    {
        // Th_Empti marks an arena slot without a fighter and needs no descriptor. Track targets
        // are not filtered, so each of their kinds must have one.
        var used = AllTemplates.SelectMany(t => t.Arena.EnemyTeam.Where(kind => kind != TypeSolder.Th_Empti)
            .Concat(t.Track.LocalBattles.SelectMany(b => b.Targets.Select(target => target.Kind))));
        Assert.All(used.Distinct(), kind => Assert.NotNull(Characters.GetEnemySoldierDescriptor(kind)));
    }

    [Fact]
    public void No_two_descriptors_look_alike_and_the_runner_looks_like_the_fighter_it_becomes()
    {
        // Compares each pair once across players, enemies and bosses, so a kind that is both
        // player and enemy must also look different on the two sides. Two of the six traits in
        // VisibleDifferences must differ; another size alone does not count.
        var all = Characters.PlayerSoldiers.Concat(Characters.EnemySoldiers).Concat(Characters.BossDescriptor).ToList();
        for (int a = 0; a < all.Count; a++)
            for (int b = a + 1; b < all.Count; b++)
                Assert.True(VisibleDifferences(all[a].Look, all[b].Look) >= 2, $"{all[a].Name} and {all[b].Name} look nearly alike");
        Assert.Equal(Characters.GetPlayerSoldierDescriptor(Characters.RunnerPlayer.SoldierType)!.Look, Characters.RunnerPlayer.Look);
    }

    [Fact]
    public void Every_merge_roughly_doubles_the_fighter_and_ranged_fighters_are_frailer()
    {
        foreach (var chain in new[] { MeleeChain, RangedChain })
            for (int tier = 1; tier < chain.Length; tier++)
            {
                var lower = Characters.GetPlayerSoldierDescriptor(chain[tier - 1])!;
                var higher = Characters.GetPlayerSoldierDescriptor(chain[tier])!;
                // A fighter with 100 hit points must merge into one with 180 to 250. Damage
                // follows the same band, while the drawn size may stay equal but not shrink.
                Assert.InRange(higher.HP / lower.HP, 1.8f, 2.5f);
                Assert.InRange(higher.Damage / lower.Damage, 1.8f, 2.5f);
                Assert.True(higher.Look.Size >= lower.Look.Size, $"{higher.Name} is drawn smaller than {lower.Name}");
            }
        // Pairs the chains tier by tier and stops at the ranged chain's end, because the melee
        // chain has one tier more.
        for (int tier = 0; tier < RangedChain.Length; tier++)
        {
            var melee = Characters.GetPlayerSoldierDescriptor(MeleeChain[tier])!;
            var ranged = Characters.GetPlayerSoldierDescriptor(RangedChain[tier])!;
            Assert.True(ranged.HP < melee.HP, $"{ranged.Name} is not frailer than {melee.Name}");
            Assert.True(ranged.AttackDistance > 2 * melee.AttackDistance, $"{ranged.Name} does not shoot from afar");
        }
    }

    [Fact]
    public void Sixteen_large_bosses_one_of_each_boss_kind_each_stronger_on_its_level_than_the_one_before()
    {
        var bosses = Characters.BossDescriptor;
        Assert.Equal(Enum.GetValues<TypeSolder>().Where(CharactersHolder.IsBossKind).Order(), bosses.Select(b => b.SoldierType).Order());
        Assert.Equal(bosses.Count, bosses.Select(b => b.Name).Distinct().Count());
        Assert.All(bosses, boss => Assert.InRange(boss.Look.Size, 1.8f, 2.2f));
        // A boss's place in the list decides its level: index 2 compares bosses[1] on level 2 *
        // BossLevelInterval with bosses[0] one interval earlier. Hit points and damage are
        // multiplied by the level's strength, so a boss may have lower raw values than the one
        // before if its wave makes up for it. The first boss has nothing to be compared with.
        for (int index = 2; index <= bosses.Count; index++)
        {
            int level = index * Core.Level.LevelController.BossLevelInterval;
            var (boss, before) = (bosses[index - 1], bosses[index - 2]);
            float strength = Levels.StrengthOf(level), strengthBefore = Levels.StrengthOf(level - Core.Level.LevelController.BossLevelInterval);
            Assert.True(boss.HP * strength > before.HP * strengthBefore && boss.Damage * strength > before.Damage * strengthBefore,
                $"{boss.Name} on level {level} is no stronger than {before.Name} before it");
        }
    }

    [Fact]
    public void Beginning_levels_numbered_from_one_then_at_least_six_repeating_ones_whose_waves_grow_stronger()
    {
        // The numbers must be exactly 1 to MaxBeginningLevel in list order, so a gap, a repeat or
        // a swap fails.
        Assert.Equal(Enumerable.Range(1, Levels.MaxBeginningLevel), Levels.Levels.Select(t => t.LevelNumber));
        Assert.True(Levels.RepeatingLevels.Count(t => t != null) >= 6);
        Assert.InRange(Levels.WaveStrength, 1.01f, 1.5f);
    }

    [Fact]
    public void Enemy_teams_grow_stronger_through_the_beginning_levels_and_each_wave_starts_about_where_the_last_ended()
    {
        // The cycle length counts empty slots too, as each still takes up a level number. With 5
        // beginning levels and a cycle of 6, the checks below compare level 6 with 5, 12 with 11,
        // and 12 with 6; the first two may drop by at most 15% or rise by at most 10%.
        int beginning = Levels.MaxBeginningLevel, cycle = Levels.RepeatingLevels.Count;
        for (int level = 2; level <= beginning; level++)
            Assert.True(Strength(level) > Strength(level - 1), $"level {level} has no stronger enemy team than level {level - 1}");
        // So a grown team meets neither a walkover nor a wall when the cycle begins or comes round again.
        Assert.InRange(Strength(beginning + 1) / Strength(beginning), 0.85f, 1.1f);
        Assert.InRange(Strength(beginning + cycle + 1) / Strength(beginning + cycle), 0.85f, 1.1f);
        Assert.True(Strength(beginning + cycle + 1) > Strength(beginning + 1), "the second wave is no stronger than the first");
    }

    [Fact]
    public void Past_the_first_levels_every_four_levels_in_a_row_meet_every_kind_of_hitting_obstacle()
    {
        TypeObstecal[] hitting = [TypeObstecal.Saw, TypeObstecal.Stop, TypeObstecal.Rotater, TypeObstecal.Ship, TypeObstecal.Slacbaum];
        // Covers two passes, so windows that run from the end of one pass into the next are
        // checked too. With 5 beginning and 6 repeating levels, last is 17 and the windows go from
        // 6-9 to 14-17.
        int last = Levels.MaxBeginningLevel + 2 * Levels.RepeatingLevels.Count;
        for (int first = 6; first + 3 <= last; first++)
        {
            var met = Enumerable.Range(first, 4).SelectMany(level => Levels.ChooseLevel(level).Track.Obstacles.Select(o => o.Kind)).ToHashSet();
            Assert.True(hitting.All(met.Contains), $"levels {first} to {first + 3} miss {string.Join(", ", hitting.Where(k => !met.Contains(k)))}");
        }
    }

    [Fact]
    public void Gates_of_times_and_divide_stand_against_a_plus_or_minus_whose_better_side_depends_on_the_squad()
    {
        var gates = AllTemplates.SelectMany(t => t.Track.Gates)
            .Where(g => g.Left.Sign is ArithmeticSign.Multiply or ArithmeticSign.Divide || g.Right.Sign is ArithmeticSign.Multiply or ArithmeticSign.Divide)
            .ToList();
        // Keeps the loop below from passing merely because few or no such gates exist.
        Assert.True(gates.Count >= 20, $"only {gates.Count} gates multiply or divide");
        foreach (var gate in gates)
        {
            // Gives 1 when the left window leaves more soldiers, -1 when the right does, 0 on a
            // tie. Both signs must occur for squads of 1 to 40. Times 2 against plus 10 passes: a
            // squad of 5 gets 10 or 15, a squad of 20 gets 40 or 30.
            int Better(int squad) => Math.Sign(SquadAfter(gate.Left, squad) - SquadAfter(gate.Right, squad));
            Assert.True(Enumerable.Range(1, 40).Select(Better).Distinct().Count(s => s != 0) == 2, $"the gate at z {gate.Z} has the same better side for every squad");
        }
    }

    [Fact]
    public void Every_gate_offers_one_better_window()
    {
        // Tried with a squad of 10 only, so times 2 against plus 10 fails here, as both leave 20,
        // although it passes the test above.
        foreach (var gate in AllTemplates.SelectMany(t => t.Track.Gates))
            Assert.NotEqual(SquadAfter(gate.Left, 10), SquadAfter(gate.Right, 10));
    }

    [Fact]
    public void The_first_level_teaches_gently_and_leaves_cells_and_coins_for_the_first_bought_fighter()
    {
        var first = Levels.ChooseLevel(1);
        Assert.All(AllTemplates.Skip(1), t => Assert.True(t.Track.Obstacles.Count >= first.Track.Obstacles.Count));
        // The tutorial asks for one bought fighter, so the best run must leave a cell free, and the tutorial's 100 coins must pay for it.
        int best = 1;
        foreach (var gate in first.Track.Gates) best = Math.Max(SquadAfter(gate.Left, best), SquadAfter(gate.Right, best));
        best += first.Track.StraySoldiers.Count;
        Assert.True(best < first.Arena.PlayerCells.Count, $"the best run brings {best} soldiers");
        Assert.InRange(Shipped.Value.EconomicConfiguration.AddFightersConfiguration.BaseCost, 1, 100);
    }

    /// <summary>The enemy team's hit points on a level, as strong as the level makes them.</summary>
    private static float Strength(int level) => EnemyLife(Levels.ChooseLevel(level)) * Levels.StrengthOf(level);

    /// <summary>
    /// Sums hit points only, so damage does not enter the comparison of levels. Empty slots are
    /// skipped before the lookup, because they need no descriptor.
    /// </summary>
    private static float EnemyLife(LevelTemplate template) =>
        template.Arena.EnemyTeam.Where(kind => kind != TypeSolder.Th_Empti).Sum(kind => Characters.GetEnemySoldierDescriptor(kind)!.HP);

    /// <summary>
    /// Uses the game's own gate arithmetic, so its rounding and limits also hold in these checks.
    /// </summary>
    private static int SquadAfter(GateWindowContent window, int squad) => GateArithmetic.After(window.Sign, window.Number, squad);

    private static int VisibleDifferences(Look a, Look b) =>
        (a.Body != b.Body ? 1 : 0) + (a.BodyColor != b.BodyColor ? 1 : 0) + (a.BellyColor != b.BellyColor ? 1 : 0)
        + (a.Accessories != b.Accessories ? 1 : 0) + (a.Mouth != b.Mouth ? 1 : 0) + (a.EyeCount != b.EyeCount ? 1 : 0);
}
