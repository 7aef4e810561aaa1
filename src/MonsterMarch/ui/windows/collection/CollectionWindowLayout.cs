using System.Numerics;
using Core.CardCollection;
using Core.MVP;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>
/// Builds an album window: a titled panel over a dimmed background that closes it, a close button,
/// the melee and ranged tabs, and one scrolling grid of cards per tab. It starts hidden, melee tab on.
/// </summary>
internal static class CollectionWindowLayout
{
    private static readonly Color TabOff = Color.FromHex("#B7AED0");
    private static readonly Color MeleeDark = Color.FromHex("#A8341A");
    private static readonly Color RangedDark = Color.FromHex("#1D5FB0");
    private static readonly Vector2 CardSpacing = new(24f, 28f);
    private const float AlbumTop = 260f;
    private const float AlbumBottom = 24f;

    /// <summary>The window and its album are made by <paramref name="newWindow"/> and <paramref name="newAlbum"/> from the widgets built here.</summary>
    public static (TView Window, TAlbum Album) Build<TView, TAlbum>(Transform canvas, string name, string title, Color color, Color dark,
        Vector2 cardSize, Func<CollectionWindowParts, TView> newWindow, Func<CardAlbumParts, TAlbum> newAlbum)
        where TView : CollectionWindowView
        where TAlbum : UiBehaviour
    {
        var root = Node(canvas, name);
        root.Stretch();
        root.GameObject.SetActive(false);
        var window = root.Transform;

        var background = Layer(window, "BackgroundButton", UiPalette.Backdrop);
        var backgroundButton = background.GameObject.AddComponent<Button>();
        // The whole screen is the button: it must not shrink or darken under the finger.
        backgroundButton.PressedScale = 1f;
        backgroundButton.PressedTint = Color.White;

        // The panel takes the taps on itself, so only the dimmed margin around it closes the window.
        var panel = Box(window, "Panel", UiPalette.Card, 56f).At(Center, new Vector2(0f, 50f), new Vector2(1020f, 1680f)).KeptInside(margin: 70f);
        Raise(panel);
        panel.OutlineColor = UiPalette.White;
        panel.OutlineWidth = 8f;

        var ribbon = Decor(panel.Transform, "Title", color, 40f).At(Top, new Vector2(0f, -56f), new Vector2(660f, 132f));
        Raise(ribbon);
        ribbon.OutlineColor = UiPalette.White;
        ribbon.OutlineWidth = 8f;
        Caption(ribbon.Transform, title, 76f, dark);

        var close = UiKit.Button(panel.Transform, "CloseButton", UiPalette.Pink, 56f).At(TopRight, new Vector2(30f, -30f), new Vector2(112f, 112f));
        Caption(close.Transform, "X", 64f, Color.FromHex("#B02848"));

        var tabs = Node(panel.Transform, "Tabs").At(Top, new Vector2(0f, 116f), new Vector2(920f, 112f));
        var melee = Tab(tabs.Transform, "MeleeTab", "MELEE", Left, UiPalette.Melee, MeleeDark);
        var ranged = Tab(tabs.Transform, "RangedTab", "RANGED", Right, UiPalette.Ranged, RangedDark);
        melee.SetIsOnWithoutNotify(true);

        var albumRect = Node(panel.Transform, "Album");
        albumRect.SetAnchors(Vector2.Zero, Vector2.One);
        albumRect.SizeDelta = new Vector2(-32f, -(AlbumTop + AlbumBottom));
        albumRect.AnchoredPosition = new Vector2(0f, (AlbumTop - AlbumBottom) / 2f);
        var (meleePage, meleeCards) = Page(albumRect.Transform, "MeleePage", cardSize);
        var (rangedPage, rangedCards) = Page(albumRect.Transform, "RangedPage", cardSize);
        rangedPage.SetActive(false);

        var album = albumRect.GameObject.AddComponent(newAlbum(new CardAlbumParts(MeleeCardsRoot: meleeCards, RangerCardsRoot: rangedCards,
            MeleeTabContent: meleePage, RangerTabContent: rangedPage)));
        var view = root.GameObject.AddComponent(newWindow(new CollectionWindowParts(CloseButton: close, BackgroundButton: backgroundButton,
            MeleeCardsTab: melee, RangeCardsTab: ranged)));
        return (view, album);
    }

    /// <summary>A tab that shows its colour while on and a muted face while off.</summary>
    private static Toggle Tab(Transform tabs, string name, string caption, Vector2 side, Color color, Color dark)
    {
        var face = Box(tabs, name, TabOff, 40f).At(side, Vector2.Zero, new Vector2(446f, 112f));
        face.OutlineColor = UiPalette.White;
        face.OutlineWidth = 6f;
        var on = Decor(face.Transform, "On", color, 40f).Fill();
        on.OutlineColor = UiPalette.White;
        on.OutlineWidth = 6f;
        Caption(face.Transform, caption, 60f, dark);
        var toggle = face.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Checkmark = on;
        return toggle;
    }

    /// <summary>A tab page: a scrolling viewport over a grid that grows with its cards.</summary>
    private static (GameObject Page, RectTransform Cards) Page(Transform album, string name, Vector2 cardSize)
    {
        var viewport = Box(album, name, UiPalette.Clear).Fill();
        var cards = Node(viewport.Transform, "Cards");
        var grid = cards.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cardSize;
        grid.Spacing = CardSpacing;
        grid.ChildAlignment = TextAlign.TopCenter;
        grid.Padding = new Padding(0f, 24f, 0f, 24f);
        grid.FitToContent = true;
        viewport.GameObject.AddComponent<ScrollView>().Content = cards;
        return (viewport.GameObject, cards);
    }
}
