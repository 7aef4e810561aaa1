/*
 * Checks the key bindings at two levels: KeyMap alone over in-memory or file preferences, and a
 * whole game driven through its pointer. Restarts are played by building a new map or game over
 * the same stored preferences, so whatever the second one knows must have come from storage. The
 * rules covered are the defaults, persistence, taking a key from another action and falling back
 * from bad stored text.
 */
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.PlayerData;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps the games
/// started here apart from those of other classes in it.
/// </summary>
[Collection(ActiveWorldCollection.Name)]
public class KeyMapTests
{
    private static FilePreferences Preferences(TempFolder folder) => new(new FileStorage(folder.Path, new GameThreadQueue()));

    [Fact]
    public void An_unbound_map_has_the_keys_of_today()
    {
        var keys = new KeyMap(new MemoryPreferences());
        Assert.Equal([Key.Left, Key.A], keys.KeysFor(GameAction.SteerLeft));
        Assert.Equal([Key.Right, Key.D], keys.KeysFor(GameAction.SteerRight));
        Assert.Equal((Key.Escape, Key.F11, Key.Space), (keys.KeyFor(GameAction.Pause), keys.KeyFor(GameAction.Fullscreen), keys.KeyFor(GameAction.BattleSpeed)));
    }

    [Fact]
    public void A_rebinding_survives_a_restart_and_a_reset_brings_the_defaults_back_for_good()
    {
        using var folder = new TempFolder();
        new KeyMap(Preferences(folder)).Rebind(GameAction.SteerLeft, Key.J);

        var restarted = new KeyMap(Preferences(folder));
        Assert.Equal([Key.J], restarted.KeysFor(GameAction.SteerLeft));
        restarted.ResetToDefaults();

        // A third map reads the folder afresh, so this fails if the reset changed only the memory
        // of the second one.
        Assert.Equal([Key.Left, Key.A], new KeyMap(Preferences(folder)).KeysFor(GameAction.SteerLeft));
    }

    /// <summary>
    /// Pause taking A leaves SteerLeft with Left. SteerLeft taking Escape would leave Pause with
    /// nothing, so Pause gets Left and A, the keys SteerLeft had before.
    /// </summary>
    [Theory]
    // The key leaves the action that held it; an action left with no key takes the rebound one's keys.
    [InlineData(GameAction.Pause, Key.A, GameAction.SteerLeft, new[] { Key.Left })]
    [InlineData(GameAction.SteerLeft, Key.Escape, GameAction.Pause, new[] { Key.Left, Key.A })]
    [InlineData(GameAction.Fullscreen, Key.Space, GameAction.BattleSpeed, new[] { Key.F11 })]
    public void A_key_taken_from_another_action_leaves_it_usable(GameAction action, Key key, GameAction other, Key[] otherKeys)
    {
        var keys = new KeyMap(new MemoryPreferences());
        keys.Rebind(action, key);
        Assert.Equal([key], keys.KeysFor(action));
        Assert.Equal(otherKeys, keys.KeysFor(other));
    }

    /// <summary>
    /// One bad name discards the whole stored list: "Q,,Nope" gives Escape alone, not Q.
    /// </summary>
    [Theory]
    [InlineData("NoSuchKey")]
    [InlineData("")]
    [InlineData("Q,,Nope")]
    public void A_stored_binding_that_names_no_key_falls_back_to_the_defaults(string stored)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(KeyMap.PreferencePrefix + nameof(GameAction.Pause), stored);
        Assert.Equal([Key.Escape], new KeyMap(preferences).KeysFor(GameAction.Pause));
    }

    [Fact]
    public void The_game_started_again_pauses_on_the_rebound_key_and_no_longer_on_Esc()
    {
        var preferences = GameHarness.ReturningPlayer();
        // The first game is disposed before the second starts; the shared preferences object is
        // what carries the binding across.
        using (var first = new GameHarness(preferences: preferences))
        {
            first.UntilLoaded();
            first.Container.Keys.Rebind(GameAction.Pause, Key.P);
        }

        using var game = new GameHarness(preferences: preferences);
        game.UntilLoaded();
        var menu = game.World.Find("UICanvas/PauseMenu")!;
        // Escape goes first, while the menu is still closed, so the check would catch it opening
        // the menu.
        Press(game, Key.Escape);
        Assert.False(menu.ActiveInHierarchy);
        Press(game, Key.P);
        Assert.True(menu.ActiveInHierarchy);
    }

    /// <summary>
    /// Plays one frame with the key down and one with it up, so that the game sees the press and a
    /// following Press counts as a new one.
    /// </summary>
    private static void Press(GameHarness game, Key key)
    {
        game.Pointer.HoldKey(key);
        game.Frames(1);
        game.Pointer.ReleaseKey(key);
        game.Frames(1);
    }
}
