/*
 * Builds the dialog that asks the player for a star rating and returns its view, hidden at first.
 * The stars are laid out in a centred row, and each one is stored both as a button and as a
 * picture. The view gets these two arrays with the two answer buttons, so what a tap on a star
 * does is decided there.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the rating dialog: a card over a dimmed screen with five stars, "Rate" and "Not now". It starts hidden.</summary>
internal static class RatingDialogLayout
{
    private const int StarCount = 5;
    private const float StarSize = 120f;
    private const float StarGap = 16f;

    public static RatingDialogView Build(Transform canvas)
    {
        var root = Layer(canvas, "RatingDialog", new Color(0f, 0f, 0f, 0.55f));
        root.GameObject.SetActive(false);

        var card = Decor(root.Transform, "Card", UiPalette.Card, 56f).At(UiKit.Center, Vector2.Zero, new Vector2(880f, 640f)).KeptInside();
        Raise(card);
        card.OutlineColor = UiPalette.White;
        card.OutlineWidth = 6f;
        Label(card.Transform, "Title", "Enjoying Monster March?", 64f, UiPalette.Ink).At(Top, new Vector2(0f, 56f), new Vector2(800f, 90f));
        var body = Label(card.Transform, "Body", "Tap a star to tell us how you like it.", 44f, Color.FromHex("#5B4C80"))
            .At(Top, new Vector2(0f, 160f), new Vector2(760f, 70f));
        body.Bold = false;

        var stars = new Button[StarCount];
        var faces = new Image[StarCount];
        // Five stars and the four gaps between them: 600 + 64 = 664.
        float rowWidth = StarCount * StarSize + (StarCount - 1) * StarGap;
        for (int i = 0; i < StarCount; i++)
        {
            // Centre of star i from the card's middle: -332 + 60 + i * 136, which gives -272,
            // -136, 0, 136 and 272.
            float x = -rowWidth / 2f + StarSize / 2f + i * (StarSize + StarGap);
            // Object names count from 1 while the arrays count from 0. The colour comes from the
            // view, so the row starts out in the view's own unlit state.
            var face = Box(card.Transform, $"Star{i + 1}", RatingDialogView.StarOff).At(Top, new Vector2(x, 262f), new Vector2(StarSize));
            face.SpriteId = "star";
            face.PreserveAspect = true;
            // The star picture is itself the button, so stars[i] and faces[i] belong to the same
            // object; both arrays must keep the same order.
            var star = face.GameObject.AddComponent<Button>();
            star.TargetGraphic = face;
            stars[i] = star;
            faces[i] = face;
        }

        var notNow = UiKit.Button(card.Transform, "NotNowButton", UiPalette.Purple, 50f).At(Bottom, new Vector2(-200f, -56f), new Vector2(360f, 130f));
        Caption(notNow.Transform, "Not now", 58f, Color.FromHex("#5A33B8"));
        var rate = UiKit.Button(card.Transform, "RateButton", UiPalette.Green, 50f).At(Bottom, new Vector2(200f, -56f), new Vector2(360f, 130f));
        GamepadShortcut.Add(rate, PadButton.A);
        Caption(rate.Transform, "Rate", 64f, UiPalette.GreenDark);

        return root.GameObject.AddComponent(new RatingDialogView(new RatingDialogParts(stars, faces, rate, notNow)));
    }
}
