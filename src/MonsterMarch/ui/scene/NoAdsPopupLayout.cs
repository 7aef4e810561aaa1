/*
 * Builds the popup shown when no video can be offered: a dimming layer with one card, whose texts
 * are fixed here. The view gets only the close button.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the no-ad notice: a card over a dimmed screen with an OK button. It starts hidden.</summary>
internal static class NoAdsPopupLayout
{
    public static NoAdsPopupView Build(Transform canvas)
    {
        var root = Layer(canvas, "NoAdsPopup", new Color(0f, 0f, 0f, 0.55f));
        // Only the root is switched off, so switching it on again brings up the whole popup.
        root.GameObject.SetActive(false);

        var card = Decor(root.Transform, "Card", UiPalette.Card, 56f).At(UiKit.Center, Vector2.Zero, new Vector2(840f, 600f)).KeptInside();
        Raise(card);
        card.OutlineColor = UiPalette.White;
        card.OutlineWidth = 6f;
        Label(card.Transform, "Title", "No video right now", 68f, UiPalette.Ink).At(Top, new Vector2(0f, 60f), new Vector2(760f, 90f));
        var body = Label(card.Transform, "Body", "There is no video to watch at the moment. Please try again a little later.", 48f,
            Color.FromHex("#5B4C80")).At(Top, new Vector2(0f, 170f), new Vector2(720f, 180f));
        // The sentence is too long for one line of the 720 wide box, so it must wrap; the box ends
        // at 350, above the button's top at 600 - 56 - 140 = 404.
        body.Wrap = true;
        body.Bold = false;
        var close = UiKit.Button(card.Transform, "CloseButton", UiPalette.Green, 60f).At(Bottom, new Vector2(0f, -56f), new Vector2(380f, 140f));
        GamepadShortcut.Add(close, PadButton.A);
        Caption(close.Transform, "OK", 80f, UiPalette.GreenDark);

        var view = root.GameObject.AddComponent(new NoAdsPopupView(new NoAdsPopupParts(CloseButton: close)));
        return view;
    }
}
