using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds a buy button: kind, fighter picture, price with a coin (or the ad offer), and the free-soldier badge.</summary>
internal static class AddSoldierButtonLayout
{
    public static readonly Vector2 Size = new(300f, 280f);

    public static AddSoldierButton Build(Transform parent, string name, string title, Color color, Color dark, string? pictureId, bool withFreeSoldiers)
    {
        var button = UiKit.Button(parent, name, color, 46f);
        var root = button.Transform;
        var kind = Label(root, "Kind", title, 44f, UiPalette.White, 4f).At(Top, new Vector2(0f, 10f), new Vector2(270f, 56f));
        kind.OutlineColor = dark;
        if (pictureId != null)
        {
            var picture = Decor(root, "Picture", UiPalette.White).At(Top, new Vector2(0f, 54f), new Vector2(170f, 150f));
            picture.SpriteId = pictureId;
            picture.PreserveAspect = true;
        }

        var priceGroup = Decor(root, "Price", new Color(0f, 0f, 0f, 0.22f), 34f).At(Bottom, new Vector2(0f, -14f), new Vector2(256f, 68f));
        Coin(priceGroup.Transform, "Coin", 52f).At(Left, new Vector2(10f, 0f), new Vector2(52f));
        var price = Label(priceGroup.Transform, "PriceText", "0", 48f, UiPalette.White, 4f).At(Right, new Vector2(-14f, 0f), new Vector2(176f, 60f));
        price.OutlineColor = dark;

        var adGroup = Decor(root, "AdOffer", new Color(0f, 0f, 0f, 0.22f), 34f).At(Bottom, new Vector2(0f, -14f), new Vector2(256f, 68f));
        AdBadge(adGroup.Transform).At(Left, new Vector2(10f, 0f), new Vector2(82f, 50f));
        var free = Label(adGroup.Transform, "Free", "FREE", 44f, UiPalette.White, 4f).At(Right, new Vector2(-14f, 0f), new Vector2(146f, 60f));
        free.OutlineColor = dark;
        adGroup.GameObject.SetActive(false);

        var (freeSoldiers, freeCount) = withFreeSoldiers ? FreeSoldiersBadge(root) : (null, null);

        return button.GameObject.AddComponent(new AddSoldierButton(new AddSoldierButtonParts(Button: button, PriceText: price,
            PriceGroup: priceGroup.GameObject, AdGroup: adGroup.GameObject, FreeSoldierGroup: freeSoldiers, FreeSoldiersCountText: freeCount)));
    }

    /// <summary>The green badge in the corner with the number of free soldiers; hidden until there are some.</summary>
    private static (GameObject? Group, Text? Count) FreeSoldiersBadge(Transform root)
    {
        var badge = Decor(root, "FreeSoldiers", UiPalette.Green, 48f).At(TopRight, new Vector2(26f, -26f), new Vector2(96f));
        badge.OutlineColor = UiPalette.White;
        badge.OutlineWidth = 6f;
        var count = Label(badge.Transform, "Count", "0", 50f, UiPalette.White, 4f).Fill(8f);
        count.OutlineColor = UiPalette.GreenDark;
        badge.GameObject.SetActive(false);
        return (badge.GameObject, count);
    }

    /// <summary>The yellow "AD" tag that marks an offer paid with an advertisement.</summary>
    public static Image AdBadge(Transform parent)
    {
        var badge = Decor(parent, "AdBadge", UiPalette.Gold, 14f);
        badge.OutlineColor = UiPalette.Ink;
        badge.OutlineWidth = 4f;
        Label(badge.Transform, "Ad", "AD", 52f, UiPalette.Ink).Fill(2f);
        return badge;
    }
}
