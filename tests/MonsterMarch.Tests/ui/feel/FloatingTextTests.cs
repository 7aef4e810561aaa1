/*
 * Checks the numbers and labels that float over fighters and gates: when they show, with what text
 * and colour, and that they allocate nothing while running. DamageNumbers and GatePops both write
 * into a FloatingTexts pool made by Texts, and the tests read its labels. Fights run on an
 * ArenaRig, gate pops in a bare World with a squad and a built gate. Allocation is measured with
 * the thread's own byte counter around the stepped frames only.
 */
using System.Numerics;
using Configuration;
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Level;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.UI.Feel;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static World.Active needs,
/// since every test puts its own world there.
/// </summary>
[Collection(ActiveWorldCollection.Name)]
public class FloatingTextTests
{
    /// <summary>
    /// One kind per row of five: Fight reads Rows[i / 5], so cells 0 to 9 get Th_Red and 10 to 14
    /// get R_Demon.
    /// </summary>
    private static readonly TypeSolder[] Rows = [TypeSolder.Th_Red, TypeSolder.Th_Red, TypeSolder.R_Demon];

    [Fact]
    public void A_fight_of_fifteen_against_fifteen_at_triple_speed_shows_damage_numbers_and_allocates_nothing_from_its_first_frame_to_its_end()
    {
        // Building log messages could allocate, so levels below Error are kept out of the measured
        // fights.
        using var log = new MinimumLogLevel(LogLevel.Error);
        // The first fight warms up: code compiled, the bus's and the fighters' buffers grown.
        Fight();

        Assert.Equal(0, SteadyStateAllocation.Least(() => Fight().Allocated));
        // Zero bytes would also come from a fight that showed no numbers, so this rules out an
        // empty success.
        Assert.True(Fight().MostShown >= 5, "hardly any damage numbers showed");
    }

    [Fact]
    public void No_damage_number_shows_while_they_are_switched_off()
    {
        using var rig = new ArenaRig(seed: 3, [TypeSolder.Th_Red]);
        var settings = new Settings(new MemoryPreferences());
        settings.SetShowDamageNumbers(false);
        var texts = Texts(rig.World);
        using var numbers = new DamageNumbers(texts, settings);
        rig.CreateTeams(1, (0, TypeSolder.Th_Red));

        rig.FightToTheEnd();

        // Text is checked instead of Visible, because a number that had shown and faded would be
        // invisible by now too.
        Assert.DoesNotContain(texts.Labels, label => label.Text.Length > 0);
    }

    [Theory]
    [InlineData(ArithmeticSign.Add, 5, "+5", true)]
    [InlineData(ArithmeticSign.Subtract, 3, "-3", false)]
    [InlineData(ArithmeticSign.Multiply, 2, "×2", true)]
    [InlineData(ArithmeticSign.Divide, 2, "÷2", false)]
    public void Passing_a_gate_pops_its_window_s_label_over_the_squad_in_the_window_s_colour_and_it_fades_away(ArithmeticSign sign, int number,
        string label, bool adds)
    {
        var world = new World();
        // No rig sets up this test, so it has to make its world the active one itself.
        World.Active = world;
        var squad = new GameObject(world, "Squad").Transform;
        squad.Position = new Vector3(0.5f, 0f, 10f);
        var texts = Texts(world);
        using var pops = new GatePops(texts, new Settings(new MemoryPreferences()), () => squad);
        var gate = Gate(world, sign, number);
        world.Step(1f / 60f);

        // The handler is called directly, so the squad need not run into the gate.
        gate.OnWindowsObstecalHandler(sign, number);
        // Six frames are 0.1 s: long enough for the label to rise, and still before it begins to
        // fade.
        world.Run(6, 1f / 60f);

        var shown = Assert.Single(texts.Labels, text => text.Visible);
        Assert.Equal(label, shown.Text);
        // Same compares references: the pop must reuse the gate's own string, as building an equal
        // one would allocate.
        Assert.Same(gate.LeftWindow!.LabelText, shown.Text);
        Assert.Equal((adds ? GatePops.Adding : GatePops.TakingAway).WithAlpha(1f), shown.Color);
        // The squad stands at Y 0, so a Y above Height.Y means the label has already risen from
        // its start, and X 0.5 that it is over the squad.
        Assert.True(shown.Transform.Position.Y > GatePops.Height.Y && shown.Transform.Position.X == 0.5f);
        world.Run(60, 1f / 60f);
        Assert.Equal(0, texts.ShownCount);
    }

    [Fact]
    public void A_gate_pop_allocates_nothing_while_it_rises_and_fades()
    {
        using var log = new MinimumLogLevel(LogLevel.Error);
        var world = new World();
        World.Active = world;
        var squad = new GameObject(world, "Squad").Transform;
        var texts = Texts(world);
        using var pops = new GatePops(texts, new Settings(new MemoryPreferences()), () => squad);

        long least = SteadyStateAllocation.Least(() =>
        {
            var gate = Gate(world, ArithmeticSign.Subtract, 4);
            world.Step(1f / 60f);
            gate.OnWindowsObstecalHandler(ArithmeticSign.Subtract, 4);
            // Read after the gate is built and triggered, so only the 40 frames of rising and
            // fading are counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Run(40, 1f / 60f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, least);
    }

    private static ObstecalTrigger Gate(World world, ArithmeticSign sign, int number)
    {
        var track = new GameObject(world, "Track").Transform;
        var window = new GateWindowContent(sign, number);
        // The same window serves both sides, so label and colour don't depend on which side is
        // taken.
        return GateBuilder.Build(track, new GateContent(20f, window, window));
    }

    private static FloatingTexts Texts(World world)
    {
        var holder = new GameObject(world, "FloatingTexts");
        // The holder is inactive while the component is added and configured, so it first comes
        // alive with its label count set.
        holder.SetActive(false);
        var texts = holder.AddComponent<FloatingTexts>();
        texts.Configure(GameFeel.FloatingTextCount);
        holder.SetActive(true);
        return texts;
    }

    /// <summary>A whole fight at ×3 with the damage numbers on: the bytes from its start to its end, and the most numbers up at once.</summary>
    private static (long Allocated, int MostShown) Fight()
    {
        var enemies = new TypeSolder[15];
        var lineUp = new (int, TypeSolder)[15];
        for (int i = 0; i < 15; i++)
        {
            enemies[i] = Rows[i / 5];
            lineUp[i] = (i, Rows[i / 5]);
        }
        using var rig = new ArenaRig(seed: 15, enemies);
        var settings = new Settings(new MemoryPreferences());
        settings.SetBattleSpeed(3);
        var texts = Texts(rig.World);
        using var numbers = new DamageNumbers(texts, settings);
        using var speed = new BattleSpeed(rig.World, settings);
        rig.CreateTeams(1, lineUp);
        // Room for the one result is reserved beforehand, so that recording it doesn't grow the
        // list in a measured frame.
        rig.Finishes.EnsureCapacity(1);
        // The start is posted before counting begins, so the sum covers the stepped frames alone.
        EventAggregator.Post(rig, new StartFightEvent());

        int most = 0;
        long allocated = 0;
        // At most 60 × 180 = 10800 frames: a fight that never ends fails at the Single below
        // instead of looping for ever.
        for (int frame = 0; frame < 60 * 180 && rig.Finishes.Count == 0; frame++)
        {
            // The counter is read tightly around the step, so the loop's own work stays out of the
            // sum.
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Frames(1);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            most = Math.Max(most, texts.ShownCount);
        }
        Assert.Single(rig.Finishes);
        return (allocated, most);
    }
}
