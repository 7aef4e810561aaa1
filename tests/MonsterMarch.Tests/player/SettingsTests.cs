/*
 * Checks that settings are stored within their allowed values and take effect both at start and on
 * change. Settings keeps the values in the preferences, and AppliedSettings passes them on to
 * audio, display and the world. Several Settings objects over one MemoryPreferences see each
 * other's changes, which is how the tests imitate a restart. The class shares a collection with
 * other tests that use the active world, so xUnit does not run them in parallel.
 */
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.PlayerData;

[Collection(ActiveWorldCollection.Name)]
public class SettingsTests
{
    /// <summary>
    /// The call list is cumulative, so the second comparison repeats the three start-up calls. A
    /// volume of 1.5 is limited to 1 both in the audio call and in the stored value.
    /// </summary>
    [Fact]
    public void The_stored_audio_settings_take_effect_when_the_game_starts_and_each_change_takes_effect_as_it_is_stored()
    {
        var preferences = new MemoryPreferences();
        var stored = new Settings(preferences);
        stored.SetMusic(false);
        stored.SetMasterVolume(0.5f);
        var audio = new RecordingAudioSettings();
        var display = new FakeDisplayWindow();

        var applied = new AppliedSettings(new Settings(preferences), audio, display, new World());
        Assert.Equal(["music off", "sound on", "volume 0.5"], audio.Calls);

        applied.SetSound(false);
        applied.SetMusic(true);
        applied.SetMasterVolume(1.5f);
        applied.SetFullscreen(true);
        Assert.Equal(["music off", "sound on", "volume 0.5", "sound off", "music on", "volume 1"], audio.Calls);
        Assert.True(display.IsFullscreen);
        Assert.Equal((false, true, 1f, true), (stored.SoundFXOn, stored.MusicOn, stored.MasterVolume, stored.Fullscreen));
    }

    [Fact]
    public void The_stored_ui_size_is_the_worlds_from_the_start_and_a_change_takes_effect_at_once()
    {
        var preferences = new MemoryPreferences();
        new Settings(preferences).SetUiScalePercent(125);
        var world = new World();

        var applied = new AppliedSettings(new Settings(preferences), new RecordingAudioSettings(), new FakeDisplayWindow(), world);
        Assert.Equal(1.25f, world.UiScale);

        applied.SetUiScalePercent(150);
        Assert.Equal(1.5f, world.UiScale);
    }

    /// <summary>
    /// An unlisted size falls back to 100 and is not rounded to the nearest offer: 130 gives 100,
    /// although 125 is accepted elsewhere.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(150, 150)]
    [InlineData(130, 100)]
    [InlineData(-5, 100)]
    public void Only_the_offered_ui_sizes_are_kept(int set, int kept)
    {
        var settings = new Settings(new MemoryPreferences());
        settings.SetUiScalePercent(set);
        Assert.Equal(kept, settings.UiScalePercent);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void A_battle_speed_is_kept_between_one_and_three(int set, int kept)
    {
        var settings = new Settings(new MemoryPreferences());
        settings.SetBattleSpeed(set);
        Assert.Equal(kept, settings.BattleSpeed);
    }

    /// <summary>
    /// Ten frames after the resize, about 0.17 seconds, nothing is stored yet; after 60 more the
    /// size is. The 1920 by 1080 of fullscreen must not replace it, or leaving fullscreen would
    /// lose the window size.
    /// </summary>
    [Fact]
    public void The_window_size_is_stored_once_it_holds_still_and_fullscreen_however_it_was_switched()
    {
        var world = new World();
        var settings = new Settings(new MemoryPreferences());
        var display = new FakeDisplayWindow();
        SettingsScene.KeepWindowSize(world, settings, display);

        world.Run(5, 1f / 60f);
        display.Width = 600;
        display.Height = 1000;
        world.Run(10, 1f / 60f);
        Assert.Null(settings.WindowSize);
        world.Run(60, 1f / 60f);
        Assert.Equal(new WindowSize(600, 1000), settings.WindowSize);

        display.IsFullscreen = true;
        display.Width = 1920;
        display.Height = 1080;
        world.Run(60, 1f / 60f);
        Assert.True(settings.Fullscreen);
        Assert.Equal(new WindowSize(600, 1000), settings.WindowSize);
    }
}
