/*
 * Checks how fighters get into the arena's cells and out of them: by merging, by an add request,
 * and by unlocking an epic monster; also the hint for twins. A new rig with its teams is built for
 * each test and disposed after it. Tests set the grid up with Put or Fill, then post an event or
 * call the arena, and compare up to three records that have to agree: the cell, the list of player
 * fighters and the saved team.
 */
using Core;
using Core.Events;
using Core.Gameplay;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public class MergeAndPlacementTests : IDisposable
{
    private readonly ArenaRig _rig = new();

    public MergeAndPlacementTests() => _rig.CreateTeams();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A cell without a fighter reads as Th_Empti, so one comparison covers both an expected kind
    /// and an expected empty cell.
    /// </summary>
    private TypeSolder KindIn(int cell) => _rig.Arena.PlayerCellPosition[cell].Solder?.SoldierType ?? Th_Empti;

    /// <summary>
    /// Adds through the arena itself, so the fighter joins the team list as well as the cell, and
    /// then reads it back from the cell.
    /// </summary>
    private BaseFighterController Put(int cell, TypeSolder kind)
    {
        _rig.Arena.AddSolder(_rig.Arena.PlayerCellPosition[cell], kind);
        return (BaseFighterController)_rig.Arena.PlayerCellPosition[cell].Solder!;
    }

    /// <summary>Fills the grid with the kinds in cell order; Th_Empti leaves a cell empty.</summary>
    private void Fill(params TypeSolder[] kinds)
    {
        // Cells past the end of the list are left alone: Fill(Th_Green, R_Ghost) takes cells 0 and
        // 1 and leaves 2 as the first empty one.
        for (int cell = 0; cell < kinds.Length; cell++)
            if (kinds[cell] != Th_Empti) Put(cell, kinds[cell]);
    }

    /// <summary>
    /// Th_Empti is expected in three cases: at the end of a chain (Th_Shark, R_Popeyed), for a kind
    /// outside the chain (Th_Kissy), and for a kind merged under the other attack type (Th_Red as
    /// an Archer).
    /// </summary>
    [Theory]
    [InlineData(AttackerType.Infantryman, Th_Red, Th_Green)]
    [InlineData(AttackerType.Infantryman, Th_Green, Th_pink)]
    [InlineData(AttackerType.Infantryman, Th_pink, Th_White)]
    [InlineData(AttackerType.Infantryman, Th_White, Th_blue)]
    [InlineData(AttackerType.Infantryman, Th_blue, Th_BlueEspresso)]
    [InlineData(AttackerType.Infantryman, Th_BlueEspresso, Th_Rainbow)]
    [InlineData(AttackerType.Infantryman, Th_Rainbow, Th_Huggy)]
    [InlineData(AttackerType.Infantryman, Th_Huggy, Th_Shark)]
    [InlineData(AttackerType.Infantryman, Th_Shark, Th_Empti)]
    [InlineData(AttackerType.Archer, R_Demon, R_Ghost)]
    [InlineData(AttackerType.Archer, R_Ghost, R_Tribal)]
    [InlineData(AttackerType.Archer, R_Tribal, R_Dragon)]
    [InlineData(AttackerType.Archer, R_Dragon, R_Worm)]
    [InlineData(AttackerType.Archer, R_Worm, R_King)]
    [InlineData(AttackerType.Archer, R_King, R_Nosy)]
    [InlineData(AttackerType.Archer, R_Nosy, R_Popeyed)]
    [InlineData(AttackerType.Archer, R_Popeyed, Th_Empti)]
    [InlineData(AttackerType.Infantryman, Th_Kissy, Th_Empti)]
    [InlineData(AttackerType.Archer, Th_Red, Th_Empti)]
    public void Two_merged_fighters_leave_the_team_for_the_next_kind_of_the_chain_of_the_attack_type(AttackerType attack, TypeSolder merged, TypeSolder result)
    {
        var dragged = Put(3, merged);
        var standing = Put(5, merged);
        using var merges = new PostedEvents<CharactersMergedEvent>();
        var request = new UpgradeSolderInCellEvent { AttackerType = attack, CurentlevelSolder = merged, NumberCell = 5 };
        // As the input does it: both out of their cells, the request, then both destroyed.
        request.FightersToDestroy.AddRange([_rig.Arena.PlayerCellPosition[3].TakeSolder()!, _rig.Arena.PlayerCellPosition[5].TakeSolder()!]);

        EventAggregator.Post(this, request);
        _rig.World.Destroy(dragged.GameObject);
        _rig.World.Destroy(standing.GameObject);
        _rig.Frames(1);

        Assert.Equal(result, KindIn(5));
        if (result == Th_Empti)
        {
            // Without a next kind the request ends quietly: cell 5 stays empty and no merge is
            // announced.
            Assert.Empty(merges.Records);
            return;
        }
        Assert.Equal(result, Assert.Single(merges.Records).SoldierType);
        var team = _rig.Arena.PlayerFighters;
        Assert.DoesNotContain(dragged, team);
        Assert.DoesNotContain(standing, team);
        // The result is a new fighter at the end of the team list, and the cell must hold that
        // same object, not just one of the same kind.
        Assert.Same(_rig.Arena.PlayerCellPosition[5].Solder, team[^1]);
    }

    [Theory]
    [InlineData(AttackerType.Infantryman, Th_Red)]
    [InlineData(AttackerType.Archer, R_Demon)]
    public void An_added_fighter_takes_the_first_empty_cell_and_joins_the_team_record(AttackerType attack, TypeSolder kind)
    {
        Fill(Th_Green, R_Ghost);
        // Recording starts after Fill, so that nothing posted during the setup is counted in the
        // single record expected below.
        using var loaded = new PostedEvents<ArenaIsLoaded>();

        // The request names only an attack type; the arena picks the kind, which is the first of
        // that type's chain.
        EventAggregator.Post(this, new AddSolderInCellEvent { AttackType = attack });

        Assert.Equal(kind, KindIn(2));
        Assert.Equal(kind, _rig.Progression.PlayerCommanda.CellComandPlayer[2].TypeS);
        Assert.Equal(kind, _rig.Arena.PlayerFighters[^1].SoldierType);
        Assert.Single(loaded.Records);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_epic_monster_goes_into_the_last_empty_cell_or_into_the_team_record_only(bool isNeedToSpawn)
    {
        var kinds = Enumerable.Repeat(Th_Green, PlayerCommandDate.CellCount).ToArray();
        // Three gaps tell the last empty cell, 14, from the first, 3. A monster takes the last
        // one, while an added fighter takes the first.
        kinds[3] = kinds[9] = kinds[14] = Th_Empti;
        Fill(kinds);

        _rig.Arena.AddMonster(new Monster { TypeSolder = Th_Kissy }, isNeedToSpawn);

        Assert.Equal(isNeedToSpawn ? Th_Kissy : Th_Empti, KindIn(14));
        Assert.Equal((Th_Empti, Th_Empti), (KindIn(3), KindIn(9)));
        // The saved team gets the monster in both rows; only the cell and the fighter list depend
        // on isNeedToSpawn.
        Assert.Equal(Th_Kissy, _rig.Progression.PlayerCommanda.CellComandPlayer[14].TypeS);
        Assert.Equal(isNeedToSpawn, _rig.Arena.PlayerFighters.Any(f => f.SoldierType == Th_Kissy));
    }

    [Fact]
    public void An_epic_monster_unlocked_in_the_arrangement_goes_in_though_the_saved_team_lists_one_no_longer_on_the_grid()
    {
        // The saved team from before a merge took it away; the grid holds none.
        _rig.Progression.AddNewPlayerToTeam(Th_BlueEspresso, 3);

        // The record now lists the kind in cell 3 while the grid is bare. Were the record taken as
        // proof that the monster is already there, nothing would be spawned here.
        _rig.Arena.AddMonster(new Monster { TypeSolder = Th_BlueEspresso }, isNeedToSpawn: true);

        Assert.Equal(Th_BlueEspresso, KindIn(14));
        Assert.Single(_rig.Arena.PlayerFighters, f => f.SoldierType == Th_BlueEspresso);
    }

    [Theory]
    [InlineData(new[] { 5, 2 }, Th_Red, 2)]
    // The kind's number decides, not its rank in the chain: Th_Rainbow (8) goes before Th_BlueEspresso (35).
    [InlineData(new[] { 1 }, Th_BlueEspresso, 7)]
    public void With_every_cell_taken_an_epic_monster_replaces_the_first_fighter_of_the_lowest_kind_number(int[] weakCells, TypeSolder weakKind, int victim)
    {
        var kinds = Enumerable.Repeat(Th_Shark, PlayerCommandDate.CellCount).ToArray();
        // In the first row Th_Red stands in cells 5 and 2 and the victim is 2: among equals the
        // first in cell order goes, not the first in this array.
        foreach (int cell in weakCells) kinds[cell] = weakKind;
        if (weakKind == Th_BlueEspresso) kinds[7] = Th_Rainbow;
        Fill(kinds);
        // Kept before the call, because afterwards the cell points to the monster.
        var replaced = _rig.Arena.PlayerCellPosition[victim].Solder;

        // Even with isNeedToSpawn false the monster appears on the grid: on a full grid it takes
        // the victim's place at once. The flag matters only when there is an empty cell.
        _rig.Arena.AddMonster(new Monster { TypeSolder = Th_Kissy }, isNeedToSpawn: false);
        _rig.Frames(1);

        Assert.Equal(Th_Kissy, KindIn(victim));
        Assert.Equal(Th_Kissy, _rig.Progression.PlayerCommanda.CellComandPlayer[victim].TypeS);
        Assert.Equal(PlayerCommandDate.CellCount, _rig.Arena.PlayerFighters.Count);
        Assert.DoesNotContain(replaced, _rig.Arena.PlayerFighters);
        Assert.True(((Component)replaced!).IsDestroyed);
    }

    [Fact]
    public void Twins_are_hinted_about_40_frames_after_a_request_and_a_fighter_without_one_is_not()
    {
        // Cells 0 and 7 hold the twins, and the Th_Green in cell 3 has no match.
        Fill(Th_Red, Th_Empti, Th_Empti, Th_Green, Th_Empti, Th_Empti, Th_Empti, Th_Red);
        var cells = _rig.Arena.PlayerCellPosition;
        bool[] Hinted() => [cells[0].StatusOutlienCell, cells[3].StatusOutlienCell, cells[7].StatusOutlienCell];

        EventAggregator.Post(this, new ChenkOutlineSolderInCellEvent());
        // No hint after 30 frames and both after 40 put the delay between 31 and 40 frames,
        // without tying the test to one exact frame.
        _rig.Frames(30);
        Assert.Equal([false, false, false], Hinted());
        _rig.Frames(10);
        Assert.Equal([true, false, true], Hinted());

        _rig.Arena.DisableCellsOutline();
        // No frame runs in between, so the outlines have to go off within the call itself.
        Assert.Equal([false, false, false], Hinted());
    }
}
