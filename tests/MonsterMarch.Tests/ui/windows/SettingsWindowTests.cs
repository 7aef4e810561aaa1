/*
 * Covers the settings window from first-run defaults to values kept across a restart, and how it
 * opens and closes over the lobby and over the pause menu. Tests act by tapping named widgets or
 * pressing Esc, then read the container's settings, the visible windows and the pause. Closing has
 * to lead back to where the window was opened from: the lobby runs on, while the pause menu keeps
 * the game held. Each test builds its own game, and the restart test builds two on one data
 * folder.
 */
using Core;
using Core.Gameplay;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Platform;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.UI.Windows;

[Collection(ActiveWorldCollection.Name)]
public class SettingsWindowTests
{
    private const string Window = "UICanvas/SettingsWindow";
    private const string PauseMenu = "UICanvas/PauseMenu";

    [Fact]
    public void A_first_run_has_music_sound_and_damage_numbers_on_at_full_volume_and_battles_at_normal_speed()
    {
        using var game = new GameHarness();
        game.Frames(1);
        var settings = game.Container.Settings;

        // The tuple compares all values at once, in the order music, sound, volume, fullscreen,
        // damage numbers, reduced motion, battle speed.
        Assert.Equal((true, true, 1f, false, true, false, 1), (settings.MusicOn, settings.SoundFXOn, settings.MasterVolume, settings.Fullscreen,
            settings.ShowDamageNumbers, settings.ReduceMotion, settings.BattleSpeed));
        Assert.Equal((100, false, false), (settings.UiScalePercent, settings.ColourBlindPalette, settings.Captions));
        Assert.Equal(1f, game.World.UiScale);
    }

    [Fact]
    public void What_the_player_sets_in_the_window_is_there_after_a_restart_and_the_save_file_holds_none_of_it()
    {
        using var data = new TempFolder();
        // The inner block disposes the first game before the second one opens the same folder,
        // which is what makes this a restart.
        using (var game = new GameHarness(dataFolder: data.Path))
        {
            game.UntilLoaded();
            game.TapButton("GearButton");
            // Names listed twice are tapped twice. Two volume steps take 100% to 80%, two speed
            // taps take ×1 to ×3, and two scale taps take 100% to 150%. Each toggle is tapped once
            // and so ends opposite to its first-run value.
            foreach (var name in new[] { "MusicToggle", "SoundToggle", "VolumeDownButton", "VolumeDownButton", "FullscreenToggle", "DamageNumbersToggle",
                "ReduceMotionToggle", "BattleSpeedButton", "BattleSpeedButton", "UiScaleButton", "UiScaleButton", "ColourBlindToggle", "CaptionsToggle" })
                TapWidget(game, name);
            game.TapButton("CloseButton");
        }

        using var again = new GameHarness(dataFolder: data.Path);
        var settings = again.Container.Settings;
        Assert.Equal((false, false, 0.8f, true, false, true, 3), (settings.MusicOn, settings.SoundFXOn, settings.MasterVolume, settings.Fullscreen,
            settings.ShowDamageNumbers, settings.ReduceMotion, settings.BattleSpeed));
        Assert.Equal((150, true, true), (settings.UiScalePercent, settings.ColourBlindPalette, settings.Captions));
        // The stored percentage must already be applied to the world at start, before loading ends
        // or the window is opened: 150 / 100 = 1.5.
        Assert.Equal(1.5f, again.World.UiScale);
        again.UntilLoaded();
        again.TapButton("GearButton");
        // The window's widgets are checked as well as the settings, since they must be filled from
        // the loaded values and not from the defaults.
        Assert.False(Toggle(again, "MusicToggle").IsOn);
        Assert.True(Toggle(again, "ReduceMotionToggle").IsOn);
        Assert.Equal("80%", again.World.Find($"{Window}/Card/VolumeText")!.GetComponent<Text>()!.Value);
        Assert.Equal("×3", again.World.Find($"{Window}/Card/BattleSpeedButton/Caption")!.GetComponent<Text>()!.Value);
        Assert.Equal("150%", again.World.Find($"{Window}/Card/UiScaleButton/Caption")!.GetComponent<Text>()!.Value);
        Assert.True(Toggle(again, "ColourBlindToggle").IsOn && Toggle(again, "CaptionsToggle").IsOn);
        // The save is read after the game has been told it is quitting, so the check covers what
        // is written on the way out too.
        again.World.Application.NotifyQuitting();
        Assert.DoesNotContain("Settings", File.ReadAllText(Path.Combine(data.Path, "playerData.json")));
    }

