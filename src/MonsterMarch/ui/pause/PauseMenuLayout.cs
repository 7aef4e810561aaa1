using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>
/// Builds the pause menu: a card with the pause sign, the title and three buttons over a dimmed screen,
/// and the quit question that takes their place. It starts hidden.
/// </summary>
internal static class PauseMenuLayout
{
    public static PauseMenuView Build(Transform canvas)
    {
        var root = Layer(canvas, "PauseMenu", UiPalette.Backdrop);
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<WidgetGroup>();

        var card = Decor(root.Transform, "Card", UiPalette.Card, 56f).At(UiKit.Center, Vector2.Zero, new Vector2(780f, 1080f)).KeptInside();
        Raise(card);
        card.OutlineColor = UiPalette.White;
        card.OutlineWidth = 6f;
        var bar = new Vector2(52f, 130f);
        Decor(card.Transform, "PauseBarLeft", UiPalette.Purple, 18f).At(Top, new Vector2(-44f, 70f), bar);
        Decor(card.Transform, "PauseBarRight", UiPalette.Purple, 18f).At(Top, new Vector2(44f, 70f), bar);

        var choices = Node(card.Transform, "Choices");
        choices.Stretch();
        Label(choices.Transform, "Title", "PAUSED", 110f, UiPalette.Ink).At(Top, new Vector2(0f, 230f), new Vector2(700f, 130f));
        var resume = MenuButton(choices.Transform, "ResumeButton", "RESUME", UiPalette.Green, UiPalette.GreenDark, 420f);
        GamepadShortcut.Add(resume, PadButton.A);
        // B steps back through the pause controller, as Esc does; these only show it.
        GamepadShortcut.Add(resume, PadButton.B, tapsOnPress: false);
        var settings = MenuButton(choices.Transform, "SettingsButton", "SETTINGS", UiPalette.Purple, Color.FromHex("#4B2A99"), 620f);
        var quit = MenuButton(choices.Transform, "QuitButton", "QUIT", UiPalette.Orange, UiPalette.OrangeDark, 820f);

        // The confirming button is not where QUIT was, so a double tap on QUIT does not close the game.
        var question = Node(card.Transform, "QuitQuestion");
        question.Stretch();
        question.GameObject.SetActive(false);
        Label(question.Transform, "Question", "Quit the game?", 84f, UiPalette.Ink).At(Top, new Vector2(0f, 230f), new Vector2(700f, 110f));
        Label(question.Transform, "Note", "Your progress is saved.", 56f, UiPalette.Ink).At(Top, new Vector2(0f, 345f), new Vector2(700f, 80f));
        var confirm = MenuButton(question.Transform, "QuitConfirmButton", "QUIT", UiPalette.Orange, UiPalette.OrangeDark, 520f);
        var back = MenuButton(question.Transform, "QuitBackButton", "BACK", UiPalette.Green, UiPalette.GreenDark, 760f);
        GamepadShortcut.Add(back, PadButton.A);
        GamepadShortcut.Add(back, PadButton.B, tapsOnPress: false);

        var view = root.GameObject.AddComponent(new PauseMenuView(new PauseMenuParts(Group: group, Choices: choices.GameObject, ResumeButton: resume,
            SettingsButton: settings, QuitButton: quit, QuitQuestion: question.GameObject, QuitConfirmButton: confirm, QuitBackButton: back)));
        return view;
    }

    private static Button MenuButton(Transform parent, string name, string caption, Color face, Color outline, float top)
    {
        var button = UiKit.Button(parent, name, face, 70f).At(Top, new Vector2(0f, top), new Vector2(600f, 170f));
        Caption(button.Transform, caption, 84f, outline);
        return button;
    }
}
