/*
 * Gives each screen view readable properties for its widgets, so that tests name a widget once
 * here instead of repeating layout paths. Each property searches the scene again through
 * SceneWidgets when it is read, finds hidden objects as well as shown ones, and fails the test if
 * the object or its component is missing. The strings must match the object names in the layout,
 * so renaming an object there means changing it here.
 */
using Core.UI;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.UI;

/// <summary>The widgets of the lobby, gameplay, win and fail screens that tests look at and tap, found by their names.</summary>
internal static class ScreenWidgets
{
    /// <summary>
    /// The search goes depth first and stops at the first object with the name, so a name used
    /// twice below the screen needs a longer path to be told apart.
    /// </summary>
    extension(GameplayScreenView screen)
    {
        public Text LevelNumber => screen.Widget<Text>("LevelNumber");
        public Text ArenaLevelNumber => screen.Widget<Text>("ArenaLevelNumber");
        public WidgetGroup CoinsPanel => screen.Widget<WidgetGroup>("CoinsPanel");
        public Button FightButton => screen.Widget<Button>("FightButton");
        // Two steps: the button first, then an object named Pulse at any depth below it. This is
        // the part whose scale is animated, not the button itself.
        public RectTransform FightButtonAnimation => screen.Widget<RectTransform>("FightButton/Pulse");
        public AddSoldierButton AddMeleeSoldierButton => screen.Widget<AddSoldierButton>("AddMeleeButton");
        public AddSoldierButton AddRangerSoldierButton => screen.Widget<AddSoldierButton>("AddRangerButton");
        public Button CollectionButton => screen.Widget<Button>("CollectionButton");
        public Button EpicCollectionButton => screen.Widget<Button>("EpicCollectionButton");
        public Button EpicButtonLeft => screen.Widget<Button>("EpicButtonLeft");
        public Button EpicButtonRight => screen.Widget<Button>("EpicButtonRight");
        public WidgetGroup DimmedScreen => screen.Widget<WidgetGroup>("DimmedScreen");
        public RectTransform AnimHand => screen.Widget<RectTransform>("AddSoldierHand");
        public RectTransform ArrowRect => screen.Widget<RectTransform>("MergeArrow");
        public RectTransform HandRect => screen.Widget<RectTransform>("MergeHand");
        public RectTransform MergeTextObject => screen.Widget<RectTransform>("MergeText");

        /// <summary>The merge lesson's finger; its pivot is the fingertip.</summary>
        public RectTransform Finger => screen.Widget<RectTransform>("MergeHand/Hand");
        public RectTransform LessonHint => screen.Widget<RectTransform>("LessonHint");
        // Reached through LessonHint, since the bare name Text could match another label first.
        public Text LessonHintText => screen.Widget<Text>("LessonHint/Text");
        public Image DismissZoneFace => screen.Widget<Image>("DismissZone");
    }

    /// <summary>
    /// The search starts at the given button, so the same names serve the melee and the ranger
    /// button without mixing them up.
    /// </summary>
    extension(AddSoldierButton button)
    {
        public Text PriceText => button.Widget<Text>("PriceText");
        public GameObject PriceRow => button.Part("Price");
        public GameObject NoRoom => button.Part("NoRoom");

        /// <summary>The melee button's row that stands in for the price while free soldiers are left.</summary>
        public GameObject FreeRow => button.Part("FreeSoldiers");
        public Text FreeText => button.Widget<Text>("FreeSoldiers/Count");
    }

    extension(LobbyScreenView lobby)
    {
        // The same object name as on the gameplay screen; the view each search starts from keeps
        // the two apart.
        public Text LevelText => lobby.Widget<Text>("LevelNumber");
        public GameObject BlockPanel => lobby.Part("BlockPanel");
    }

    extension(WinScreenView win)
    {
        public Text LevelText => win.Widget<Text>("LevelCompleted");
        public Text EarnedCoins => win.Widget<Text>("Earned");
        public Text MultipliedCoinsText => win.Widget<Text>("MultipliedCoins");
        // The win screen shows one of these two groups at a time, depending on whether the
        // multiplier is offered.
        public GameObject AdsGroup => win.Part("AdsGroup");
        public GameObject NoAdsGroup => win.Part("NoAdsGroup");
        public Button NoThanksButton => win.Widget<Button>("NoThanksButton");
        public RectTransform Indicator => win.Widget<RectTransform>("Indicator");
        public RectTransform LeftBorder => win.Widget<RectTransform>("LeftBorder");
        public RectTransform RightBorder => win.Widget<RectTransform>("RightBorder");
    }

    extension(FailScreenView fail)
    {
        public Text EarnedCoins => fail.Widget<Text>("Coins");
    }
}
