/*
 * Builds the consent notice's widgets under the given canvas and returns the ConsentUI attached to
 * their root. Build hides the root first, fills the card from top to bottom, then hands the group
 * and buttons to the view in one ConsentWindowParts. It adds no click listeners itself, and
 * LinkButton only creates and styles a link.
 */
using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the consent notice: a card over the whole screen with three links and the accept button. It starts hidden.</summary>
internal static class ConsentWindowLayout
{
    public static ConsentUI Build(Transform canvas)
    {
        var root = Layer(canvas, "ConsentWindow", new Color(0.05f, 0.03f, 0.12f, 0.8f));
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<WidgetGroup>();

        var card = Decor(root.Transform, "Card", UiPalette.Card, 56f).At(UiKit.Center, Vector2.Zero, new Vector2(920f, 1160f)).KeptInside();
        Raise(card);
        Label(card.Transform, "Title", "Your privacy", 80f, UiPalette.Ink).At(Top, new Vector2(0f, 60f), new Vector2(820f, 100f));
        var body = Label(card.Transform, "Body",
            "Ads keep Monster March free to play. Our advertising partners may use information about your device to show you ads that suit you. You can read how in the pages below.",
            46f, Color.FromHex("#5B4C80")).At(Top, new Vector2(0f, 190f), new Vector2(800f, 360f));
        body.Wrap = true;
        body.Bold = false;
        // Links are 96 high and start 120 apart, leaving gaps of 24. The last ends at 830 + 96 =
        // 926, and the accept button starts at 1160 - 60 - 150 = 950, so another link needs a
        // taller card.
        var terms = LinkButton(card.Transform, "TermsButton", "Terms of Use", 590f);
        var policy = LinkButton(card.Transform, "PolicyButton", "Privacy Policy", 710f);
        var partners = LinkButton(card.Transform, "PartnersButton", "Our Partners", 830f);
        var accept = UiKit.Button(card.Transform, "AcceptButton", UiPalette.Green, 60f).At(Bottom, new Vector2(0f, -60f), new Vector2(520f, 150f));
        GamepadShortcut.Add(accept, PadButton.A);
        Caption(accept.Transform, "ACCEPT", 84f, UiPalette.GreenDark);

        // Four of these arguments are Buttons, so the names matter: swapped positions would still
        // compile.
        var view = root.GameObject.AddComponent(new ConsentUI(new ConsentWindowParts(ConsentScreen: group, TermsButton: terms, PolicyButton: policy,
            AcceptButton: accept, PartnersButton: partners)));
        return view;
    }

    private static Button LinkButton(Transform card, string name, string caption, float y)
    {
        var button = UiKit.Button(card, name, new Color(0.18f, 0.49f, 0.88f, 0.12f), 40f).At(Top, new Vector2(0f, y), new Vector2(600f, 96f));
        // Relies on UiKit.Button putting an Image on the button's own object; the shadow and
        // outline are then removed to leave a flat tint.
        var face = button.GetComponent<Image>()!;
        face.Shadow = false;
        face.OutlineWidth = 0f;
        Label(button.Transform, "Caption", caption, 54f, UiPalette.Link).Fill(8f);
        return button;
    }
}
