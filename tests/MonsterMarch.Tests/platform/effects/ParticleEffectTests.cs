/*
 * Exercises a particle effect through a world stepped by hand: emission, capacity, lifetimes,
 * stopping, and the ties to its object and its transform. Each test builds an effect with the
 * Effect helper, from the Still settings with a few values replaced, then plays it, steps frames
 * of 1/60 s and reads AliveCount, IsPlaying or particle positions. Nothing runs between steps, so
 * frame counts translate directly into seconds of particle life.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Effects;

public class ParticleEffectTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Speed is zero, so a particle moves only if its object carries it; the tests change single
    /// values through "with" and leave this shared instance as it is.
    /// </summary>
    private static readonly ParticleSettings Still = new()
    {
        BurstCount = 6,
        LifeMin = 0.4f,
        LifeMax = 0.6f,
        SpeedMin = 0f,
        SpeedMax = 0f,
        Radius = 0.5f,
        Capacity = 64,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_world_nothing_draws_an_effect_emits_nothing(bool loop)
    {
        var world = new World { IsDrawn = false };
        var effect = Effect(world, Still with { Loop = loop, Rate = 60f });

        effect.Play();
        world.Run(10, Frame);

        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.IsPlaying);
    }

    /// <summary>
    /// A burst of 10 fits a capacity of 64 whole, while a capacity of 4 cuts it to 4.
    /// </summary>
    [Theory]
    [InlineData(10, 64, 10)]
    [InlineData(10, 4, 4)]
    public void A_burst_emits_its_count_up_to_the_capacity_and_dies_out_within_its_lifetime(int burst, int capacity, int emitted)
    {
        var world = new World();
        var effect = Effect(world, Still with { BurstCount = burst, Capacity = capacity });

        effect.Play();
        world.Run(21, Frame);
        Assert.Equal(emitted, effect.AliveCount);
        Assert.True(effect.IsPlaying);

        // 0.35 s in nothing has reached its shortest life; at 0.65 s everything is past its longest.
        world.Run(18, Frame);
        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_loop_emits_at_its_rate_until_stopped_and_its_particles_live_on_unless_cleared()
    {
        var world = new World();
        // Lives of 5 s outlast the two seconds stepped here, and 30 particles stay below the
        // capacity of 64, so neither deaths nor a full buffer can change the count.
        var effect = Effect(world, Still with { Loop = true, Rate = 30f, LifeMin = 5f, LifeMax = 5f });

        effect.Play();
        world.Run(60, Frame);
        int afterOneSecond = effect.AliveCount;
        effect.Stop();
        world.Run(60, Frame);

        // 60 frames at 30 per second make 30 particles, or 29 if rounding leaves the last one just
        // short of due. The settings still hold a BurstCount of 6, so the range also shows that a
        // loop adds no burst.
        Assert.InRange(afterOneSecond, 29, 30);
        Assert.Equal(afterOneSecond, effect.AliveCount);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        effect.Stop(clear: true);
        Assert.False(effect.IsPlaying);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("destroy parent")]
    [InlineData("deactivate")]
    public void Particles_end_with_their_object(string ending)
    {
        var world = new World();
        var effect = Effect(world, Still with { Loop = true, Rate = 30f, LifeMin = 5f, LifeMax = 5f });
        var parent = new GameObject(world, "Fighter");
        effect.Transform.SetParent(parent.Transform);
        effect.Play();
        world.Run(30, Frame);
        Assert.True(effect.AliveCount > 0);

        switch (ending)
        {
            case "destroy": world.Destroy(effect.GameObject); break;
            case "destroy parent": world.Destroy(parent); break;
            default: parent.SetActive(false); break;
        }
        world.Step(Frame);

        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.IsPlaying);
        // The set must be empty for the deactivated parent too, so it lists no effect whose object
        // is merely inactive.
        Assert.Equal(0, world.Set<ParticleEffect>().Count);
    }

    /// <summary>
    /// After the object moves 10 along X, local particles must have moved by 10 and world particles
    /// by 0.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 0f)]
    public void Local_particles_follow_their_object_while_world_particles_stay_where_they_were_born(bool worldSpace, float follow)
    {
        var world = new World();
        var effect = Effect(world, Still with { WorldSpace = worldSpace, LifeMin = 5f, LifeMax = 5f });
        effect.Transform.Position = new Vector3(1f, 2f, 3f);
        effect.Play();
        world.Step(Frame);
        var born = Positions(effect);

        effect.Transform.Position += new Vector3(10f, 0f, 0f);
        world.Step(Frame);
        var now = Positions(effect);

        Assert.Equal(born.Length, now.Length);
        for (int i = 0; i < born.Length; i++)
        {
            // Birth places lie within the Radius of 0.5 around the object; the small extra allows
            // for float rounding.
            Assert.True(Vector3.Distance(born[i], new Vector3(1f, 2f, 3f)) <= 0.5f + 1e-4f);
            Assert.True(Vector3.Distance(born[i] + new Vector3(follow, 0f, 0f), now[i]) < 1e-4f);
        }
    }

    private static ParticleEffect Effect(World world, ParticleSettings settings)
    {
        var effect = new GameObject(world, "Effect").AddComponent<ParticleEffect>();
        effect.Settings = settings;
        return effect;
    }

    /// <summary>
    /// Takes a snapshot in world space, so places from before a step can be compared with those
    /// after it. Comparing by index works because no particle dies in between.
    /// </summary>
    private static Vector3[] Positions(ParticleEffect effect)
    {
        var result = new Vector3[effect.AliveCount];
        for (int i = 0; i < result.Length; i++) result[i] = effect.WorldPosition(effect.Particles[i]);
        return result;
    }
}
