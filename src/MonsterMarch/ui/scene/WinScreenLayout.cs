/*
 * Creates the whole win screen in code and hands its widgets to a WinScreenView. Build first makes
 * a hidden full-screen layer with the coins panel, then a content frame holding the ribbon, the
 * reward card and two alternative button groups. BuildSlots and Indicator fill the multiplier
 * track of the first group. Slots, TrackWidth and the two borders describe the same track, so they
 * have to change together.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>
/// Builds the win screen: the completed level, the reward card, the multiplier track (x2 x3 x4 x3 x2)
/// with its indicator and the offer button, or the plain continue button.
/// </summary>
internal static class WinScreenLayout
{
    /// <summary>The multipliers under the indicator, left to right, as the finish state pays them.</summary>
    public static readonly int[] Slots = { 2, 3, 4, 3, 2 };

    /// <summary>
    /// Shared by the track, its slots and its borders: 900 over five slots gives 180 each, and the
    /// borders stand at -450 and 450 from the middle.
    /// </summary>
    private const float TrackWidth = 900f;
    /// <summary>
    /// Half of the gap is taken from each side of a slot, so the first one covers 5 to 175 and the
    /// second starts at 185.
    /// </summary>
    private const float SlotGap = 10f;
    private static readonly Vector2 PulseStartScale = new(0.9f);

    /// <summary>
    /// Returns the view with its root still inactive. Positions anchored at Top count downwards
    /// from the frame's upper edge, and the pivot is there too: the ribbon at 330 with height 150
    /// ends at 480, and the card begins at 560.
    /// </summary>
    public static WinScreenView Build(Transform canvas)
    {
        var root = Layer(canvas, "WinScreen", UiPalette.MapBackdrop);
        root.GameObject.SetActive(false);
        var screen = root.Transform;

        // Built while screen is still the full-screen layer, so the coins panel stays outside the
        // content frame and does not shrink with it.
        var (_, coins, _) = GameplayScreenLayout.CoinsPanel(screen);
        // Everything under the coins in one frame, as wide as the ribbon, which a larger UI shrinks back as a whole.
        screen = Node(screen, "Content").At(Top, Vector2.Zero, new Vector2(1000f, 1660f)).KeptInside().Transform;
        var ribbon = Decor(screen, "Ribbon", UiPalette.Gold, 40f).At(Top, new Vector2(0f, 330f), new Vector2(980f, 150f));
        ribbon.OutlineColor = UiPalette.White;
        ribbon.OutlineWidth = 8f;
        Raise(ribbon);
        var level = Label(ribbon.Transform, "LevelCompleted", "Level 1 Completed", 80f, UiPalette.White, 8f).Fill(20f);
        level.OutlineColor = UiPalette.OrangeDark;

        var card = Decor(screen, "RewardCard", UiPalette.Card, 50f).At(Top, new Vector2(0f, 560f), new Vector2(820f, 320f));
        Raise(card);
        var caption = Label(card.Transform, "Caption", "REWARD", 50f, UiPalette.Ink).At(Top, new Vector2(0f, 28f), new Vector2(600f, 64f));
        caption.Color = Color.FromHex("#7A6A9E");
        Coin(card.Transform, "Coin", 130f).At(Center, new Vector2(-190f, 40f), new Vector2(130f));
        // Left-aligned, so a longer amount grows away from the coin: the label's left edge is 105
        // - 210 = -105, and the coin ends at -190 + 65 = -125, which leaves 20 between them.
        var earned = Label(card.Transform, "Earned", "0", 120f, UiPalette.Ink).At(Center, new Vector2(105f, 40f), new Vector2(420f, 150f));
        earned.Alignment = TextAlign.MiddleLeft;

        // This group and NoAdsGroup stretch over the same frame and both put their main button at
        // 1270, so they would overlap if shown together.
        var adsGroup = Node(screen, "AdsGroup");
        adsGroup.Stretch();
        var track = Node(adsGroup.Transform, "MultiplierTrack").At(Top, new Vector2(0f, 1040f), new Vector2(TrackWidth, 130f));
        BuildSlots(track.Transform);
        // The borders are zero-sized markers, anchored at the track's centre like the indicator,
        // so the positions of all three can be compared directly.
        var leftBorder = Node(track.Transform, "LeftBorder").At(Center, new Vector2(-TrackWidth / 2f, 0f), Vector2.Zero);
        var rightBorder = Node(track.Transform, "RightBorder").At(Center, new Vector2(TrackWidth / 2f, 0f), Vector2.Zero);
        var indicator = Indicator(track.Transform);

        var offer = UiKit.Button(adsGroup.Transform, "NextLevelButton", UiPalette.Green, 70f).At(Top, new Vector2(0f, 1270f), new Vector2(760f, 200f));
        // Both main buttons start at 0.9 of their size, which makes this one 684 wide instead of
        // 760.
        offer.RectTransform.LocalScale = PulseStartScale;
        AddSoldierButtonLayout.AdBadge(offer.Transform).At(Left, new Vector2(44f, 0f), new Vector2(120f, 76f));
        // Fits between its neighbours on the 760 wide button: the badge covers 44 to 164, this
        // label 200 to 600 and the coin 620 to 716.
        var multiplied = Label(offer.Transform, "MultipliedCoins", "+0", 96f, UiPalette.White, 8f).At(Center, new Vector2(20f, 0f), new Vector2(400f, 130f));
        multiplied.OutlineColor = UiPalette.GreenDark;
        // The ad badge holds the button's left edge: the glyph goes beside the amount.
        GamepadShortcut.Add(offer, PadButton.A, multiplied);
        Coin(offer.Transform, "Coin", 96f).At(Right, new Vector2(-44f, 0f), new Vector2(96f));

        var noThanks = UiKit.Button(adsGroup.Transform, "NoThanksButton", new Color(0f, 0f, 0f, 0.3f), 45f).At(Top, new Vector2(0f, 1530f), new Vector2(440f, 110f));
        GamepadShortcut.Add(noThanks, PadButton.B);
        // UiKit.Button puts the face image on the button's own object, so it is found here, and
        // its white rim of 6 is taken off again.
        noThanks.GetComponent<Image>()!.OutlineWidth = 0f;
        Caption(noThanks.Transform, "No, thanks", 56f, UiPalette.Ink);
        // Starts hidden inside its group; activating the group alone does not bring it up.
        noThanks.GameObject.SetActive(false);

        var noAdsGroup = Node(screen, "NoAdsGroup");
        noAdsGroup.Stretch();
        var next = UiKit.Button(noAdsGroup.Transform, "NoAdNextLevelButton", UiPalette.Green, 70f).At(Top, new Vector2(0f, 1270f), new Vector2(640f, 200f));
        GamepadShortcut.Add(next, PadButton.A);
        next.RectTransform.LocalScale = PulseStartScale;
        Caption(next.Transform, "CONTINUE", 92f, UiPalette.GreenDark);

        // Comes last because the parts record needs all the widgets. CoinsText belongs to the
        // panel outside the frame, while CountUp adds its counter to the same object as the earned
        // label, so those two parts drive one text.
        var view = root.GameObject.AddComponent(new WinScreenView(new WinScreenParts(
            NextLevelButton: offer,
            NextLevelRectTransform: offer.RectTransform,
            NoThanksButton: noThanks,
            NoAdNextLevelButton: next,
            NoAdNextLevelRectTransform: next.RectTransform,
            AdsGroup: adsGroup.GameObject,
            NoAdsGroup: noAdsGroup.GameObject,
            LevelXnumber: level,
            CoinsText: coins,
            AddCoinsToComlitlevel: earned,
            EarnedCount: CountUp(earned, AmountFormat.Format),
            MultipliedCoinsText: multiplied,
            Indicator: indicator,
            LeftBorder: leftBorder,
            RightBorder: rightBorder)));
        return view;
    }

    /// <summary>Five equal slots between the borders, so the slot under the indicator is the one the finish state pays.</summary>
    private static void BuildSlots(Transform track)
    {
        // TrackWidth is a float, so the division keeps fractions if the number of slots no longer
        // divides it evenly.
        float slotWidth = TrackWidth / Slots.Length;
        for (int i = 0; i < Slots.Length; i++)
        {
            int factor = Slots[i];
            // Colours follow the factor and not the position, so equal multipliers look alike; a
            // factor other than 3 or 4 gets teal.
            var (fill, dark) = factor switch
            {
                4 => (UiPalette.Pink, Color.FromHex("#A3213F")),
                3 => (UiPalette.Orange, UiPalette.OrangeDark),
                _ => (UiPalette.Teal, Color.FromHex("#0E7468")),
            };
            // Placed from the track's left edge: for i = 2 the slot starts at 2 * 180 + 5 = 365
            // and is 170 wide, ending at 535, which centres the x4 slot on 450.
            var slot = Decor(track, "Slot" + i, fill, 26f).At(TopLeft, new Vector2(i * slotWidth + SlotGap / 2f, 0f), new Vector2(slotWidth - SlotGap, 130f));
            slot.OutlineColor = UiPalette.White;
            slot.OutlineWidth = 5f;
            var label = Label(slot.Transform, "Factor", "x" + factor, 70f, UiPalette.White, 6f).Fill(8f);
            label.OutlineColor = dark;
        }
    }

    /// <summary>A needle standing across the track, with a knob above it.</summary>
    private static RectTransform Indicator(Transform track)
    {
        // At 190 high it stands out 30 above and below the 130 high track. It is created after the
        // slots so that it lies over them, and it starts at the centre, on x4.
        var needle = Decor(track, "Indicator", UiPalette.White, 14f).At(Center, Vector2.Zero, new Vector2(28f, 190f));
        needle.OutlineColor = UiPalette.Ink;
        needle.OutlineWidth = 6f;
        Raise(needle);
        // Hangs from the needle's top edge and is moved up by 34, so 34 of its 60 show above the
        // needle and 26 overlap it.
        var knob = Decor(needle.Transform, "Knob", UiPalette.White, 30f).At(Top, new Vector2(0f, -34f), new Vector2(60f));
        knob.OutlineColor = UiPalette.Ink;
        knob.OutlineWidth = 6f;
        return needle.RectTransform;
    }
}