    [Fact]
    public void The_gear_opens_the_settings_over_the_lobby_without_starting_the_level_and_closing_them_leaves_the_lobby_to_start_it()
    {
        using var game = new GameHarness();
        game.Frames(1);

        game.TapButton("GearButton");
        // A full second gives the level time to start if the tap on the gear had also reached the
        // lobby beneath it.
        game.Seconds(1f);
        Assert.Equal(GameplayStates.Lobby, game.State());
        Assert.True(game.IsShown(Window));
        Assert.True(GamePause.IsHeld(game.World));

        game.TapButton("CloseButton");
        Assert.False(game.IsShown(Window));
        Assert.False(GamePause.IsHeld(game.World));
        Assert.Equal(GameplayStates.Lobby, game.State());
        game.TapToPlay();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settings_opened_from_the_pause_menu_close_back_to_the_menu_still_holding_the_game(bool closeWithEscape)
    {
        using var game = new GameHarness();
        game.Frames(1);
        // This Esc opens the pause menu, whose own button then leads to the settings.
        PressEscape(game);
        game.TapButton("SettingsButton");
        Assert.True(game.IsShown(Window));

        if (closeWithEscape) PressEscape(game);
        else game.TapButton("CloseButton");

        Assert.False(game.IsShown(Window));
        Assert.True(game.IsShown(PauseMenu));
        // The menu under the settings still needs the game held, so closing the settings must not
        // release the pause. Resuming does.
        Assert.True(GamePause.IsHeld(game.World));
        game.TapButton("ResumeButton");
        Assert.False(GamePause.IsHeld(game.World));
    }

    [Fact]
    public void Esc_closes_settings_opened_from_the_lobby_and_only_the_next_Esc_pauses()
    {
        using var game = new GameHarness();
        game.Frames(1);
        game.TapButton("GearButton");

        // The press is used up by closing the settings; if it also reached the pause handling, the
        // menu would appear at once.
        PressEscape(game);
        Assert.False(game.IsShown(Window));
        Assert.False(GamePause.IsHeld(game.World));

        PressEscape(game);
        Assert.True(game.IsShown(PauseMenu));
    }

    [Fact]
    public void A_settings_window_whose_callbacks_were_never_set_ignores_its_close_button_and_its_toggles()
    {
        using var game = new GameHarness();
        game.Frames(1);
        var view = game.World.Find(Window)!.GetComponent<SettingsWindow>()!;
        // Show is called on the component itself, not through the gear button, so the window is
        // open with no callbacks set. Taps must then neither throw nor change anything.
        view.Show();
        game.Frames(1);

        game.TapButton("CloseButton");
        TapWidget(game, "MusicToggle");
        TapWidget(game, "SoundToggle");
        game.TapButton("VolumeDownButton");

        Assert.True(view.IsOpen);
        Assert.True(game.Container.Settings.MusicOn);
        Assert.True(game.Container.Settings.SoundFXOn);
        Assert.Equal(1f, game.Container.Settings.MasterVolume);
    }

    private static Toggle Toggle(GameHarness game, string name) => game.World.Find($"{Window}/Card/{name}")!.GetComponent<Toggle>()!;

    /// <summary>
    /// Looks for the widget directly under the window's card and taps its centre on screen.
    /// PressableWidget covers toggles and buttons alike, so one helper serves both. A name that is
    /// not there fails the test with a null reference.
    /// </summary>
    private static void TapWidget(GameHarness game, string name)
    {
        var widget = game.World.Find($"{Window}/Card/{name}")!.GetComponent<PressableWidget>()!;
        game.Pointer.Tap(UiQuery.ScreenCenterOf(widget.RectTransform));
        game.Frames(1);
    }

    /// <summary>
    /// The frame after the release lets the next call count as a new press rather than a held key.
    /// </summary>
    private static void PressEscape(GameHarness game)
    {
        game.Pointer.HoldKey(Key.Escape);
        game.Frames(1);
        game.Pointer.ReleaseKey(Key.Escape);
        game.Frames(1);
    }
}
