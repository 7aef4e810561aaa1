using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the lobby: the title, the level, the road to the next boss, the coins, a hand swiping along a track and the settings gear; the rest of the screen takes the tap.</summary>
internal static class LobbyScreenLayout
{
    private static readonly Vector2 HandSize = new(130f, 180f);

    public static LobbyScreenView Build(Transform canvas)
    {
        var root = Box(canvas, "LobbyScreen", UiPalette.Clear).Fill();
        root.GameObject.SetActive(false);
        var screen = root.Transform;

        var title = Label(screen, "Title", "MONSTER MARCH", 104f, UiPalette.Gold, 10f).At(Top, new Vector2(0f, 200f), new Vector2(1000f, 140f)).KeptInside();
        title.OutlineColor = UiPalette.Ink;
        var levelPill = Decor(screen, "LevelPill", UiPalette.Ink.WithAlpha(0.92f), 60f).At(Top, new Vector2(0f, 360f), new Vector2(660f, 120f));
        levelPill.OutlineColor = UiPalette.White;
        levelPill.OutlineWidth = 5f;
        var level = Label(levelPill.Transform, "LevelNumber", "Level 1", 76f, UiPalette.White, 6f).Fill(10f);

        var (_, coins, coinsCount) = GameplayScreenLayout.CoinsPanel(screen);
        var road = LevelProgressLayout.Build(screen, new Vector2(0f, 520f));

        // From the middle, so a larger UI keeps it between the road above and the swipe hint below.
        var hint = Label(screen, "Hint", "TAP TO PLAY", 96f, UiPalette.White, 10f).At(UiKit.Center, new Vector2(0f, 135f), new Vector2(900f, 130f));
        hint.OutlineColor = UiPalette.Ink;
        var track = Decor(screen, "SwipeTrack", new Color(1f, 1f, 1f, 0.35f), 16f).At(Bottom, new Vector2(0f, -330f), new Vector2(560f, 32f));
        Decor(track.Transform, "LeftEnd", UiPalette.White, 26f).At(Left, new Vector2(-20f, 0f), new Vector2(52f));
        Decor(track.Transform, "RightEnd", UiPalette.White, 26f).At(Right, new Vector2(20f, 0f), new Vector2(52f));
        var swipe = Label(screen, "SwipeHint", "Swipe to steer", 52f, UiPalette.White, 5f).At(Bottom, new Vector2(0f, -380f), new Vector2(700f, 70f));
        swipe.OutlineColor = UiPalette.Ink;

        // The hand swings between its own spot and the target spot beside it, fingertip on the track.
        var hand = Hand(screen, "Hand", HandSize).At(Bottom, new Vector2(-250f, -150f), HandSize);
        var handTarget = Node(screen, "HandTarget").At(Bottom, new Vector2(250f, -150f), HandSize);

        var blockPanel = Box(screen, "BlockPanel", UiPalette.Clear).Fill();
        GamepadShortcut.Add(root, PadButton.A, hint);

        // Over the block panel, so its tap opens the settings and never reaches the screen's own tap.
        var settings = UiKit.Button(screen, "GearButton", UiPalette.Purple, 40f).At(TopLeft, new Vector2(30f, 50f), new Vector2(130f, 130f));
        Gear(settings.Transform, "Gear", 96f, UiPalette.White, UiPalette.Purple).At(UiKit.Center, Vector2.Zero, new Vector2(96f));

        var view = root.GameObject.AddComponent(new LobbyScreenView(new LobbyScreenParts(CoinsAmount: coins, CoinsCount: coinsCount, LevelXnumber: level,
            HandImage: hand, HandAnimPosition: handTarget, BlockPanel: blockPanel.GameObject, SettingsButton: settings, LevelProgressView: road)));
        return view;
    }
}
