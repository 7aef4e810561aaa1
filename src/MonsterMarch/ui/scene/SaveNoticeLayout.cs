/*
 * Builds a small notice whose text is supplied later, and returns its view with the message label
 * and the close button.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the save notice: a small card near the top with the message and an OK button. It starts hidden.</summary>
internal static class SaveNoticeLayout
{
    public static SaveNoticeView Build(Transform canvas)
    {
        // A plain stretched node instead of a dimming layer, so the screen behind is not darkened
        // and can still take taps outside the card.
        var root = Node(canvas, "SaveNotice");
        root.Stretch();
        root.GameObject.SetActive(false);

        var card = Box(root.Transform, "Card", UiPalette.Card, 40f).At(Top, new Vector2(0f, 190f), new Vector2(900f, 330f)).KeptInside();
        Raise(card);
        card.OutlineColor = UiPalette.Pink;
        card.OutlineWidth = 6f;
        var message = Label(card.Transform, "Message", "", 44f, UiPalette.Ink).At(Top, new Vector2(0f, 36f), new Vector2(820f, 150f));
        // The text is unknown here and may need several lines; the box has room for 820 by 150.
        message.Wrap = true;
        var close = UiKit.Button(card.Transform, "CloseButton", UiPalette.Green, 50f).At(Bottom, new Vector2(0f, -36f), new Vector2(300f, 110f));
        GamepadShortcut.Add(close, PadButton.A);
        Caption(close.Transform, "OK", 64f, UiPalette.GreenDark);

        return root.GameObject.AddComponent(new SaveNoticeView(new SaveNoticeParts(Message: message, CloseButton: close)));
    }
}
