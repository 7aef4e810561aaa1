/*
 * Pins down which level template ResourceHolder picks for a level number, and which wave and enemy
 * strength it reports there. Small holders are built from numbered beginning templates and
 * lettered repeating ones, and each row of the first theory names its holder by a phrase. The
 * templates share one empty track and arena, since only their numbers, ids and strengths matter
 * here.
 */
using System.Numerics;
using Configuration;

namespace MonsterMarch.Tests.Flow.Content;

public class LevelChoiceTests
{
    private static readonly TrackContent NoTrack = new(40, 38, [], [], [], [], []);
    private static readonly ArenaContent NoArena = new([], [], []);

    // Repeating templates carry ids 100, 101, 102 and are called A, B, C.
    private static readonly LevelTemplate A = Repeating(0), B = Repeating(1), C = Repeating(2);

    private static readonly Dictionary<string, ResourceHolder> Holders = new()
    {
        ["five beginning, then A B C"] = new(Beginning(1, 2, 3, 4, 5), [A, B, C]),
        ["three beginning"] = new(Beginning(1, 2, 3), [A, B, C]),
        ["two beginning"] = new(Beginning(1, 2), [A]),
        ["an empty repeating slot"] = new(Beginning(1, 2, 3, 4, 5), [A, null, C]),
        ["beginning numbered 10, 20, 30"] = new(Beginning(10, 20, 30), [A]),
    };

    /// <summary>
    /// In these rows, levels up to 5 look for a beginning template by number, and later ones fit
    /// level mod count as the repeating slot: 8 mod 3 = 2 gives C, 9 mod 3 = 0 gives A. With three
    /// beginning templates, level 4 wraps to number 4 mod 3 = 1.
    /// </summary>
    [Theory]
    [InlineData("five beginning, then A B C", 1, "1")]
    [InlineData("five beginning, then A B C", 2, "2")]
    [InlineData("five beginning, then A B C", 3, "3")]
    [InlineData("five beginning, then A B C", 4, "4")]
    [InlineData("five beginning, then A B C", 5, "5")]
    [InlineData("five beginning, then A B C", 6, "A")]
    [InlineData("five beginning, then A B C", 7, "B")]
    [InlineData("five beginning, then A B C", 8, "C")]
    [InlineData("five beginning, then A B C", 9, "A")]
    [InlineData("three beginning", 3, "3")]
    [InlineData("three beginning", 4, "1")]
    [InlineData("three beginning", 5, "2")]
    [InlineData("three beginning", 6, "A")]
    // A remainder of 0 wants the last template.
    [InlineData("two beginning", 3, "1")]
    [InlineData("two beginning", 4, "2")]
    // Level 7 finds slot 1 empty and takes beginning entry 7 mod 5 = 2, which is template 3.
    [InlineData("an empty repeating slot", 7, "3")]
    [InlineData("an empty repeating slot", 8, "C")]
    // No template has the wanted number: entry (number mod count) stands in.
    [InlineData("beginning numbered 10, 20, 30", 2, "30")]
    [InlineData("beginning numbered 10, 20, 30", 3, "10")]
    [InlineData("beginning numbered 10, 20, 30", 4, "20")]
    public void Each_level_number_takes_its_template(string holder, int level, string expected)
    {
        var template = Holders[holder].ChooseLevel(level);
        // Ids from 100 up mean a repeating template, so 101 reads as B. Beginning templates use
        // their number as id, so those numbers must stay below 100.
        string name = template.LevelId >= 100 ? ((char)('A' + template.LevelId - 100)).ToString() : template.LevelNumber.ToString();
        Assert.Equal(expected, name);
    }

    /// <summary>
    /// Strength is the template's own, times the wave strength once per finished pass: level 12
    /// opens wave 3 on A, so 1.5 * 2 * 2 = 6. Levels before 6, even negative ones, count as wave 1.
    /// These values are exact as floats, so plain equality holds.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f)]
    [InlineData(5, 1, 1f)]
    [InlineData(6, 1, 1.5f)]
    [InlineData(8, 1, 1f)]
    [InlineData(9, 2, 3f)]
    [InlineData(11, 2, 2f)]
    [InlineData(12, 3, 6f)]
    [InlineData(-4, 1, 1f)]
    public void Each_pass_through_the_repeating_levels_is_a_wave_stronger_by_the_wave_strength_on_top_of_the_template_s(int level, int wave, float strength)
    {
        // The with expression copies the template, so the shared A keeps its strength for the
        // other tests.
        var stronger = A with { EnemyStrength = 1.5f };
        var holder = new ResourceHolder(Beginning(1, 2, 3, 4, 5), [stronger, B, C], waveStrength: 2f);

        Assert.Equal((wave, strength), (holder.WaveOf(level), holder.StrengthOf(level)));
    }

    private static LevelTemplate[] Beginning(params int[] numbers) =>
        Array.ConvertAll(numbers, number => new LevelTemplate(number, number, Vector3.Zero, NoTrack, NoArena));

    private static LevelTemplate Repeating(int index) => new(6 + index, 100 + index, Vector3.Zero, NoTrack, NoArena);
}
