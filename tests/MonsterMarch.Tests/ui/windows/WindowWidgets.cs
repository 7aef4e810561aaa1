/*
 * Gives tests typed properties for widgets inside the windows and cards, so that they need not
 * repeat names or paths. Each property is an extension that looks its widget up by name on every
 * read and keeps nothing. Widget returns a component of the requested type, while Part returns the
 * object itself, for tests that check whether it is active. The names must match those the views
 * give their objects: a renamed object still compiles here and shows up when a test reads the
 * property.
 */
using Core.CardCollection;
using Core.MVP;
using Core.UI;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.UI.Windows;

/// <summary>The widgets of the album, card obtain and monster windows and of their cards that tests look at and tap, found by their names.</summary>
internal static class WindowWidgets
{
    extension(CollectionWindowView window)
    {
        public Button CloseButton => window.Widget<Button>("CloseButton");
        public Button BackgroundButton => window.Widget<Button>("BackgroundButton");
        public Toggle MeleeCardsTab => window.Widget<Toggle>("MeleeTab");
        public Toggle RangeCardsTab => window.Widget<Toggle>("RangedTab");
    }

    /// <summary>
    /// Generic over the card type, so one set of properties serves each album built on
    /// CardAlbumView.
    /// </summary>
    extension<TWidget>(CardAlbumView<TWidget> album) where TWidget : class
    {
        // The cards are children of this object in the order they are shown.
        // WindowDriver.EpicMeleeCard picks a card by child index, so it depends on that order and
        // on nothing else being placed among them.
        public RectTransform MeleeCardsRoot => album.Widget<RectTransform>("MeleePage/Cards");
        // This is the page that holds the cards root above, so switching it off hides the cards
        // with it.
        public GameObject MeleeTabContent => album.Part("MeleePage");
        public GameObject RangerTabContent => album.Part("RangedPage");
    }

    extension(CardWidget card)
    {
        // A slash steps down into a child. The number is a child named Value, and both Hp and
        // Damage have one, so the parent's name is needed to tell them apart.
        public Text Hp => card.Widget<Text>("Hp/Value");
        public Text Damage => card.Widget<Text>("Damage/Value");
        public Text CharacterName => card.Widget<Text>("CharacterName");
        public Image CharacterImage => card.Widget<Image>("CharacterImage");
    }

    extension(CharacterCardView card)
    {
        // Returned as an object because what matters is whether the panel or the lock is active,
        // not what it contains.
        public GameObject CharacterDataPanel => card.Part("CharacterData");
        public GameObject LockImage => card.Part("Lock");
    }

    extension(EpicCharacterCardView card)
    {
        public Text AdsAmount => card.Widget<Text>("AdsAmount");
        public Button CardPurchaseButton => card.Widget<Button>("CardPurchaseButton");
        public GameObject AlreadyPurchasedText => card.Part("AlreadyPurchased");
        public AdsProgressBarView AdsProgressBar => card.Widget<AdsProgressBarView>("AdsProgressBar");
    }

    /// <summary>
    /// These properties apply to the bar wherever it sits, so the epic card and the monster window
    /// share them.
    /// </summary>
    extension(AdsProgressBarView bar)
    {
        public Image FilledImage => bar.Widget<Image>("Fill");

        /// <summary>Scale k (from 1) divides the bar into k segments.</summary>
        public IReadOnlyList<WidgetGroup> Scales =>
            Enumerable.Range(1, AdsProgressBarLayout.MaxScales).Select(count => bar.Widget<WidgetGroup>($"Scale{count}")).ToList();
    }

    extension(CardObtainWindowView window)
    {
        // The part that flies and shrinks when the window closes. Background is looked up
        // separately and is switched off during the flight.
        public RectTransform Body => window.Widget<RectTransform>("Body");
        public Image Background => window.Widget<Image>("Background");
        public Image CharacterSprite => window.Widget<Image>("CharacterImage");
        public Image CardBodySprite => window.Widget<Image>("CardBody");
        public Image ParamsPanelSprite => window.Widget<Image>("ParamsPanel");
        public Text Hp => window.Widget<Text>("Hp/Value");
        public Text Damage => window.Widget<Text>("Damage/Value");
        public Text CharacterName => window.Widget<Text>("CharacterName");
        public Button CloseButton => window.Widget<Button>("CloseButton");
        public Button ContinueButton => window.Widget<Button>("ContinueButton");
    }

    extension(MonsterWindowView window)
    {
        public Text NameText => window.Widget<Text>("Info/Name");
        public Text HealthText => window.Widget<Text>("Hp/Value");
        public Text DamageText => window.Widget<Text>("Damage/Value");
        public Text DescriptionText => window.Widget<Text>("Description");
        // The count lies inside the progress bar's object, so it is reached by a path through the
        // same name that AdsProgressBar uses.
        public Text AdsText => window.Widget<Text>("AdsProgressBar/Ads");
        public Text AdsDescriptionText => window.Widget<Text>("AdsDescription");
        public Button ConfirmButton => window.Widget<Button>("ConfirmButton");
        public Button DismissButton => window.Widget<Button>("DismissButton");
        public GameObject BossText => window.Part("BossText");
        // A child of BossText, so it is visible only while that object is active.
        public Text BossNameText => window.Widget<Text>("BossText/BossName");
        // The two placeholders mark where the panel may stand and how large it is there. Tests
        // compare UsualPanel's position and size with one of them.
        public RectTransform UsualPanelPlaceholder => window.Widget<RectTransform>("UsualPanelPlaceholder");
        public RectTransform BossPanelPlaceholder => window.Widget<RectTransform>("BossPanelPlaceholder");
        public RectTransform UsualPanel => window.Widget<RectTransform>("Panel");
        public AdsProgressBarView AdsProgressBar => window.Widget<AdsProgressBarView>("AdsProgressBar");
        public Image MonsterImage => window.Widget<Image>("MonsterImage");
    }
}
