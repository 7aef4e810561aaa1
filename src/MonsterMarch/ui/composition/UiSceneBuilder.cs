using Configuration;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// Places the view registry and the canvas with every screen, window and popup. Each view registers
/// itself as it is switched on, so all are registered before any presenter is prepared.
/// </summary>
public static class UiSceneBuilder
{
    /// <summary>Returns the view registry the proxies look the views up in.</summary>
    public static UIManager Build(World world, CharactersHolder characters)
    {
        var registry = new GameObject(world, nameof(UIManager)).AddComponent<UIManager>();
        var canvas = new GameObject(world, "UICanvas").AddComponent<Canvas>();
        var root = canvas.Transform;
        BaseView[] views =
        [
            GameplayScreenLayout.Build(root, Picture(characters, TypeSolder.Th_Red), Picture(characters, TypeSolder.R_Demon)),
            LobbyScreenLayout.Build(root),
            WinScreenLayout.Build(root),
            FailScreenLayout.Build(root),
            ConsentWindowLayout.Build(root),
            NoAdsPopupLayout.Build(root),
        ];
        foreach (var view in views)
        {
            // The states show the screens when their time comes.
            view._hideOnAwake = true;
            view.GameObject.SetActive(true);
        }
        CreateLoader(root);
        return registry;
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

    /// <summary>The card picture of a kind, registered for the window to draw; null when the kind has no descriptor.</summary>
    private static string? Picture(CharactersHolder characters, TypeSolder kind)
    {
        var descriptor = characters.GetPlayerSoldierDescriptor(kind);
        if (descriptor == null) return null;
        SpriteCatalog.Shared.RegisterFigurePicture(descriptor.CharacterImageUnlocked, descriptor.Look);
        return descriptor.CharacterImageUnlocked;
    }
}
