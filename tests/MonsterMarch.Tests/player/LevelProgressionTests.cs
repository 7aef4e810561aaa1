/*
 * Tests LevelProgression on its own, without files or a player: the line-up and its 15 cells, the
 * saved debug company, the level and free-soldier values with their change events, and loading
 * from JSON. Loading tests make their input with Save on a second progression and hand the
 * JsonObject straight to Load, altering it in between where another shape is needed. Several tests
 * hold on to a layout or subscribe to a value before acting, because object identity and the
 * number of notifications are part of what is checked.
 */
using System.Text.Json.Nodes;
using Core;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.PlayerData;

public class LevelProgressionTests
{
    [Fact]
    public void A_new_progression_starts_on_level_one_with_two_empty_layouts()
    {
        var progression = new LevelProgression();

        Assert.Equal((1, 0, false), (progression.CurrentLevel.Value, progression.CurrentCountFreeSoldier.Value, progression.TutorCompleted));
        // If both properties returned one object, placing a fighter in the line-up would also
        // change the saved company.
        Assert.NotSame(progression.PlayerCommanda, progression.SavedCompany);
        foreach (var layout in new[] { progression.PlayerCommanda, progression.SavedCompany })
        {
            Assert.Equal(PlayerCommandDate.CellCount, layout.CellComandPlayer.Count);
            Assert.All(layout.CellComandPlayer, cell => Assert.Equal((CellState.Empty, TypeSolder.Th_Empti), (cell.CellStateType, cell.TypeS)));
        }
    }

    /// <summary>
    /// First means the lowest cell index, not the earliest placed: with Th_Green put in cell 9 and
    /// then in 2, cell 2 is emptied and 9 stays full. An emptiedCell of -1 stands for a kind that
    /// is not in the team, where removing must change nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, new[] { TypeSolder.Th_Red }, TypeSolder.Th_Red, 3)]
    [InlineData(new[] { 9, 2 }, new[] { TypeSolder.Th_Green, TypeSolder.Th_Green }, TypeSolder.Th_Green, 2)]
    [InlineData(new[] { 5 }, new[] { TypeSolder.Th_Red }, TypeSolder.Th_Green, -1)]
    public void Removing_a_kind_empties_only_its_first_cell(int[] cells, TypeSolder[] kinds, TypeSolder removed, int emptiedCell)
    {
        var progression = new LevelProgression();
        for (int i = 0; i < cells.Length; i++) progression.AddNewPlayerToTeam(kinds[i], cells[i]);
        Assert.Equal(emptiedCell >= 0, progression.IsSoldierExistInTeam(removed));

        progression.RemovePlayerFromTeam(removed);

        var line = progression.PlayerCommanda.CellComandPlayer;
        for (int i = 0; i < cells.Length; i++)
        {
            var expected = cells[i] == emptiedCell ? (CellState.Empty, TypeSolder.Th_Empti) : (CellState.Full, kinds[i]);
            Assert.Equal(expected, (line[cells[i]].CellStateType, line[cells[i]].TypeS));
        }
        // Counts over the whole line, so a change in a cell the loop above did not visit shows as
        // well: for cells 9 and 2 one full cell must remain.
        Assert.Equal(cells.Length - (emptiedCell >= 0 ? 1 : 0), line.Count(cell => cell.CellStateType == CellState.Full));
    }

    /// <summary>
    /// Th_Empti is searched for like any other kind, so the answer tells whether there is room:
    /// with 14 cells filled the last one still matches, with 15 none does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void An_empty_kind_is_found_while_any_cell_is_empty(int fullCells, bool found)
    {
        var progression = new LevelProgression();
        for (int i = 0; i < fullCells; i++) progression.AddNewPlayerToTeam(TypeSolder.Th_blue, i);

        Assert.Equal(found, progression.IsSoldierExistInTeam(TypeSolder.Th_Empti));
    }

    /// <summary>
    /// The nearest indexes on either side of the valid range 0 to 14. The call must not throw; it
    /// logs a warning that names the method.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    public void Placing_outside_the_line_up_changes_nothing(int cellIndex)
    {
        using var capture = LogCapture.Start();
        var progression = new LevelProgression();

        progression.AddNewPlayerToTeam(TypeSolder.Th_Red, cellIndex);

        Assert.False(progression.IsSoldierExistInTeam(TypeSolder.Th_Red));
        Assert.True(capture.Contains(LogLevel.Warning, "AddNewPlayerToTeam"));
    }

    /// <summary>
    /// The same number goes into both values, so going from 1 to 4 is heard twice in all, and
    /// loading 1 over 1 not at all.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 4, 1)]
    public void Loading_notifies_only_values_that_change(int current, int loaded, int notifications)
    {
        var progression = new LevelProgression();
        progression.CurrentLevel.SetValue(current);
        progression.CurrentCountFreeSoldier.SetValue(current);
        // Counting starts after the starting values are set, so those changes are not heard.
        int heard = 0;
        progression.CurrentLevel.OnValueChanged += _ => heard++;
        progression.CurrentCountFreeSoldier.OnValueChanged += _ => heard++;

        progression.Load(SavedSection(loaded, loaded));

        Assert.Equal(2 * notifications, heard);
        Assert.Equal((loaded, loaded), (progression.CurrentLevel.Value, progression.CurrentCountFreeSoldier.Value));
    }

