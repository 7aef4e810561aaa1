/*
 * Maps screen, window and popup kinds to resource paths through dictionaries that are not changed
 * once built. UIManager asks for a path on every GetScreen or GetWindow call, but loads from it
 * only while it holds no instance of that kind. A kind without an entry gives null instead of an
 * exception, so callers must handle a missing path.
 */
namespace Core.View.Manager;

/// <summary>Where the loader finds each screen, window and popup template.</summary>
public static class UIManagerStorage
{
    private static readonly Dictionary<global::ScreenType, string> _screens = new()
    {
        [global::ScreenType.Lobby] = "Prefabs/UI/Lobby",
        [global::ScreenType.Shop] = "Prefabs/UI/Shop",
        [global::ScreenType.Game] = "Prefabs/UI/Game",
        [global::ScreenType.LoadingLogo] = "Prefabs/UI/LoadingLogo",
        [global::ScreenType.LoadingProgress] = "Prefabs/UI/LoadingProgress",
        [global::ScreenType.Win] = "Prefabs/UI/Win",
        [global::ScreenType.Fail] = "Prefabs/UI/Failed",
        [global::ScreenType.Meta] = "Prefabs/UI/Meta",
        [global::ScreenType.Reload] = "Prefabs/UI/ReloadScreen",
    };

    // Win and Failed have no template of their own.
    private static readonly Dictionary<global::WindowType, string> _windows = new()
    {
        [global::WindowType.Settings] = "Prefabs/UI/Settings",
        [global::WindowType.Chest] = "Prefabs/UI/Chest",
        [global::WindowType.DailyQuest] = "Prefabs/UI/DailyQuest",
        [global::WindowType.StarsProgress] = "Prefabs/UI/StarsProgressBar",
        [global::WindowType.StarsCollector] = "Prefabs/UI/StarsCollector",
        [global::WindowType.AddStackPlace] = "Prefabs/UI/AddStackPlase",
        // The first letter of the name is the Cyrillic Es (U+0421), as the template was saved.
        [global::WindowType.Customization] = "Prefabs/UI/\u0421ustomizationWindow",
        [global::WindowType.TileProgress] = "Prefabs/UI/TileProgres",
        [global::WindowType.Tutorial] = "Prefabs/UI/TutorialWindow",
        [global::WindowType.Consent] = "Prefabs/UI/ConsentUI",
        [global::WindowType.Pokemon] = "Prefabs/UI/PokemonWindow",
    };

    /// <summary>
    /// Only NoAd has a path; GetPopup returns null for other types such as SaveNotice and Rating.
    /// </summary>
    private static readonly Dictionary<global::PopupType, string> _popups = new()
    {
        [global::PopupType.NoAd] = "Prefabs/UI/NoAd",
    };

    private const string _gameComponent = "Prefabs/Game/WorldSpacePrefabs/Container";

    public static string? GetScreen(global::ScreenType type) => _screens.GetValueOrDefault(type);

    /// <summary>
    /// Failed, for example, is not in the table, so this returns null and UIManager hands that null
    /// to its resource library.
    /// </summary>
    public static string? GetWindow(global::WindowType type) => _windows.GetValueOrDefault(type);

    public static string? GetPopup(global::PopupType type) => _popups.GetValueOrDefault(type);

    /// <summary>
    /// Not nullable, unlike the lookups above: the path is a constant and depends on no kind.
    /// </summary>
    public static string GetGameComponent() => _gameComponent;
}
