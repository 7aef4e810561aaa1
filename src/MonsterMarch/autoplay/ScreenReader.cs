using System.Globalization;
using System.Numerics;
using Core;
using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// Reads the screens as the player sees them: which one is up, which window lies over it and the
/// button that closes it, the buy buttons with their prices, and the win screen's swinging indicator.
/// </summary>
internal sealed class ScreenReader
{
    /// <summary>The windows that can come up over a screen, topmost first, each with the button a player leaves it by.</summary>
    private static readonly (string Window, string Button)[] Dialogs =
    [
        ("UICanvas/PauseMenu", "ResumeButton"),
        ("UICanvas/NoAdsPopup", "CloseButton"),
        ("UICanvas/RatingDialog", "NotNowButton"),
        ("UICanvas/ConsentWindow", "AcceptButton"),
        ("UICanvas/CardObtainWindow", "ContinueButton"),
        ("UICanvas/MonsterWindow", "DismissButton"),
        ("UICanvas/CardCollectionWindow", "CloseButton"),
        ("UICanvas/EpicCardCollectionWindow", "CloseButton"),
    ];

    private const string GameplayScreenPath = "UICanvas/GameplayScreen";

    private readonly World _world;
    private readonly GameObject? _lobby;
    private readonly GameObject? _gameplay;
    private readonly GameObject? _runnerLabel;
    private readonly GameObject? _coins;
    private readonly GameObject? _win;
    private readonly GameObject? _fail;
    private readonly GameObject? _noAdNotice;
    private readonly GameObject? _houseAd;
    private readonly GameObject? _indicator;
    private readonly GameObject? _bestSlot;
    private readonly GameObject?[] _dialogs;
    private readonly Button? _meleeBuy;
    private readonly Button? _rangedBuy;

    public ScreenReader(World world)
    {
        _world = world;
        _lobby = Require("UICanvas/LobbyScreen");
        _gameplay = Require(GameplayScreenPath);
        _runnerLabel = Require($"{GameplayScreenPath}/LevelProgress/LevelNumber");
        _coins = Require($"{GameplayScreenPath}/CoinsPanel/CoinsAmount");
        _win = Require("UICanvas/WinScreen");
        _fail = Require("UICanvas/FailScreen");
        _indicator = Require("UICanvas/WinScreen/Content/AdsGroup/MultiplierTrack/Indicator");
        _bestSlot = Require("UICanvas/WinScreen/Content/AdsGroup/MultiplierTrack/Slot2");
        _dialogs = new GameObject?[Dialogs.Length];
        for (int i = 0; i < Dialogs.Length; i++) _dialogs[i] = Require(Dialogs[i].Window);
        _noAdNotice = _dialogs[1];
        _houseAd = Require($"{Core.Ads.HouseAdLayout.CanvasName}/{Core.Ads.HouseAdLayout.OverlayName}");
        // Found once by their names, wherever the layout puts them: greyed out they are no usable buttons.
        _meleeBuy = BuyButton("AddMeleeButton");
        _rangedBuy = BuyButton("AddRangerButton");
    }

    public ShownScreen Current
    {
        get
        {
            if (IsShown(_win)) return ShownScreen.Win;
            if (IsShown(_fail)) return ShownScreen.Fail;
            if (IsShown(_lobby)) return ShownScreen.Lobby;
            if (IsShown(_gameplay)) return IsShown(_runnerLabel) ? ShownScreen.Runner : ShownScreen.Arena;
            return ShownScreen.None;
        }
    }

    /// <summary>The notice that no advertisement could be shown is up.</summary>
    public bool IsNoAdNoticeShown => IsShown(_noAdNotice);

    /// <summary>
    /// The button that closes the advertisement on the screen, once it can be closed: an interstitial after its
    /// countdown, a rewarded ad once it has paid (the bot watches it to the end). None while no ad is up.
    /// </summary>
    public Button? AdCloseButton(out bool adShown)
    {
        adShown = IsShown(_houseAd);
        return adShown ? Find("CloseButton", _houseAd!) : null;
    }