    [Fact]
    public void Loading_fills_the_layouts_that_holders_already_have()
    {
        var progression = new LevelProgression();
        // Taken before Load: code that already holds a layout must see the loaded fighters, so
        // Load has to fill these objects and not replace them.
        var lineUp = progression.PlayerCommanda;
        var spare = progression.SavedCompany;
        var source = new LevelProgression();
        source.AddNewPlayerToTeam(TypeSolder.R_King, 6);
        // Written straight into the cell because AddNewPlayerToTeam places fighters in
        // PlayerCommanda, not in SavedCompany.
        source.SavedCompany.CellComandPlayer[0] = new CellDate(CellState.Full, TypeSolder.Th_Web);
        var data = new JsonObject();
        source.Save(data);

        progression.Load(data);

        Assert.Same(lineUp, progression.PlayerCommanda);
        Assert.Same(spare, progression.SavedCompany);
        Assert.Equal(TypeSolder.R_King, lineUp.CellComandPlayer[6].TypeS);
        Assert.Equal(TypeSolder.Th_Web, spare.CellComandPlayer[0].TypeS);
    }

    /// <summary>
    /// Three saved cells stay full and the missing twelve are filled up as empty; of twenty, the
    /// first 15 fit and the other five are dropped.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(20, 15)]
    public void A_loaded_layout_of_another_size_is_fitted_to_the_arena(int savedCells, int keptFull)
    {
        var section = SavedSection(5, 0);
        var cells = new JsonArray();
        for (int i = 0; i < savedCells; i++) cells.Add(new JsonObject { ["CellStateType"] = 1, ["TypeS"] = 2 });
        // Swaps only the line-up in an otherwise valid section, so the level of 5 checked below
        // shows that a wrong size does not spoil the rest.
        section["LevelProgression"]!["PlayerCommandDate"] = new JsonObject { ["CellComandPlayer"] = cells };
        var progression = new LevelProgression();

        progression.Load(section);

        Assert.Equal(5, progression.CurrentLevel.Value);
        var line = progression.PlayerCommanda.CellComandPlayer;
        Assert.Equal(PlayerCommandDate.CellCount, line.Count);
        Assert.Equal(keptFull, line.Count(cell => cell.TypeS == TypeSolder.Th_Green));
    }

    /// <summary>
    /// Typing "1" on level 1 still notifies, unlike Load, which stays silent when the value is the
    /// same. Spaces around the number are accepted; zero, negative numbers and other text return
    /// false, keep level 1 and notify nobody.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("1", true, 1)]
    [InlineData(" 7 ", true, 7)]
    [InlineData("0", false, 1)]
    [InlineData("-3", false, 1)]
    [InlineData("level 4", false, 1)]
    [InlineData("", false, 1)]
    public void The_debug_level_field_sets_a_typed_level_and_always_notifies(string typed, bool accepted, int level)
    {
        var progression = new LevelProgression();
        int heard = 0;
        progression.CurrentLevel.OnValueChanged += _ => heard++;

        Assert.Equal(accepted, progression.TrySetLevel(typed));

        Assert.Equal(level, progression.CurrentLevel.Value);
        Assert.Equal(accepted ? 1 : 0, heard);
    }

    [Fact]
    public void The_debug_company_is_a_copy_kept_apart_from_the_line_up()
    {
        var progression = new LevelProgression();
        var arena = PlayerCommandDate.Empty();
        arena.CellComandPlayer[2] = new CellDate(CellState.Full, TypeSolder.Th_Shark);

        progression.SaveCompany(arena);
        // Changes the source cell after saving. The Th_Shark expected below holds only if
        // SaveCompany copied the cell itself and not just the list.
        arena.CellComandPlayer[2].TypeS = TypeSolder.Th_Red;
        var restored = progression.LoadSavedCompany();
        // Placed after the restore to test the other direction: cell 3 of the saved company must
        // stay empty, so LoadSavedCompany has to copy as well. It returns the line-up object
        // itself, filled in place.
        progression.AddNewPlayerToTeam(TypeSolder.R_Ghost, 3);

        Assert.Same(progression.PlayerCommanda, restored);
        Assert.Equal(TypeSolder.Th_Shark, restored.CellComandPlayer[2].TypeS);
        Assert.Equal(TypeSolder.Th_Shark, progression.SavedCompany.CellComandPlayer[2].TypeS);
        Assert.Equal(TypeSolder.Th_Empti, progression.SavedCompany.CellComandPlayer[3].TypeS);
    }

    /// <summary>
    /// Uses the real Save to make the section, so the tests follow its format without spelling it
    /// out.
    /// </summary>
    private static JsonObject SavedSection(int level, int freeSoldiers)
    {
        var source = new LevelProgression();
        source.CurrentLevel.SetValue(level);
        source.CurrentCountFreeSoldier.SetValue(freeSoldiers);
        var data = new JsonObject();
        source.Save(data);
        return data;
    }
}
