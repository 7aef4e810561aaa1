/*
 * Runs the game in a GameHarness and checks which sound cues bring up a caption, where the line
 * sits, how long it stays and that it costs no memory. The caption tests set the option in the
 * settings first, cause a moment through Happen and step a frame before reading
 * SoundCaptions.Shown. The allocation test leaves the events out and plays the cues straight on
 * the game's Sounds.
 */
using Core;
using Core.Audio;
using Core.Events;
using Core.UI;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.UI.Windows;

namespace MonsterMarch.Tests.UI.Access;

[Collection(ActiveWorldCollection.Name)]
public class SoundCaptionsTests
{
    /// <summary>
    /// The first string of a row is the key that Happen switches on, so the two must be spelt
    /// alike.
    /// </summary>
    public static TheoryData<string, string> Moments => new()
    {
        { "a fight won", SoundCaptions.Victory },
        { "a fight lost", SoundCaptions.Defeat },
        { "an ad's reward", SoundCaptions.Reward },
        { "a new card", SoundCaptions.NewCard },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void With_captions_on_the_moment_a_cue_tells_of_is_read_at_the_bottom_for_two_seconds(string moment, string caption)
    {
        using var game = new GameHarness();
        game.Container.Settings.SetCaptions(true);
        WindowDriver.EnterArena(game);
        var captions = game.Container.SoundCaptions;

        Happen(game, moment);
        game.Frames(1);
        Assert.Equal(caption, captions.Shown);
        var line = game.World.Find($"{SoundCaptionsLayout.CanvasName}/Captions/CaptionLine")!.GetComponent<MonsterMarch.Engine.Image>()!;
        // Y grows downwards, so these bounds put the line's lower edge in the last 60 units of a
        // window 960 high.
        Assert.True(line.RectTransform.ScreenRect.Bottom > 900f && line.RectTransform.ScreenRect.Bottom <= 960f, "the line sits at the bottom");
        Assert.False(line.TakesTaps);

        // The two waits together go 0.1 s past the caption's time: it must still be up 0.2 s
        // before the end and be gone after 0.3 s more.
        game.Seconds(SoundCaptions.Seconds - 0.2f);
        Assert.Equal(caption, captions.Shown);
        game.Seconds(0.3f);
        Assert.Null(captions.Shown);
    }

    [Fact]
    public void Captions_are_off_on_a_first_run_and_then_nothing_is_read()
    {
        // SetCaptions is not called, so the test reads the default, and an event that would
        // otherwise show Victory must leave Shown null.
        using var game = new GameHarness();
        WindowDriver.EnterArena(game);

        Assert.False(game.Container.Settings.Captions);
        Happen(game, "a fight won");
        game.Frames(1);
        Assert.Null(game.Container.SoundCaptions.Shown);
    }

    [Fact]
    public void The_cues_that_only_go_with_what_is_seen_have_no_caption()
    {
        // Enum.GetValues goes by numeric value, so the expected list is in enum order; giving
        // another cue a caption breaks this test until it is listed.
        var captioned = Enum.GetValues<SoundCue>().Where(cue => SoundCaptions.CaptionOf(cue) != null);
        Assert.Equal([SoundCue.NewCard, SoundCue.Victory, SoundCue.Defeat, SoundCue.AdReward], captioned);
    }

    [Fact]
    public void Showing_captions_and_letting_them_go_allocates_nothing()
    {
        using var game = new GameHarness();
        game.Container.Settings.SetCaptions(true);
        game.Frames(1);
        var sounds = game.Container.Sounds;
        SoundCue[] cues = [SoundCue.Victory, SoundCue.Defeat, SoundCue.NewCard, SoundCue.AdReward];
        void Frame(int i)
        {
            // A caption every half second, each gone after two: the line shows, changes and hides.
            if (i % 30 == 0) sounds.Play(cues[i / 30 % cues.Length]);
            game.Frames(1);
        }
        // A warm-up of 300 frames plays ten cues, going round the four more than twice, so
        // one-time allocations are over before measuring.
        for (int i = 0; i < 300; i++) Frame(i);

        Assert.Equal(0, SteadyStateAllocation.Measure(300, Frame));
    }

    private static void Happen(GameHarness game, string moment)
    {
        switch (moment)
        {
            case "a fight won": EventAggregator.Post(game, new FinishFightEvent { Win = true }); break;
            case "a fight lost": EventAggregator.Post(game, new FinishFightEvent { Win = false }); break;
            case "an ad's reward": EventAggregator.Post(game, new RewardShowEvent()); break;
            // A new card has no event to post, so merges are reported instead. Any unknown moment
            // also lands here.
            default: WindowDriver.Merged(TypeSolder.Th_Red); WindowDriver.Merged(TypeSolder.Th_Green); break;
        }
    }
}
