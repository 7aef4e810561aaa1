/*
 * Builds the defeat screen in a hidden state and returns the view that will run it. The backdrop
 * layer is the root, and the texts, the coin card and the button sit in a 1000 by 1400 frame,
 * placed by their distance from its top. The view receives just the button, the coin label and the
 * label's counter; the other widgets keep the look they get here.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the fail screen: the headline, the consolation coins and the try-again button.</summary>
internal static class FailScreenLayout
{
    public static FailScreenView Build(Transform canvas)
    {
        var root = Layer(canvas, "FailScreen", UiPalette.FailBackdrop);
        root.GameObject.SetActive(false);
        // One frame for all of it, which a larger UI shrinks back as a whole.
        var screen = Node(root.Transform, "Content").At(Top, Vector2.Zero, new Vector2(1000f, 1400f)).KeptInside().Transform;

        var headline = Label(screen, "Headline", "LEVEL FAILED", 120f, UiPalette.Pink, 10f).At(Top, new Vector2(0f, 380f), new Vector2(1000f, 160f));
        headline.OutlineColor = UiPalette.White;
        var cheer = Label(screen, "Cheer", "Don't give up!", 60f, UiPalette.White, 5f).At(Top, new Vector2(0f, 550f), new Vector2(900f, 80f));
        cheer.OutlineColor = UiPalette.Ink;

        var card = Decor(screen, "CoinsCard", UiPalette.Card, 50f).At(Top, new Vector2(0f, 700f), new Vector2(720f, 300f));
        Raise(card);
        var caption = Label(card.Transform, "Caption", "YOU EARNED", 50f, Color.FromHex("#7A6A9E")).At(Top, new Vector2(0f, 26f), new Vector2(600f, 64f));
        caption.OutlineWidth = 0f;
        Coin(card.Transform, "Coin", 120f).At(Center, new Vector2(-160f, 36f), new Vector2(120f));
        // Left-aligned so the plus sign stays beside the coin as the number gets longer: the coin
        // ends 100 left of the middle and this box starts at 115 - 190 = -75.
        var coins = Label(card.Transform, "Coins", "+0", 120f, UiPalette.Ink).At(Center, new Vector2(115f, 36f), new Vector2(380f, 150f));
        coins.Alignment = TextAlign.MiddleLeft;

        var tryAgain = UiKit.Button(screen, "TryAgainButton", UiPalette.Orange, 70f).At(Top, new Vector2(0f, 1180f), new Vector2(660f, 200f));
        GamepadShortcut.Add(tryAgain, PadButton.A);
        Caption(tryAgain.Transform, "TRY AGAIN", 92f, UiPalette.OrangeDark);

        // The counter writes into the same label the view also holds. Its format adds the plus
        // sign, so 25 shows as "+25", in line with the starting "+0".
        var view = root.GameObject.AddComponent(new FailScreenView(new FailScreenParts(TryAgainButton: tryAgain, AddCoinsLevelFaild: coins,
            CoinsCount: CountUp(coins, static amount => "+" + amount.ToString(System.Globalization.CultureInfo.CurrentCulture)))));
        return view;
    }
}
