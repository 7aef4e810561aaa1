using System.Numerics;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds a buy button: kind, fighter picture, and a row for the price with a coin, the ad offer, the free soldiers or no room.</summary>
internal static class AddSoldierButtonLayout
{
    public static readonly Vector2 Size = new(300f, 280f);

    private static readonly Color RowShade = new(0f, 0f, 0f, 0.22f);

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

        var priceGroup = Row(root, "Price", RowShade);
        Coin(priceGroup.Transform, "Coin", 52f).At(Left, new Vector2(10f, 0f), new Vector2(52f));
        var price = Label(priceGroup.Transform, "PriceText", "0", 48f, UiPalette.White, 4f).At(Right, new Vector2(-14f, 0f), new Vector2(176f, 60f));
        price.OutlineColor = dark;

        var adGroup = Row(root, "AdOffer", RowShade);
        AdBadge(adGroup.Transform).At(Left, new Vector2(10f, 0f), new Vector2(82f, 50f));
        var free = Label(adGroup.Transform, "Free", "FREE", 44f, UiPalette.White, 4f).At(Right, new Vector2(-14f, 0f), new Vector2(146f, 60f));
        free.OutlineColor = dark;
        adGroup.GameObject.SetActive(false);

        var noRoom = Row(root, "NoRoom", UiPalette.Shade);
        var noRoomText = Label(noRoom.Transform, "Text", "NO ROOM", 42f, UiPalette.White, 4f).Fill(6f);
        noRoomText.OutlineColor = UiPalette.Ink;
        noRoom.GameObject.SetActive(false);

        var (freeSoldiers, freeCount) = withFreeSoldiers ? FreeSoldiersRow(root) : (null, null);

        return button.GameObject.AddComponent(new AddSoldierButton(new AddSoldierButtonParts(Button: button, PriceText: price,
            PriceGroup: priceGroup.GameObject, AdGroup: adGroup.GameObject, NoRoomGroup: noRoom.GameObject, FreeSoldierGroup: freeSoldiers,
            FreeSoldiersCountText: freeCount)));
    }

    /// <summary>The green row that stands in for the price while free soldiers are left: "FREE ×2"; hidden until there are some.</summary>
    private static (GameObject? Group, Text? Count) FreeSoldiersRow(Transform root)
    {
        var row = Row(root, "FreeSoldiers", UiPalette.Green);
        row.OutlineColor = UiPalette.White;
        row.OutlineWidth = 4f;
        var count = Label(row.Transform, "Count", "FREE", 46f, UiPalette.White, 4f).Fill(6f);
        count.OutlineColor = UiPalette.GreenDark;
        row.GameObject.SetActive(false);
        return (row.GameObject, count);
    }

    /// <summary>One of the rows under the picture; one shows at a time.</summary>
    private static Image Row(Transform root, string name, Color color) =>
        Decor(root, name, color, 34f).At(Bottom, new Vector2(0f, -14f), new Vector2(256f, 68f));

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
