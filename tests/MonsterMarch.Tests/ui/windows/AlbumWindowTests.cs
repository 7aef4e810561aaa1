/*
 * Checks the common and epic card albums: what a card shows before and after its monster is
 * unlocked, the tabs, the ways to close and the count of watched ads. The constructor takes a
 * fresh game into the arena, and the tests then open an album through the gameplay screen's
 * presenter or read its cards without opening it. Cards are found by their place among the player
 * descriptors, and taps and merges go through WindowDriver.
 */
using Core;
using Core.Ads;
using Core.CardCollection;
using Core.MVP;
using Core.View.Presenters;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Flow;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using static MonsterMarch.Tests.UI.Windows.WindowDriver;

namespace MonsterMarch.Tests.UI.Windows;

[Collection(ActiveWorldCollection.Name)]
public sealed class AlbumWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test and disposes it afterwards, so no
    /// unlocked card or watched ad carries over.
    /// </summary>
    private readonly GameHarness _game = new();

    public AlbumWindowTests() => EnterArena(_game);

    /// <summary>
    /// Looked up on each use, since the view is reached through the presenter; the cast fails if
    /// the container holds another kind of presenter.
    /// </summary>
    private CardCollectionWindowView Window => ((CardCollectionWindowPresenter)_game.Container.CardCollectionWindowPresenter!).ProxyView.View!;
    private CardCollectionView Album => (CardCollectionView)_game.Container.CardCollectionView!;

    /// <summary>The album shows the cards of a tab in the order of the player descriptors.</summary>
    private T Widget<T>(RectTransform tab, TypeSolder kind, Func<Configuration.CharacterDescriptor, bool> onTab) where T : class
    {
        // The filter must pick the same kinds as the tab does, in the same order, because the
        // position in this list serves as the child index. If Th_Red and Th_Green came first,
        // Th_Green would be child 1.
        var kinds = _game.Container.CharactersHolder.PlayerSoldiers.Where(onTab).Select(descriptor => descriptor.SoldierType).ToList();
        // A kind that onTab leaves out gives index -1, so callers must ask only for kinds on that
        // tab.
        return tab.Transform.GetChild(kinds.IndexOf(kind)).GameObject.GetComponent<T>()!;
    }

    private CharacterCardView CommonMelee(TypeSolder kind) => Widget<CharacterCardView>(Album.MeleeCardsRoot, kind,
        descriptor => descriptor.CardRarity == CardRarity.Common && descriptor.AttackType == AttackerType.Infantryman);

    private EpicCharacterCardView EpicMelee(TypeSolder kind) => EpicMeleeCard(_game, kind);

    [Theory]
    [InlineData(TypeSolder.Th_Red, "RED", "card/Th_Red", true)]
    [InlineData(TypeSolder.Th_Green, "LOCKED", "card/Th_Green#silhouette", false)]
    public void A_card_shows_its_monster_and_numbers_once_unlocked_and_its_silhouette_under_a_lock_before(TypeSolder kind, string name,
        string picture, bool unlocked)
    {
        var card = CommonMelee(kind);

        Assert.Equal((name, picture), (card.CharacterName.Value, card.CharacterImage.SpriteId));
        // ActiveSelf reads the object's own flag. The album isn't opened in this test, so
        // ActiveInHierarchy would depend on the closed window above the card.
        Assert.Equal((unlocked, !unlocked), (card.CharacterDataPanel.ActiveSelf, card.LockImage.ActiveSelf));
        // The numbers are compared for the unlocked card only; on a locked one their panel is
        // switched off.
        if (unlocked) Assert.Equal(("100", "10"), (card.Hp.Value, card.Damage.Value));
    }

    [Fact]
    public void The_first_merge_into_a_kind_turns_its_locked_card_over()
    {
        // The merge is reported while the album is closed, so the card has to change without the
        // window being opened.
        Merged(TypeSolder.Th_Green);

        var card = CommonMelee(TypeSolder.Th_Green);
        Assert.Equal(("GREEN", "card/Th_Green", "210", "21"), (card.CharacterName.Value, card.CharacterImage.SpriteId, card.Hp.Value, card.Damage.Value));
        Assert.Equal((true, false), (card.CharacterDataPanel.ActiveSelf, card.LockImage.ActiveSelf));
    }

    [Fact]
    public void The_tabs_switch_the_pages_and_the_chosen_tab_stays_on_when_tapped_again()
    {
        _game.Container.GameplayScreenPresenter!.OnCollectionButton();
        Assert.Equal(GameplayStates.CardCollection, State(_game));
        (bool Melee, bool Ranged) Pages() => (Album.MeleeTabContent.ActiveInHierarchy, Album.RangerTabContent.ActiveInHierarchy);
        (bool Melee, bool Ranged) Tabs() => (Window.MeleeCardsTab.IsOn, Window.RangeCardsTab.IsOn);
        // The album opens on the melee page, which gives the taps below a known start.
        Assert.Equal((true, false), Pages());

        Tap(_game, Window.RangeCardsTab);
        Assert.Equal((false, true), Pages());
        Assert.Equal((false, true), Tabs());

        // A plain toggle would go off at the second tap and leave no page showing, so the chosen
        // tab has to ignore it.
        Tap(_game, Window.RangeCardsTab);
        Assert.Equal((false, true), Pages());
        Assert.Equal((false, true), Tabs());

        Tap(_game, Window.MeleeCardsTab);
        Assert.Equal((true, false), Pages());
        Assert.Equal((true, false), Tabs());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_close_button_and_the_dimmed_margin_both_return_to_the_arena_and_a_tap_on_the_panel_does_not(bool background)
    {
        _game.Container.GameplayScreenPresenter!.OnEpicCollectionButton();
        var window = ((EpicCardCollectionWindowPresenter)_game.Container.EpicCardCollectionWindowPresenter!).ProxyView.View!;
        // The panel is taken to be the close button's parent, so moving that button in the
        // hierarchy breaks this line.
        var panel = window.CloseButton.Transform.Parent!.GameObject.GetComponent<Image>()!.RectTransform.ScreenRect;

        // Below the cards, where the panel holds nothing to tap.
        Tap(_game, new System.Numerics.Vector2(panel.Center.X, panel.Bottom - 4f));
        // A tap on the panel must not fall through to the background button, which closes the
        // window.
        Assert.Equal(GameplayStates.EpicCardCollection, State(_game));

        var margin = window.BackgroundButton.RectTransform.ScreenRect;
        // Two units above the background's lower edge lies outside the panel, so the tap meets the
        // dimmed margin.
        if (background) Tap(_game, new System.Numerics.Vector2(margin.Center.X, margin.Bottom - 2f));
        else Tap(_game, window.CloseButton);
        Assert.Equal(GameplayStates.Battle, State(_game));
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_epic_card_counts_each_watched_ad_while_the_album_stays_open_and_turns_owned_with_the_last()
    {
        // The ad has to be replaced before the first tap, as each tap on the purchase button then
        // counts as one watched ad.
        _game.UseRewardedAd(new WatchedRewardedAd());
        _game.Container.GameplayScreenPresenter!.OnEpicCollectionButton();
        var card = EpicMelee(TypeSolder.Th_Kissy);
        Assert.Equal("0/3", card.AdsAmount.Value);

        Tap(_game, card.CardPurchaseButton);
        Assert.Equal(GameplayStates.EpicCardCollection, State(_game));
        Assert.Equal("1/3", card.AdsAmount.Value);
        // One ad of three fills a third of the bar, compared to three decimals.
        Assert.Equal(1f / 3f, card.AdsProgressBar.FilledImage.FillAmount, 3);
        Assert.Equal([false, false, true], card.AdsProgressBar.Scales.Take(3).Select(scale => scale.GameObject.ActiveSelf));

        Tap(_game, card.CardPurchaseButton);
        // The third ad completes the count: the button and the bar go, and the owned text takes
        // their place.
        Tap(_game, card.CardPurchaseButton);
        Assert.Equal((false, true, false), (card.CardPurchaseButton.GameObject.ActiveSelf, card.AlreadyPurchasedText.ActiveSelf,
            card.AdsProgressBar.GameObject.ActiveSelf));
    }

    public void Dispose() => _game.Dispose();
}
