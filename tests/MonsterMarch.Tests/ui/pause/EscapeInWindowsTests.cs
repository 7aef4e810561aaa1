/*
 * Checks that Esc goes to whatever lies on top: a notice first, then the window below it, and the
 * pause menu only when nothing else is open. The tests open a window or notice in an arena, send
 * Esc through PressEscape and look at what is shown, at GamePause and at the arena's state. The
 * card window closes only after its flight, so those tests let time run before they look again.
 */
using Core;
using Core.Gameplay;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.UI.Pause;

[Collection(ActiveWorldCollection.Name)]
public class EscapeInWindowsTests
{
    private const string PauseMenu = "UICanvas/PauseMenu";

    [Theory]
    [InlineData("CollectionButton", "UICanvas/CardCollectionWindow")]
    [InlineData("EpicCollectionButton", "UICanvas/EpicCardCollectionWindow")]
    [InlineData("EpicButtonLeft", "UICanvas/MonsterWindow")]
    // No button: the first merge into a kind opens its card.
    [InlineData(null, ScenarioPlay.CardObtainWindow)]
    public void Esc_closes_the_open_window_the_way_its_close_button_does_and_only_the_next_Esc_pauses(string? opener, string window)
    {
        using var arena = new ArenaDriver(level: 6, lineUp: [(0, Th_Red), (1, Th_Red)]);
        // With no opener, the Th_Red on cell 0 is dragged onto the one on cell 1, and the merge
        // brings up the card window.
        if (opener != null) arena.Game.TapButton(opener);
        else arena.Drag(0, arena.ScreenPointOf(1));
        Assert.True(arena.Game.IsShown(window));

        PressEscape(arena.Game);
        // The card flies into its button before the window closes.
        arena.Game.Seconds(CardObtainWindowView.ANIMATION_DURATION + 0.1f);
        Assert.False(arena.Game.IsShown(window));
        // An unheld game shows that the first Esc was used up by the window and did not pause as
        // well.
        Assert.False(GamePause.IsHeld(arena.Game.World));
        // Closing must lead back to the arena as it was, with the fight still to be started.
        Assert.Equal(GameplayStates.Battle, arena.State);
        Assert.True(arena.Screen.FightButton.GameObject.ActiveInHierarchy);

        PressEscape(arena.Game);
        Assert.True(arena.Game.IsShown(PauseMenu));
    }

    [Fact]
    public void Esc_closes_a_notice_over_a_window_first_then_the_window()
    {
        using var arena = new ArenaDriver(level: 6);
        arena.Game.TapButton("EpicButtonLeft");
        // No advertisement to be had: the notice comes up over the offer.
        arena.Game.TapButton("ConfirmButton");
        Assert.True(arena.Game.IsShown("UICanvas/NoAdsPopup"));

        PressEscape(arena.Game);
        Assert.False(arena.Game.IsShown("UICanvas/NoAdsPopup"));
        // The window must still stand beneath the notice, so one press may close one layer only.
        Assert.True(arena.Game.IsShown(ScenarioPlay.MonsterWindow));

        PressEscape(arena.Game);
        Assert.False(arena.Game.IsShown(ScenarioPlay.MonsterWindow));
        // Both presses were spent on the layers, so neither may have reached the pause menu.
        Assert.False(arena.Game.IsShown(PauseMenu));
    }

    [Fact]
    public void Esc_closes_the_notice_that_the_progress_cannot_be_saved_and_only_the_next_Esc_pauses()
    {
        using var arena = new ArenaDriver(level: 6);
        // The notice is raised by hand, so no failing save has to be brought about.
        arena.Game.Container.SaveNoticePresenter.Tell("Your progress can't be saved: playerData.json is in use by another program");
        arena.Game.Frames(1);
        Assert.True(arena.Game.IsShown("UICanvas/SaveNotice"));

        PressEscape(arena.Game);
        Assert.False(arena.Game.IsShown("UICanvas/SaveNotice"));
        Assert.False(GamePause.IsHeld(arena.Game.World));

        PressEscape(arena.Game);
        Assert.True(arena.Game.IsShown(PauseMenu));
    }

    [Fact]
    public void While_the_won_card_flies_into_its_button_Esc_neither_closes_the_window_again_nor_pauses()
    {
        using var arena = new ArenaDriver(level: 6, lineUp: [(0, Th_Red), (1, Th_Red)]);
        arena.Drag(0, arena.ScreenPointOf(1));
        // The tap starts the flight. PressEscape steps just two frames, so Esc arrives while the
        // card is still on its way.
        arena.Game.TapButton("ContinueButton");

        PressEscape(arena.Game);
        Assert.True(arena.Game.IsShown(ScenarioPlay.CardObtainWindow));
        Assert.False(arena.Game.IsShown(PauseMenu));

        // Together with the frames already stepped, a full duration carries the flight past its
        // end.
        arena.Game.Seconds(CardObtainWindowView.ANIMATION_DURATION);
        Assert.False(arena.Game.IsShown(ScenarioPlay.CardObtainWindow));
        Assert.Equal(GameplayStates.Battle, arena.State);
    }

    private static void PressEscape(GameHarness game)
    {
        // The key is held for one frame and released for another, because a following call counts
        // as a new press only after the release was seen.
        game.Pointer.HoldKey(Key.Escape);
        game.Frames(1);
        game.Pointer.ReleaseKey(Key.Escape);
        game.Frames(1);
    }
}
