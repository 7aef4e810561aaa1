using Configuration;
using Core.Figures;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// Places the view registry and the canvas with every screen, window and popup. Each view registers
/// itself as it is switched on, so all are registered before any presenter is prepared.
/// </summary>
public static class UiSceneBuilder
{
    /// <summary>Returns the view registry the proxies look the views up in, and the windows with the albums' scene parts.</summary>
    public static (UIManager Registry, WindowScene Windows) Build(World world, CharactersHolder characters)
    {
        var registry = new GameObject(world, nameof(UIManager)).AddComponent<UIManager>();
        var canvas = new GameObject(world, "UICanvas").AddComponent<Canvas>();
        var root = canvas.Transform;
        RegisterCardPictures(characters);
        var gameplay = GameplayScreenLayout.Build(root, Picture(characters, TypeSolder.Th_Red), Picture(characters, TypeSolder.R_Demon));
        BaseView[] screens = [gameplay, LobbyScreenLayout.Build(root), WinScreenLayout.Build(root), FailScreenLayout.Build(root)];
        // The windows open over the screens; the consent window and the notices over the windows.
        var windows = WindowsLayout.Build(root, gameplay.CollectionButtonRect);
        // The pause menu comes last but for the settings, which it opens over itself: they are drawn over
        // everything and take the taps first.
        BaseView[] views = [.. screens, .. windows.Views, ConsentWindowLayout.Build(root), NoAdsPopupLayout.Build(root), SaveNoticeLayout.Build(root),
            RatingDialogLayout.Build(root), PauseMenuLayout.Build(root), SettingsWindowLayout.Build(root), KeysWindowLayout.Build(root)];
        foreach (var view in views)
        {
            // The states show the screens when their time comes.
            view.SetHideOnAwake(true);
            view.GameObject.SetActive(true);
        }
        CreateLoader(root);
        return (registry, windows);
    }

    /// <summary>The loader of templates by resource path, with its two containers on the canvas.</summary>
    private static void CreateLoader(Transform canvas)
    {
        var screens = UiKit.Node(canvas, "LoadedScreens");
        screens.Stretch();
        var windows = UiKit.Node(canvas, "LoadedWindows");
        windows.Stretch();
        var holder = new GameObject(canvas.GameObject.World, "ResourceLoader");
        holder.SetActive(false);
        var loader = holder.AddComponent<Core.View.Manager.UIManager>();
        loader._screenParent = screens.Transform;
        loader._windowParent = windows.Transform;
        holder.SetActive(true);
    }

    /// <summary>Every player kind's card picture and every boss's picture, for the window to render; the silhouettes come with them.</summary>
    private static void RegisterCardPictures(CharactersHolder characters)
    {
        foreach (var descriptor in characters.PlayerSoldiers) SpriteCatalog.Shared.RegisterDrawing(descriptor.CharacterImageUnlocked, new FigurePicture(descriptor.Look));
        foreach (var boss in characters.BossDescriptor) SpriteCatalog.Shared.RegisterDrawing(boss.CharacterImageUnlocked, new FigurePicture(boss.Look));
    }

    /// <summary>The card picture of a kind; null when the kind has no descriptor.</summary>
    private static string? Picture(CharactersHolder characters, TypeSolder kind) => characters.GetPlayerSoldierDescriptor(kind)?.CharacterImageUnlocked;
}
