using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the pause menu: a card with the pause sign, the title and two buttons over a dimmed screen. It starts hidden.</summary>
internal static class PauseMenuLayout
{
    public static PauseMenuView Build(Transform canvas)
    {
        var root = Layer(canvas, "PauseMenu", UiPalette.Backdrop);
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<WidgetGroup>();

        var card = Decor(root.Transform, "Card", UiPalette.Card, 56f).At(UiKit.Center, Vector2.Zero, new Vector2(780f, 880f));
        Raise(card);
        card.OutlineColor = UiPalette.White;
        card.OutlineWidth = 6f;
        var bar = new Vector2(52f, 130f);
        Decor(card.Transform, "PauseBarLeft", UiPalette.Purple, 18f).At(Top, new Vector2(-44f, 70f), bar);
        Decor(card.Transform, "PauseBarRight", UiPalette.Purple, 18f).At(Top, new Vector2(44f, 70f), bar);
        Label(card.Transform, "Title", "PAUSED", 110f, UiPalette.Ink).At(Top, new Vector2(0f, 230f), new Vector2(700f, 130f));

        var resume = UiKit.Button(card.Transform, "ResumeButton", UiPalette.Green, 70f).At(Top, new Vector2(0f, 420f), new Vector2(600f, 170f));
        Caption(resume.Transform, "RESUME", 84f, UiPalette.GreenDark);
        var quit = UiKit.Button(card.Transform, "QuitButton", UiPalette.Orange, 70f).At(Top, new Vector2(0f, 640f), new Vector2(600f, 170f));
        Caption(quit.Transform, "QUIT", 84f, UiPalette.OrangeDark);

        var view = root.GameObject.AddComponent(new PauseMenuView(new PauseMenuParts(Group: group, ResumeButton: resume, QuitButton: quit)));
        return view;
    }
}
