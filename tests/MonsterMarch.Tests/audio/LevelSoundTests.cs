/*
 * Checks the cues and the music recorded while the bot played one level. The recording is a class
 * fixture, so the level is played once and the tests share its lists; they only read them and can
 * run in any order.
 */
using Core;
using Core.Audio;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Audio;

[Collection(ActiveWorldCollection.Name)]
public class LevelSoundTests : IClassFixture<LevelSoundPlay>
{
    private readonly LevelSoundPlay _play;

    public LevelSoundTests(LevelSoundPlay play) => _play = play;

    [Fact]
    public void A_won_level_sounds_its_moments_in_the_order_they_happen()
    {
        // The start, the gates of the run; in the arena a fighter bought, a merge and its new card; the
        // fight button and the fight, its deaths, the win, and the reward counted up on the win screen.
        SoundCue[] story =
        [
            SoundCue.Tap, SoundCue.GatePassedPlus, SoundCue.Tap, SoundCue.Buy, SoundCue.Merge, SoundCue.NewCard, SoundCue.Tap, SoundCue.FightStart,
            SoundCue.MeleeHit, SoundCue.Death, SoundCue.Victory, SoundCue.CoinCount,
        ];

        // On failure the message folds repeats in a row into one name, so that a long series of
        // hits stays readable.
        Assert.True(InOrder(_play.Cues, story), $"heard: {string.Join(", ", _play.Cues.Where((c, i) => i == 0 || _play.Cues[i - 1] != c))}");
        Assert.DoesNotContain(SoundCue.Defeat, _play.Cues);
        Assert.Single(_play.Cues, SoundCue.Victory);
    }

    [Fact]
    public void Every_cue_of_the_run_comes_before_the_fight_and_every_blow_after_its_start()
    {
        // The first FightStart splits the recording. Without one the index is -1 and the slices
        // below throw, so the test cannot pass on a level that had no fight.
        int fight = Array.IndexOf(_play.Cues, SoundCue.FightStart);

        Assert.DoesNotContain(_play.Cues[fight..], cue => cue is SoundCue.GatePassedPlus or SoundCue.GatePassedMinus or SoundCue.SoldierLost);
        Assert.DoesNotContain(_play.Cues[..fight], cue => cue is SoundCue.MeleeHit or SoundCue.Projectile or SoundCue.Death);
    }

    [Fact]
    public void Blows_in_a_row_vary_their_pitch()
    {
        var pitches = _play.Plays.Where(p => (SoundCue)p.Id.Value == SoundCue.MeleeHit).Select(p => p.Pitch).Distinct();

        Assert.True(pitches.Count() > 1, "every blow sounds at one pitch");
    }

    [Fact]
    public void The_lobby_s_music_hands_over_to_the_arena_s_when_the_squad_reaches_it_and_back_at_the_next_level()
    {
        // Entries without a state and those of Prepare are left out, so the last one kept is the
        // lobby of the next level.
        var music = _play.Music.Where(m => m.State is not (null or GameplayStates.Prepare)).ToArray();

        Assert.Contains((GameplayStates.Lobby, (MusicLoop?)MusicLoop.Lobby), music);
        Assert.Contains((GameplayStates.Game, (MusicLoop?)MusicLoop.Lobby), music);
        Assert.Contains((GameplayStates.Battle, (MusicLoop?)MusicLoop.Arena), music);
        Assert.Contains((GameplayStates.Finish, (MusicLoop?)MusicLoop.Arena), music);
        Assert.Equal((GameplayStates.Lobby, (MusicLoop?)MusicLoop.Lobby), music[^1]);
    }

    /// <summary>Whether <paramref name="expected"/> happens within <paramref name="heard"/> in its order, other cues between.</summary>
    private static bool InOrder(SoundCue[] heard, SoundCue[] expected)
    {
        // Counts the expected cues found so far. With Tap, Merge expected and Tap, Buy, Tap, Merge
        // heard, the first Tap makes it 1, Buy and the second Tap are passed over, and Merge makes
        // it 2, the full length. An empty expected list counts as found.
        int next = 0;
        foreach (var cue in heard)
            if (next < expected.Length && cue == expected[next]) next++;
        return next == expected.Length;
    }
}
