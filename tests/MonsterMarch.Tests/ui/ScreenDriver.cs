using Core;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.UI;

/// <summary>Moves a harnessed game to the screens around a level and taps their buttons like a player.</summary>
internal static class ScreenDriver
{
    /// <summary>
    /// Plays level <paramref name="level"/> to its end the way the flow sees it: the run reaches the arena,
    /// the fight is decided, and the arena ends the level.
    /// </summary>
    public static void FinishLevel(GameHarness game, int level, bool win)
    {
        game.Container.LevelProgression.CurrentLevel.SetValue(level);
        var machine = game.Container.GameplayMachine;
        machine.SwitchToState(GameplayStates.Prepare);
        // The level built before is destroyed at the end of the frame; its arena must not hear this fight.
        game.Frames(1);
        machine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(game, new PlayerTriggerEvent());
        EventAggregator.Post(game, new FinishFightEvent { Win = win });
        game.Seconds(3.1f);
        Assert.Equal(GameplayStates.Finish, machine.Current!.State);
    }

    /// <summary>Taps the middle of the named button and lets one frame pass.</summary>
    public static void Tap(GameHarness game, string buttonName)
    {
        var button = UiQuery.FindButton(game.World, buttonName);
        Assert.True(button != null, $"no usable button '{buttonName}' on screen");
        game.Pointer.Tap(UiQuery.ScreenCenterOf(button!.RectTransform));
        game.Frames(1);
    }
}
