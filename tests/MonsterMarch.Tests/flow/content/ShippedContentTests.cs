using Configuration;
using Core;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Flow.Content;

public class ShippedContentTests
{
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

    private static readonly Lazy<GameContent> Shipped =
        new(() => GameContent.Load(new ContentFiles(Path.Combine(RepositoryFiles.Root, "content")), _ => null));

    private static CharactersHolder Characters => Shipped.Value.CharactersHolder;
    private static ResourceHolder Levels => Shipped.Value.ResourceHolder;

    private static IEnumerable<LevelTemplate> AllTemplates => Levels.Levels.Concat(Levels.RepeatingLevels.OfType<LevelTemplate>());

    [Fact]
    public void Every_kind_of_both_merge_chains_and_every_epic_monster_has_one_player_descriptor()
    {
        foreach (var kind in MeleeChain.Concat(RangedChain).Concat(EpicKinds))
            Assert.Single(Characters.PlayerSoldiers, d => d.SoldierType == kind);
        Assert.All(MeleeChain.Except(EpicKinds), kind => Assert.Equal(AttackerType.Infantryman, Characters.GetPlayerSoldierDescriptor(kind)!.AttackType));
        Assert.All(RangedChain, kind => Assert.Equal(AttackerType.Archer, Characters.GetPlayerSoldierDescriptor(kind)!.AttackType));
        Assert.All(EpicKinds, kind => Assert.Equal(CardRarity.Epic, Characters.GetPlayerSoldierDescriptor(kind)!.CardRarity));
        Assert.All(Characters.PlayerSoldiers, d => Assert.Equal(SpriteCatalog.SilhouetteOf(d.CharacterImageUnlocked), d.CharacterImageLocked));
    }

    [Fact]
    public void The_epic_catalogue_holds_the_five_epic_kinds_with_their_ads_and_window_order()
    {
        var catalogue = Shipped.Value.MonsterItemDatabase;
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
        var used = AllTemplates.SelectMany(t => t.Arena.EnemyTeam.Where(kind => kind != TypeSolder.Th_Empti)
            .Concat(t.Track.LocalBattles.SelectMany(b => b.Targets.Select(target => target.Kind))));
        Assert.All(used.Distinct(), kind => Assert.NotNull(Characters.GetEnemySoldierDescriptor(kind)));
    }

    [Fact]
    public void No_two_descriptors_look_alike_and_the_runner_looks_like_the_fighter_it_becomes()
    {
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
                Assert.InRange(higher.HP / lower.HP, 1.8f, 2.5f);
                Assert.InRange(higher.Damage / lower.Damage, 1.8f, 2.5f);
                Assert.True(higher.Look.Size >= lower.Look.Size, $"{higher.Name} is drawn smaller than {lower.Name}");
            }
        for (int tier = 0; tier < RangedChain.Length; tier++)
        {
            var melee = Characters.GetPlayerSoldierDescriptor(MeleeChain[tier])!;
            var ranged = Characters.GetPlayerSoldierDescriptor(RangedChain[tier])!;
            Assert.True(ranged.HP < melee.HP, $"{ranged.Name} is not frailer than {melee.Name}");
            Assert.True(ranged.AttackDistance > 2 * melee.AttackDistance, $"{ranged.Name} does not shoot from afar");
        }
    }

    [Fact]
    public void Bosses_are_large_and_grow_stronger_with_their_index()
    {
        var bosses = Characters.BossDescriptor;
        Assert.True(bosses.Count >= 5);
        Assert.All(bosses, boss => Assert.InRange(boss.Look.Size, 1.8f, 2.2f));
        for (int i = 1; i < bosses.Count; i++)
            Assert.True(bosses[i].HP > bosses[i - 1].HP && bosses[i].Damage > bosses[i - 1].Damage, $"{bosses[i].Name} is no stronger than {bosses[i - 1].Name}");
    }

    [Fact]
    public void Five_beginning_levels_numbered_one_to_five_then_at_least_six_repeating_ones()
    {
        Assert.Equal(5, Levels.MaxBeginningLevel);
        Assert.Equal([1, 2, 3, 4, 5], Levels.Levels.Select(t => t.LevelNumber));
        Assert.True(Levels.RepeatingLevels.Count(t => t != null) >= 6);
    }

    [Fact]
    public void Enemy_teams_grow_stronger_through_the_beginning_levels_and_through_the_cycle()
    {
        var beginning = Levels.Levels.Select(EnemyLife).ToList();
        var repeating = Levels.RepeatingLevels.OfType<LevelTemplate>().Select(EnemyLife).ToList();
        var sequence = beginning.Concat(repeating).ToList();
        for (int i = 1; i < sequence.Count; i++)
            Assert.True(sequence[i] > sequence[i - 1], $"template {i + 1} has no stronger enemy team than template {i}");
    }

    [Fact]
    public void Every_gate_offers_one_better_window()
    {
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

    private static float EnemyLife(LevelTemplate template) =>
        template.Arena.EnemyTeam.Where(kind => kind != TypeSolder.Th_Empti).Sum(kind => Characters.GetEnemySoldierDescriptor(kind)!.HP);

    private static int SquadAfter(GateWindowContent window, int squad) => GateArithmetic.After(window.Sign, window.Number, squad);

    private static int VisibleDifferences(Look a, Look b) =>
        (a.Body != b.Body ? 1 : 0) + (a.BodyColor != b.BodyColor ? 1 : 0) + (a.BellyColor != b.BellyColor ? 1 : 0)
        + (a.Accessories != b.Accessories ? 1 : 0) + (a.Mouth != b.Mouth ? 1 : 0) + (a.EyeCount != b.EyeCount ? 1 : 0);
}
