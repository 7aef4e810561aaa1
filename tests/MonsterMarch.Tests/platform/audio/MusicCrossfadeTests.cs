/*
 * Tests the gain arithmetic of changing from one music loop to another, without playing any sound.
 * Start names the new loop and its volume, and Advance moves the fade on, returning the old loop
 * on the step that silences it and null otherwise.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class MusicCrossfadeTests
{
    private static readonly MusicId Lobby = new(0);
    private static readonly MusicId Arena = new(1);
    private static readonly MusicId Boss = new(2);

    [Fact]
    public void The_new_loop_rises_as_the_old_one_falls_and_the_old_one_is_handed_back_once_silent()
    {
        var fade = new MusicCrossfade();
        // With no fade time, the loop is at its full volume at once.
        fade.Start(Lobby, 0.8f, fadeSeconds: 0f);
        Assert.Equal(0.8f, fade.CurrentGain, 5);

        Assert.True(fade.Start(Arena, 1f, fadeSeconds: 2f));
        Assert.Equal((0f, 0.8f), (fade.CurrentGain, fade.PreviousGain));
        Assert.Null(fade.Advance(1f));
        // Equal power: halfway, the two together carry the energy of one.
        float power = fade.CurrentGain * fade.CurrentGain + fade.PreviousGain / 0.8f * (fade.PreviousGain / 0.8f);
        // Dividing by 0.8 removes the old loop's own volume. Halfway both shares are about 0.707,
        // and their squares add up to 1.
        Assert.Equal(1f, power, 3);

        Assert.Equal(Lobby, fade.Advance(1f));
        Assert.Equal((Arena, (MusicId?)null, 1f), (fade.Current!.Value, fade.Previous, fade.CurrentGain));
        Assert.Null(fade.Advance(1f));
    }

    [Fact]
    public void Asking_for_the_loop_that_plays_changes_only_its_volume()
    {
        var fade = new MusicCrossfade();
        fade.Start(Lobby, 1f, fadeSeconds: 0f);

        // False means that no new loop was begun, so the fade time has no effect.
        Assert.False(fade.Start(Lobby, 0.5f, fadeSeconds: 2f));
        Assert.Equal((0.5f, (MusicId?)null), (fade.CurrentGain, fade.Previous));
    }

    [Fact]
    public void A_third_loop_during_a_fade_fades_from_the_rising_one_at_its_level_then()
    {
        var fade = new MusicCrossfade();
        fade.Start(Lobby, 1f, fadeSeconds: 0f);
        fade.Start(Arena, 1f, fadeSeconds: 2f);
        fade.Advance(1f);
        float arenaThen = fade.CurrentGain;

        fade.Start(Boss, 1f, fadeSeconds: 2f);

        // Lobby is dropped in the middle of its fade, and Arena falls from about 0.707 instead of
        // jumping to 1.
        Assert.Equal((Boss, Arena), (fade.Current!.Value, fade.Previous!.Value));
        Assert.Equal(arenaThen, fade.PreviousGain, 5);
    }
}
