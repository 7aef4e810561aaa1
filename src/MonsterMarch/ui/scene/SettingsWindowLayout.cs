/*
 * Builds the settings window, hidden at first, and returns the component that runs it. Build
 * places ten rows by number, from 0 to 9, with a helper for each kind: a switch, the volume steps
 * or a button that cycles through values. Each helper adds its caption through RowLabel and takes
 * its height from RowY, so both halves of a row stay level. The controls then go to the window in
 * one parts record; the values shown until then are only starting texts.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the settings window: a card over a dimmed screen with one row per setting and a close button. It starts hidden.</summary>
internal static class SettingsWindowLayout
{
    private const float FirstRow = 200f;
    /// <summary>
    /// The last row, 9, starts at 200 + 9 * 135 = 1415 and ends at 1525. The bottom buttons start
    /// at 1800 - 60 - 150 = 1590, so an eleventh row, from 1550 to 1660, would overlap them.
    /// </summary>
    private const float RowPitch = 135f;
    private static readonly Vector2 SwitchSize = new(190f, 96f);
    private static readonly Color SwitchOff = Color.FromHex("#B9B2CC");

    public static SettingsWindow Build(Transform canvas)
    {
        var root = Layer(canvas, "SettingsWindow", UiPalette.Backdrop);
        root.GameObject.SetActive(false);

        // Opaque, so the pause menu it may open over does not show through.
        var card = Decor(root.Transform, "Card", UiPalette.Card.WithAlpha(1f), 56f).At(UiKit.Center, Vector2.Zero, new Vector2(940f, 1800f)).KeptInside(margin: 30f);
        Raise(card);
        card.OutlineColor = UiPalette.White;
        card.OutlineWidth = 6f;
        var rows = card.Transform;
        Label(rows, "Title", "SETTINGS", 100f, UiPalette.Ink).At(Top, new Vector2(0f, 60f), new Vector2(800f, 120f));

        // The last argument is the row's place. Nothing checks it, so inserting a setting means
        // renumbering the ones below.
        var music = Switch(rows, "MusicToggle", "Music", 0);
        var sound = Switch(rows, "SoundToggle", "Sound", 1);
        var (down, up, volume) = Volume(rows, 2);
        var fullscreen = Switch(rows, "FullscreenToggle", "Fullscreen", 3);
        var damage = Switch(rows, "DamageNumbersToggle", "Show damage numbers", 4);
        var motion = Switch(rows, "ReduceMotionToggle", "Reduce motion", 5);
        var (speed, speedText) = Cycler(rows, "BattleSpeedButton", "Battle speed", "×1", 6);
        var (uiScale, uiScaleText) = Cycler(rows, "UiScaleButton", "UI size", "100%", 7);
        var colourBlind = Switch(rows, "ColourBlindToggle", "Colour-blind palette", 8);
        var captions = Switch(rows, "CaptionsToggle", "Sound captions", 9);

        var keys = UiKit.Button(rows, "KeysButton", UiPalette.Purple, 60f).At(Bottom, new Vector2(-190f, -60f), new Vector2(340f, 150f));
        Caption(keys.Transform, "KEYS", 72f, Color.FromHex("#4B2A99"));
        var close = UiKit.Button(rows, "CloseButton", UiPalette.Green, 60f).At(Bottom, new Vector2(190f, -60f), new Vector2(340f, 150f));
        Caption(close.Transform, "CLOSE", 72f, UiPalette.GreenDark);

        // Named arguments matter here, since many parts share a type and a swapped pair would
        // still compile.
        return root.GameObject.AddComponent(new SettingsWindow(new SettingsWindowParts(MusicToggle: music, SoundToggle: sound, VolumeDownButton: down,
            VolumeUpButton: up, VolumeText: volume, FullscreenToggle: fullscreen, DamageNumbersToggle: damage, ReduceMotionToggle: motion,
            BattleSpeedButton: speed, BattleSpeedText: speedText, UiScaleButton: uiScale, UiScaleText: uiScaleText, ColourBlindToggle: colourBlind,
            CaptionsToggle: captions, CloseButton: close, KeysButton: keys)));
    }

    private static float RowY(int row) => FirstRow + row * RowPitch;

    private static void RowLabel(Transform card, string caption, int row)
    {
        // The box ends 620 from the card's left edge, clear of the switches and cycling buttons,
        // which start at 940 - 60 - 190 = 690.
        var label = Label(card, "Label", caption, 56f, UiPalette.Ink).At(TopLeft, new Vector2(60f, RowY(row)), new Vector2(560f, 110f));
        label.Alignment = TextAlign.MiddleLeft;
    }

    /// <summary>A row with its caption on the left and an on/off switch on the right.</summary>
    private static Toggle Switch(Transform card, string name, string caption, int row)
    {
        RowLabel(card, caption, row);
        // The 96 high switch is centred on the 110 high caption by half the difference, 7. Half
        // its height as radius gives it round ends.
        var track = Box(card, name, SwitchOff, SwitchSize.Y / 2f).At(TopRight, new Vector2(-60f, RowY(row) + 7f), SwitchSize);
        track.OutlineColor = UiPalette.Ink;
        track.OutlineWidth = 4f;
        // Leaves 8 free above and below the knob: 96 - 16 = 80.
        float knobSide = SwitchSize.Y - 16f;
        var knob = Decor(track.Transform, "Knob", UiPalette.White, knobSide / 2f).At(UiKit.Center, Vector2.Zero, new Vector2(knobSide));
        knob.OutlineColor = UiPalette.Ink;
        knob.OutlineWidth = 3f;
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        // The last value is (190 - 96) / 2 = 47. A knob centred that far from the middle reaches
        // 47 + 40 = 87 of the track's 95, which keeps the same margin of 8 at the ends.
        track.GameObject.AddComponent<SwitchLook>().Configure(toggle, track, knob.RectTransform, UiPalette.Green, SwitchOff,
            (SwitchSize.X - SwitchSize.Y) / 2f);
        return toggle;
    }

    /// <summary>
    /// Both buttons have the same type, so callers must keep to the order down, up, value when they
    /// take the result apart.
    /// </summary>
    private static (Button Down, Button Up, Text Value) Volume(Transform card, int row)
    {
        RowLabel(card, "Volume", row);
        var y = RowY(row);
        // Placed from the right edge inwards: plus covers 60 to 160, the percentage 170 to 320 and
        // minus 330 to 430, with 10 between neighbours.
        var up = Step(card, "VolumeUpButton", "+", new Vector2(-60f, y + 5f));
        var value = Label(card, "VolumeText", "100%", 56f, UiPalette.Ink).At(TopRight, new Vector2(-170f, y), new Vector2(150f, 110f));
        var down = Step(card, "VolumeDownButton", "–", new Vector2(-330f, y + 5f));
        return (down, up, value);
    }

    private static Button Step(Transform card, string name, string caption, Vector2 position)
    {
        // At 100 high, a step needs the 5 its caller adds to the row's y to sit centred on the
        // caption.
        var button = UiKit.Button(card, name, UiPalette.Purple, 30f).At(TopRight, position, new Vector2(100f, 100f));
        Caption(button.Transform, caption, 72f, Color.FromHex("#4B2A99"));
        return button;
    }

    /// <summary>A row with its caption on the left and a button on the right that steps through the values.</summary>
    private static (Button Button, Text Caption) Cycler(Transform card, string name, string caption, string value, int row)
    {
        RowLabel(card, caption, row);
        var button = UiKit.Button(card, name, UiPalette.Orange, 40f).At(TopRight, new Vector2(-60f, RowY(row) + 5f), new Vector2(190f, 100f));
        // The caption is returned with the button so that the window can replace the starting
        // value, such as "×1", when the setting changes.
        return (button, Caption(button.Transform, value, 64f, UiPalette.OrangeDark));
    }
}