    /// <summary>
    /// The button that leaves the topmost window over the screen, once it takes taps; none while no
    /// window blocks the screen. A window counts while it stops taps, not while its object is active:
    /// the accepted consent window stays active, faded out and letting taps through.
    /// </summary>
    public Button? DialogButton(out bool windowShown)
    {
        windowShown = false;
        for (int i = 0; i < Dialogs.Length; i++)
        {
            if (_dialogs[i] is not { } dialog || !UiQuery.TakesTaps(dialog)) continue;
            windowShown = true;
            return Find(Dialogs[i].Button);
        }
        return null;
    }

    /// <summary>A usable button of that name on any screen.</summary>
    public Button? Find(string name) => UiQuery.FindButton(_world, name);

    private static Button? Find(string name, GameObject under) =>
        under.Transform.Find(name)?.GameObject.GetComponent<Button>() is { IsInteractableInHierarchy: true } button ? button : null;

    public static Vector2 CenterOf(Button button) => UiQuery.ScreenCenterOf(button.RectTransform);

    /// <summary>
    /// A buy button that takes a tap now: for a free soldier, for the price it shows, or for an
    /// advertisement. False while it is hidden or greyed out.
    /// </summary>
    public bool TryReadBuy(AttackerType kind, out BuyOption option)
    {
        option = default;
        // A full grid or an empty purse greys the button out, and what it then shows still counts.
        var button = kind == AttackerType.Archer ? _rangedBuy : _meleeBuy;
        if (button is not { GameObject.ActiveInHierarchy: true }) return false;
        var root = button.Transform;
        var freeRow = root.Find("FreeSoldiers");
        bool free = IsShown(freeRow?.GameObject);
        bool adOffer = IsShown(root.Find("AdOffer")?.GameObject);
        float price = 0f;
        if (root.Find("Price")?.Find("PriceText")?.GameObject.GetComponent<Text>() is { } text) ShownAmount.TryRead(text.Value, out price);
        // On a full grid the rows give way to "no room", but their texts still tell what a freed cell would cost.
        bool freeLeft = freeRow?.Find("Count")?.GameObject.GetComponent<Text>() is { } count && HasFreeSoldiers(count.Value);
        option = new BuyOption(kind, button, free, adOffer, price, freeLeft || price <= ShownCoins());
        return true;
    }

    private Button? BuyButton(string name) => _gameplay == null ? null : FindUnder(_gameplay.Transform, name)?.GameObject.GetComponent<Button>();

    /// <summary>The first object of that name below <paramref name="root"/>, at any depth.</summary>
    private static Transform? FindUnder(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name) return child;
            if (FindUnder(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The coins the gameplay screen shows; while it counts towards a new amount, the amount so far.</summary>
    public float ShownCoins() =>
        _coins?.GetComponent<Text>() is { } text && ShownAmount.TryRead(text.Value, out float coins) ? coins : 0f;

    /// <summary>The win screen's indicator stands over the middle slot, the one that pays the most.</summary>
    public bool IsIndicatorOnBestSlot()
    {
        if (_indicator?.GetComponent<RectTransform>() is not { } needle || _bestSlot?.GetComponent<RectTransform>() is not { } slot) return true;
        var rect = slot.ScreenRect;
        float x = needle.ScreenRect.Center.X;
        return x >= rect.X && x <= rect.Right;
    }

    // "FREE ×3": any count but none.
    private static bool HasFreeSoldiers(string shown)
    {
        int at = shown.IndexOf('×');
        return at >= 0 && int.TryParse(shown.AsSpan(at + 1), NumberStyles.Integer, CultureInfo.CurrentCulture, out int count) && count > 0;
    }

    private static bool IsShown(GameObject? screen) => screen is { ActiveInHierarchy: true };

    private GameObject? Require(string path)
    {
        var found = _world.Find(path);
        if (found == null) Log.Error($"Autoplay cannot find '{path}' on the screen");
        return found;
    }
}
