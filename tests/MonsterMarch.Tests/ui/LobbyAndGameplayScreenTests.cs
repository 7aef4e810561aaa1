/*
 * Plays a whole game in a GameHarness and checks what the lobby and gameplay screens show after
 * taps, state switches, model changes and tutorial calls. xUnit builds the class anew for each
 * test, so each one gets its own harness, stepped one frame by the constructor and disposed at the
 * end. A test acts on the container's machines and models, on a view or on the pointer, then reads
 * widgets that ScreenWidgets looks up by object name.
 */
using System.Numerics;
using Core;
using Core.Events;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.UI;

[Collection(ActiveWorldCollection.Name)]
public sealed class LobbyAndGameplayScreenTests : IDisposable
{
    private readonly GameHarness _game = new();

    public LobbyAndGameplayScreenTests() => _game.Frames(1);

    /// <summary>
    /// The null-forgiving marks check nothing: a missing presenter throws here, and a missing view
    /// throws only when a test first uses it.
    /// </summary>
    private LobbyScreenView Lobby => _game.Container.LobbyScreenPresenter!.ProxyView.View!;
    private GameplayScreenView Gameplay => _game.Container.GameplayScreenPresenter!.ProxyView.View!;

    [Fact]
    public void A_tap_anywhere_on_the_lobby_starts_the_run_under_the_gameplay_screen()
    {
        Assert.True(Lobby.GameObject.ActiveSelf);
        Assert.False(Gameplay.GameObject.ActiveSelf);
        // Subscribed before the tap, because the counter sees only the posts made while it lives.
        using var starts = new EventCounter<GameStartEvent>();

        _game.Pointer.Tap(new Vector2(400f, 300f));
        _game.Frames(1);

        Assert.Equal(GameplayStates.Game, _game.Container.GameplayMachine.Current!.State);
        Assert.Equal(1, starts.Posts);
        Assert.False(Lobby.GameObject.ActiveSelf);
        Assert.False(Lobby.BlockPanel.ActiveSelf);
        Assert.True(Gameplay.GameObject.ActiveSelf);
        Assert.False(Gameplay.CoinsPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_level_reads_Level_on_the_track_and_lvl_in_the_arena_one_at_a_time()
    {
        _game.Container.LevelProgression.CurrentLevel.SetValue(7);
        var machine = _game.Container.GameplayMachine;
        machine.SwitchToState(GameplayStates.Prepare);
        Assert.Equal("Level 7", Lobby.LevelText.Value);

        machine.SwitchToState(GameplayStates.Game);
        Assert.Equal((true, false), (Gameplay.LevelNumber.GameObject.ActiveSelf, Gameplay.ArenaLevelNumber.GameObject.ActiveSelf));
        Assert.Equal("Level 7", Gameplay.LevelNumber.Value);

        // This event alone swaps the two labels, with the machine still in the Game state, and the
        // fight button is expected on screen with the arena label.
        EventAggregator.Post(this, new PlayerTriggerEvent());
        Assert.Equal((false, true), (Gameplay.LevelNumber.GameObject.ActiveSelf, Gameplay.ArenaLevelNumber.GameObject.ActiveSelf));
        Assert.Equal("lvl 7", Gameplay.ArenaLevelNumber.Value);
        Assert.True(Gameplay.FightButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_lobby_names_the_wave_once_the_repeating_levels_come_round_again()
    {
        var levels = _game.Container.LevelController.ResourceHolder;
        // The last level before the repeating ones start over. With a MaxBeginningLevel of 10 and
        // 5 repeating levels it is 15, so 16 opens wave 2 and 16 + 5 = 21 opens wave 3.
        int lastOfFirstPass = levels.MaxBeginningLevel + levels.RepeatingLevels.Count;
        var progression = _game.Container.LevelProgression.CurrentLevel;

        progression.SetValue(lastOfFirstPass);
        Assert.Equal($"Level {lastOfFirstPass}", Lobby.LevelText.Value);
        progression.SetValue(lastOfFirstPass + 1);
        Assert.Equal($"Level {lastOfFirstPass + 1} · Wave 2", Lobby.LevelText.Value);
        progression.SetValue(lastOfFirstPass + levels.RepeatingLevels.Count + 1);
        Assert.Equal($"Level {lastOfFirstPass + levels.RepeatingLevels.Count + 1} · Wave 3", Lobby.LevelText.Value);
    }

    [Fact]
    public void Buy_buttons_follow_the_purchase_prices_and_flags_without_a_call_on_the_presenter()
    {
        var manager = _game.Container.AddFighterManager!;
        manager.GetCost(AttackerType.Infantryman).SetValue(1_500);
        manager.GetPurchaseOpportunity(AttackerType.Archer).SetValue(true);
        // Going through true first makes this false a real change whatever the flag held before,
        // so the button has to follow it.
        manager.GetPurchaseOpportunity(AttackerType.Archer).SetValue(false);

        Assert.Equal("1.50k", Gameplay.AddMeleeSoldierButton.PriceText.Value);
        Assert.False(Gameplay.AddRangerSoldierButton.IsInteractable);
    }

    [Fact]
    public void A_second_merge_hint_only_moves_and_a_stopped_one_never_animates_again()
    {
        var view = Gameplay;
        var camera = _game.Container.CameraFollow!.Camera;
        var cells = _game.Container.LevelController.BattleController!.PlayerCellPosition;
        view.ShowMergeTutorial(camera, cells[0].TouchPoint, cells[1].TouchPoint);
        var swipe = view.MergeSwipe;
        Assert.NotNull(swipe);

        view.ShowMergeTutorial(camera, cells[5].TouchPoint, cells[6].TouchPoint);
        // The second call must move the running swipe to the new cells instead of building
        // another, hence the check on identity and not on equality.
        Assert.Same(swipe, view.MergeSwipe);
        // The window is half the canvas's size: the arrow and the fingertip start on the first cell, in canvas pixels from the middle.
        var first = camera.WorldToScreenPoint(cells[5].TouchPoint);
        // Half the window, 270 by 480, is taken off to measure from the middle, and doubling turns
        // window pixels into canvas pixels: a screen x of 300 gives (300 - 270) * 2 = 60.
        var start = new Vector2(first.X - 270f, first.Y - 480f) * 2f;
        Assert.True(Vector2.Distance(start, view.ArrowRect.AnchoredPosition) < 0.01f, $"the arrow starts at {view.ArrowRect.AnchoredPosition}, not {start}");
        Assert.True(Vector2.Distance(start, view.HandRect.AnchoredPosition) < 0.01f, $"the fingertip starts at {view.HandRect.AnchoredPosition}, not {start}");

        view.StopTutor();
        view.ShowMergeTutorial(camera, cells[0].TouchPoint, cells[1].TouchPoint);
        Assert.Same(swipe, view.MergeSwipe);
        // After StopTutor a new request keeps the old swipe object but leaves it idle: the hand
        // and the text come back, the arrow stays hidden.
        Assert.False(swipe!.IsActive);
        Assert.Equal((false, true, true),
            (view.ArrowRect.GameObject.ActiveSelf, view.HandRect.GameObject.ActiveSelf, view.MergeTextObject.GameObject.ActiveSelf));
    }

    [Fact]
    public void Stopping_the_tutorials_restarts_the_fight_pulse_from_full_size()
    {
        var view = Gameplay;
        view.ShowAddSoldierTutorial();
        // The add-soldier lesson stops the pulse, so there is something for StopTutor to restart
        // below.
        Assert.False(view.FightButtonPulse!.IsActive);
        _game.Frames(10);

        view.StopTutor();

        // Checked right after the call, with no frame in between, so the scale must be reset by
        // StopTutor itself and not by the pulse playing on.
        Assert.Equal(Vector2.One, view.FightButtonAnimation.LocalScale);
        Assert.True(view.FightButtonPulse!.IsActive);
    }

    public void Dispose() => _game.Dispose();
}
