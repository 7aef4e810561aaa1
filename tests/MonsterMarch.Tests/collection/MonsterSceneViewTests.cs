/*
 * Tests the showcase that stands figures of epic monsters on three places: the main window and the
 * left and right buttons. Showcase builds a fresh world and view for each call from the shared
 * test content; a test then fills places with SetDisplayType and inspects the figure, picture and
 * animator through PlaceOf. The world is passed in explicitly and stepped by hand where a test
 * needs a frame to pass.
 */
using Core;
using Core.Figures;
using Core.Monsters;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Runner;

namespace MonsterMarch.Tests.Collection;

public class MonsterSceneViewTests
{
    private static (World World, MonsterSceneView View) Showcase()
    {
        var world = new World();
        var content = TestContent.Game;
        return (world, MonsterShowcase.Build(world, new MonsterDemonstrationPrefabsConfig(content.MonsterItemDatabase, content.CharactersHolder)));
    }

    /// <summary>
    /// The tests use indices 0 and 1, so the test content must hold at least two epic monsters.
    /// </summary>
    private static TypeSolder Epic(int index) => TestContent.Game.MonsterItemDatabase.Monsters[index].TypeSolder;

    [Fact]
    public void Asking_a_place_twice_for_the_same_kind_keeps_its_one_figure()
    {
        var (world, view) = Showcase();
        view.ToggleMonsterGroup(true);
        view.SetDisplayType(DisplayType.LeftButton, Epic(0));
        var figure = view.PlaceOf(DisplayType.LeftButton)!.Figure;
        view.SetDisplayType(DisplayType.LeftButton, Epic(0));
        // Stepping before the count gives a pending removal its chance to finish, so a single
        // child means that no second figure was added beside the first.
        world.Step(0.02f);

        Assert.Same(figure, view.PlaceOf(DisplayType.LeftButton)!.Figure);
        Assert.Single(view.PlaceOf(DisplayType.LeftButton)!.Node.Children);
        Assert.Same(figure, view.PlaceOf(DisplayType.LeftButton)!.Picture.Figure);
    }

    [Fact]
    public void Asking_the_main_place_for_no_kind_removes_its_figure()
    {
        var (world, view) = Showcase();
        view.SetDisplayType(DisplayType.MainWindow, Epic(1));
        var figure = view.PlaceOf(DisplayType.MainWindow)!.Figure!;
        view.SetDisplayType(DisplayType.MainWindow, TypeSolder.Th_Empti);
        world.Step(0.02f);

        var place = view.PlaceOf(DisplayType.MainWindow)!;
        Assert.True(figure.GameObject.IsDestroyed);
        Assert.Equal((TypeSolder.Th_Empti, null, null), (place.TypeSolder, place.Figure, place.Picture.Figure));
    }

    [Fact]
    public void A_button_place_filled_while_hidden_gets_no_animation_bools_and_the_main_place_always_cheers()
    {
        var (_, view) = Showcase();
        // The group has not been switched on yet, so the button's animator gets neither bool,
        // while the main place gets the window bool regardless. After ToggleMonsterGroup(true), a
        // newly filled button gets the menu bool instead.
        view.SetDisplayType(DisplayType.RightButton, Epic(0));
        view.SetDisplayType(DisplayType.MainWindow, Epic(1));
        var button = view.PlaceOf(DisplayType.RightButton)!.Animator!;
        var main = view.PlaceOf(DisplayType.MainWindow)!.Animator!;
        Assert.Equal((false, false), (button.GetBool(MonsterSceneView.ANIMATOR_MENU_NAME), button.GetBool(MonsterSceneView.ANIMATOR_WINDOW_NAME)));
        Assert.Equal((false, true), (main.GetBool(MonsterSceneView.ANIMATOR_MENU_NAME), main.GetBool(MonsterSceneView.ANIMATOR_WINDOW_NAME)));

        view.ToggleMonsterGroup(true);
        view.SetDisplayType(DisplayType.LeftButton, Epic(1));
        var left = view.PlaceOf(DisplayType.LeftButton)!.Animator!;
        Assert.Equal((true, false), (left.GetBool(MonsterSceneView.ANIMATOR_MENU_NAME), left.GetBool(MonsterSceneView.ANIMATOR_WINDOW_NAME)));
    }

    [Fact]
    public void Every_epic_monster_has_a_figure_and_no_figure_is_a_fighter_or_drawn_in_the_scene()
    {
        var (world, view) = Showcase();
        foreach (var monster in TestContent.Game.MonsterItemDatabase.Monsters)
        {
            view.SetDisplayType(DisplayType.MainWindow, monster.TypeSolder);
            var figure = view.PlaceOf(DisplayType.MainWindow)!.Figure!;
            Assert.Equal(TestContent.Characters.GetPlayerSoldierDescriptor(monster.TypeSolder)!.Look, figure.Look);
            Assert.False(figure.Visible);
            Assert.Null(figure.GetComponent<Core.Gameplay.BaseFighterController>());
            // Inactive children are searched as well, so a collider that is merely switched off
            // would also fail the test.
            Assert.Null(figure.GameObject.GetComponentInChildren<BoxCollider>(includeInactive: true));
            Assert.Null(figure.GameObject.GetComponentInChildren<SphereCollider>(includeInactive: true));
        }
        // No assert follows: the step itself must run without throwing after the main place has
        // gone through the whole catalogue.
        world.Step(0.02f);
    }
}
