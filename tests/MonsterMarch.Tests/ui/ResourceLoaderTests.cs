/*
 * Checks that UIManager builds a screen from its registered template once, parents it to the
 * screen container and returns the same instance afterwards, and that a missing template yields
 * null and an error naming the path. Each test runs in its own active World, which Dispose empties
 * together with the ServiceLocator.
 */
using Core.DISimple;
using Core.View.Manager;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.UI;

[Collection(ActiveWorldCollection.Name)]
public sealed class ResourceLoaderTests : IDisposable
{
    private readonly World _world = new();

    public ResourceLoaderTests() => World.Active = _world;

    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void A_screen_is_loaded_once_under_the_screen_container_and_handed_out_again()
    {
        int builds = 0;
        var screens = new GameObject(_world, "Screens").Transform;
        var holder = new GameObject(_world, "Loader");
        // Inactive until the parent and the template are in place; once it is activated, the
        // loader can be resolved as IUIManager.
        holder.SetActive(false);
        var loader = holder.AddComponent<UIManager>();
        loader._screenParent = screens;
        loader._resources.Register("Prefabs/UI/Win", new GameObjectTemplate("Win", world =>
        {
            // Counts template runs, so a second build would show even if the same component came
            // back.
            builds++;
            var screen = new GameObject(world, "Win");
            screen.AddComponent<Marker>();
            return screen;
        }));
        holder.SetActive(true);
        var found = ServiceLocator.Resolve<IUIManager>()!;

        var first = found.GetScreen<Marker>(ScreenType.Win);
        var second = found.GetScreen<Marker>(ScreenType.Win);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, builds);
        Assert.Same(screens, first!.Transform.Parent);
    }

    [Fact]
    public void A_kind_without_a_template_gives_nothing_and_says_which_path_was_missing()
    {
        using var log = LogCapture.Start();
        var loader = new GameObject(_world, "Loader").AddComponent<UIManager>();

        Assert.Null(loader.GetWindow<Marker>(WindowType.Settings));
        Assert.True(log.Contains(LogLevel.Error, "Prefabs/UI/Settings"));
    }

    /// <summary>
    /// The odd spellings are the expected keys: the Customization path has a Cyrillic letter U+0421
    /// where a Latin C seems to stand, and AddStackPlase ends in "se". Win and Failed have no
    /// window path.
    /// </summary>
    [Theory]
    [InlineData(WindowType.Win, null)]
    [InlineData(WindowType.Failed, null)]
    [InlineData(WindowType.Customization, "Prefabs/UI/\u0421ustomizationWindow")]
    [InlineData(WindowType.AddStackPlace, "Prefabs/UI/AddStackPlase")]
    public void Window_paths_are_the_saved_template_names(WindowType kind, string? path)
    {
        Assert.Equal(path, UIManagerStorage.GetWindow(kind));
    }

    public void Dispose()
    {
        // The copy keeps the loop steady while roots are destroyed, and the empty step lets the
        // destruction finish before the services and the active world go.
        foreach (var root in _world.Roots.ToArray()) _world.Destroy(root);
        _world.Step(0f);
        ServiceLocator.Clear();
        World.Active = null;
    }
}
