/*
 * Pins down when contact callbacks are raised, to whom and with what. Each test places a few
 * colliders from Bodies, attaches recorders, moves, switches or destroys something between fixed
 * steps, and compares the exact lines each side heard. The small behaviours at the end interfere
 * from inside a callback: one disables its collider, one throws and one destroys the visitor.
 * Components on an object are called in the order they were added, so a test adds the interfering
 * one before the recorder.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static MonsterMarch.Tests.Platform.Physics.Bodies;

namespace MonsterMarch.Tests.Platform.Physics;

public class ContactEventTests
{
    /// <summary>
    /// One trigger in the pair is enough for enter and exit. Two solid shapes raise a hit when they
    /// meet and nothing when they part, hence the null.
    /// </summary>
    [Theory]
    [InlineData(true, false, "enter", "exit")]
    [InlineData(false, true, "enter", "exit")]
    [InlineData(true, true, "enter", "exit")]
    [InlineData(false, false, "hit", null)]
    public void An_overlap_is_reported_on_both_sides_once_when_it_starts_and_anew_after_the_shapes_part(
        bool zoneIsTrigger, bool visitorIsTrigger, string start, string? end)
    {
        var world = new World();
        var zone = Sphere(world, "Zone", Vector3.Zero, trigger: zoneIsTrigger);
        var visitor = Box(world, "Visitor", new Vector3(5f, 0f, 0f), trigger: visitorIsTrigger);
        var zoneEars = Listen(zone);
        var visitorEars = Listen(visitor);

        FixedSteps(world, 2);
        // The box now reaches from x 0.3 to 1.3 and the sphere to 0.5, so they overlap. Five steps
        // must still give a single start.
        visitor.Transform.Position = new Vector3(0.8f, 0f, 0f);
        FixedSteps(world, 5);
        // Moving while still inside is no new start.
        visitor.Transform.Position = new Vector3(0.4f, 0.2f, 0f);
        FixedSteps(world, 3);
        visitor.Transform.Position = new Vector3(5f, 0f, 0f);
        FixedSteps(world, 3);
        visitor.Transform.Position = new Vector3(-0.8f, 0f, 0f);
        FixedSteps(world, 3);

        // The visitor comes in twice and leaves once, and the last overlap is still open at the
        // end. A trigger pair therefore gives three lines and a solid pair two hits.
        string[] kinds = end == null ? [start, start] : [start, end, start];
        Assert.Equal(kinds.Select(k => $"{k} Visitor"), zoneEars.Lines);
        Assert.Equal(kinds.Select(k => $"{k} Zone"), visitorEars.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_side_is_handed_the_other_collider_with_its_tag(bool trigger)
    {
        var world = new World();
        var gate = Sphere(world, "Gate", Vector3.Zero, trigger: trigger);
        gate.GameObject.Tag = "Finish";
        // The centres are 0.9 apart and the radii add up to 1, so the spheres overlap from the
        // first step.
        var soldier = Sphere(world, "Soldier", new Vector3(0.9f, 0f, 0f));
        soldier.GameObject.Tag = "Player";
        var gateEars = Listen(gate);
        var soldierEars = Listen(soldier);

        FixedSteps(world);

        var gateHeard = Assert.Single(gateEars.Heard);
        var soldierHeard = Assert.Single(soldierEars.Heard);
        Assert.Same(soldier, gateHeard.Other);
        Assert.Equal("Player", gateHeard.OtherTag);
        Assert.Same(gate, soldierHeard.Other);
        Assert.Equal("Finish", soldierHeard.OtherTag);
        if (!trigger)
        {
            // Midway between the surface points facing each other, 0.5 and 0.4 along x.
            Assert.True(Vector3.Distance(new Vector3(0.45f, 0f, 0f), gateHeard.Contact) < 1e-4f);
            Assert.Equal(gateHeard.Contact, soldierHeard.Contact);
        }
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    [InlineData("parent")]
    public void A_switched_off_collider_raises_nothing_and_on_again_starts_a_fresh_overlap(string switchedOff)
    {
        var world = new World();
        var zone = Sphere(world, "Zone", Vector3.Zero, trigger: true);
        var zoneEars = Listen(zone);
        var holder = new GameObject(world, "Holder");
        var visitor = Sphere(world, "Visitor", new Vector3(0.5f, 0f, 0f), parent: holder.Transform);
        var visitorEars = Listen(visitor);
        // The three ways to switch off are the collider itself, its own object and the parent
        // above it. All must look the same to the zone.
        Action<bool> turn = switchedOff switch
        {
            "collider" => on => visitor.Enabled = on,
            "object" => on => visitor.GameObject.SetActive(on),
            _ => on => holder.SetActive(on),
        };

        turn(false);
        FixedSteps(world, 3);
        Assert.Empty(zoneEars.Heard);
        Assert.Empty(visitorEars.Heard);
        // Only the zone is left, so a switched-off collider is taken out of the physics and not
        // merely silenced.
        Assert.Equal(1, world.Physics.ColliderCount);

        turn(true);
        FixedSteps(world, 3);
        // Off in the middle of the overlap: the zone hears it leave, the switched-off side hears nothing.
        turn(false);
        FixedSteps(world, 3);
        turn(true);
        FixedSteps(world, 3);

        Assert.Equal(["enter Visitor", "exit Visitor", "enter Visitor"], zoneEars.Lines);
        // Two entries in a row without an exit between them: the switched-off side is never told
        // that the overlap ended.
        Assert.Equal(["enter Zone", "enter Zone"], visitorEars.Lines);
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_on_entry_fires_once_and_its_later_listeners_hear_nothing()
    {
        var world = new World();
        var zone = Sphere(world, "Zone", Vector3.Zero, trigger: true);
        // Added before the recorder, so it disables the collider before the recorder's turn comes,
        // and the recorder must then be skipped.
        zone.GameObject.AddComponent<SwitchOffOnEntry>();
        var zoneEars = Listen(zone);
        var first = Sphere(world, "First", new Vector3(0.6f, 0f, 0f));
        var firstEars = Listen(first);

        FixedSteps(world, 3);
        // Placed on the other side of the zone, 1.2 from the first sphere. Their radii add up to
        // 1, so the two solid spheres do not hit each other and spoil the recorded lines.
        var second = Sphere(world, "Second", new Vector3(-0.6f, 0f, 0f));
        var secondEars = Listen(second);
        FixedSteps(world, 3);

        Assert.False(zone.Enabled);
        Assert.Empty(zoneEars.Heard);
        // The other side still gets a matched enter and exit, although the zone went off in the
        // middle of the delivery.
        Assert.Equal(["enter Zone", "exit Zone"], firstEars.Lines);
        Assert.Empty(secondEars.Heard);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_hear()
    {
        using var log = LogCapture.Start();
        var world = new World();
        var zone = Sphere(world, "Zone", Vector3.Zero, trigger: true);
        // Added before the recorder, so the exception comes first and must not keep the recorder
        // or the visitor from hearing.
        zone.GameObject.AddComponent<ThrowOnEntry>();
        var zoneEars = Listen(zone);
        var visitorEars = Listen(Sphere(world, "Visitor", new Vector3(0.5f, 0f, 0f)));

        FixedSteps(world, 2);

        Assert.Equal(["enter Visitor"], zoneEars.Lines);
        Assert.Equal(["enter Zone"], visitorEars.Lines);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken gate", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_an_object_mid_overlap_ends_its_contacts_without_raising_more_for_it(bool colliderOnChild)
    {
        using var log = LogCapture.Start();
        var world = new World();
        // Listed first, so the zone's handler runs before the victim would hear its own entry.
        var zone = Sphere(world, "Zone", Vector3.Zero, trigger: true);
        zone.GameObject.AddComponent<DestroyOnEntry>();
        var zoneEars = Listen(zone);
        // Reaches the victim in the second fixed step of the frame the victim is destroyed in.
        var chaser = Sphere(world, "Chaser", new Vector3(3.2f, 0f, 0f), trigger: true);
        // Two moves of 1 take the chaser from 3.2 to 2.2 and then 1.2. Only the second brings it
        // within 1 of the victim at 0.5, and it stays more than 1 from the zone at 0, so the
        // victim is all it could touch.
        chaser.GameObject.AddComponent<StepLeft>().StepsLeft = 2;
        var chaserEars = Listen(chaser);
        var squad = colliderOnChild ? new GameObject(world, "Squad").Transform : null;
        var victim = Sphere(world, "Victim", new Vector3(0.5f, 0f, 0f), parent: squad);
        var victimEars = Listen(victim);

        // One frame holding two fixed steps: the zone destroys the victim in the first, and the
        // chaser reaches its place in the second.
        world.Step(2f * world.Time.FixedDeltaTime);
        FixedSteps(world, 5);

        Assert.True(victim.GameObject.IsDestroyed);
        Assert.Empty(victimEars.Heard);
        Assert.Equal(["enter Victim", "exit Victim"], zoneEars.Lines);
        Assert.Empty(chaserEars.Heard);
        // The zone and the chaser remain, so the victim's collider is gone from the physics.
        Assert.Equal(2, world.Physics.ColliderCount);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    private sealed class SwitchOffOnEntry : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => GetComponent<Collider>()!.Enabled = false;
    }

    private sealed class ThrowOnEntry : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken gate");
    }

    private sealed class DestroyOnEntry : Behaviour
    {
        /// <summary>
        /// Destroys the topmost object, so when the collider sits on a child, it goes because its
        /// parent does.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => World.Destroy(other.Transform.Root.GameObject);
    }

    private sealed class StepLeft : Behaviour
    {
        public int StepsLeft { get; set; }

        protected override void FixedUpdate()
        {
            // The count is compared before it is lowered, so a value of 2 gives exactly two moves.
            if (StepsLeft-- > 0) Transform.Position -= Vector3.UnitX;
        }
    }
}
