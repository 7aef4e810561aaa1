/*
 * Builds the window that lists the game's actions with a button for each one's key, and returns
 * its view. The root is a dimming layer that starts inactive, and this method switches off nothing
 * below it. One loop fills two parallel arrays, and the view gets these with the two bottom
 * buttons.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the keys window: a card over a dimmed screen, an action and its key per row, Reset and Close. It starts hidden.</summary>
internal static class KeysWindowLayout
{
    /// <summary>
    /// The order is a contract: the view receives buttons and captions by index and never these
    /// names, so moving a name here without the matching change in the view puts it beside another
    /// action's key.
    /// </summary>
    private static readonly string[] ActionNames = ["Steer left", "Steer right", "Pause", "Fullscreen", "Battle speed"];
    private const float FirstRow = 190f;
    /// <summary>
    /// Rows are 90 high, so 20 stays free between them. The fifth spans 630 to 720, and the bottom
    /// buttons start at 1000 - 56 - 120 = 824; a sixth would end at 830 and run into them.
    /// </summary>
    private const float RowStep = 110f;

    public static KeysWindowView Build(Transform canvas)
    {
        var root = Layer(canvas, "KeysWindow", new Color(0f, 0f, 0f, 0.55f));
        root.GameObject.SetActive(false);

        var card = Decor(root.Transform, "Card", UiPalette.Card, 56f).At(UiKit.Center, Vector2.Zero, new Vector2(900f, 1000f)).KeptInside();
        Raise(card);
        card.OutlineColor = UiPalette.White;
        card.OutlineWidth = 6f;
        Label(card.Transform, "Title", "KEYS", 72f, UiPalette.Ink).At(Top, new Vector2(0f, 50f), new Vector2(800f, 100f));

        var buttons = new Button[ActionNames.Length];
        var captions = new Text[ActionNames.Length];
        for (int i = 0; i < ActionNames.Length; i++)
        {
            float y = FirstRow + i * RowStep;
            var name = Label(card.Transform, $"Action{i}", ActionNames[i], 46f, UiPalette.Ink).At(TopLeft, new Vector2(60f, y), new Vector2(420f, 90f));
            name.Alignment = TextAlign.MiddleLeft;
            var key = UiKit.Button(card.Transform, $"KeyButton{i}", UiPalette.Purple, 36f).At(TopRight, new Vector2(-60f, y), new Vector2(300f, 90f));
            buttons[i] = key;
            // Left empty because the key's name is not known here; the view gets this text to fill
            // in.
            captions[i] = Caption(key.Transform, "", 44f, Color.FromHex("#4B2A99"));
        }

        var reset = UiKit.Button(card.Transform, "ResetKeysButton", UiPalette.Orange, 50f).At(Bottom, new Vector2(-200f, -56f), new Vector2(360f, 120f));
        Caption(reset.Transform, "RESET", 56f, UiPalette.OrangeDark);
        var close = UiKit.Button(card.Transform, "KeysCloseButton", UiPalette.Green, 50f).At(Bottom, new Vector2(200f, -56f), new Vector2(360f, 120f));
        Caption(close.Transform, "CLOSE", 56f, UiPalette.GreenDark);

        return root.GameObject.AddComponent(new KeysWindowView(new KeysWindowParts(buttons, captions, reset, close)));
    }
}
