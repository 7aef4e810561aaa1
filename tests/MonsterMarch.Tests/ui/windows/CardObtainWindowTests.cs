/*
 * Drives the window shown after a merge yields a card, from the merge event to the return to
 * battle. The constructor takes the game into the arena before each test body, because the flight
 * test needs a running battle to come back to. That test posts a merge, taps one of the two
 * buttons and samples the animation midway and after its end. The rarity test skips the event and
 * feeds the window's model directly. Both read widgets through the presenter's view.
 */
using System.Numerics;
using Core;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using static MonsterMarch.Tests.UI.Windows.WindowDriver;

namespace MonsterMarch.Tests.UI.Windows;

[Collection(ActiveWorldCollection.Name)]
public sealed class CardObtainWindowTests : IDisposable
{
    private readonly GameHarness _game = new();

    public CardObtainWindowTests() => EnterArena(_game);

    private CardObtainWindowPresenter Presenter => (CardObtainWindowPresenter)_game.Container.CardObtainWindowPresenter!;
    private CardObtainWindowView Window => Presenter.ProxyView.View!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_button_flies_the_card_into_the_collection_button_and_then_returns_to_the_arena(bool continueButton)
    {
        Merged(TypeSolder.Th_Green);
        Assert.Equal(GameplayStates.CardObtain, State(_game));
        Assert.True(Presenter.WindowIsActive);
        Assert.Equal(("GREEN", "210", "21", "card/Th_Green"), (Window.CharacterName.Value, Window.Hp.Value, Window.Damage.Value, Window.CharacterSprite.SpriteId));
        var body = Window.Body;
        var start = body.AnchoredPosition;
        // The flight ends at the collection button of the gameplay screen, another window, so both
        // positions are compared as screen-space centres.
        var target = _game.Container.GameplayScreenPresenter!.ProxyView.View!.CollectionButtonRect.ScreenRect.Center;
        float before = Vector2.Distance(body.ScreenRect.Center, target);

        Tap(_game, continueButton ? Window.ContinueButton : Window.CloseButton);
        // At about a quarter of a second the flight is still under way: the state has not changed,
        // the buttons and background are hidden, and scale and remaining distance are both near
        // half their starting values.
        _game.Seconds(0.25f);
        Assert.Equal(GameplayStates.CardObtain, State(_game));
        Assert.False(Window.ContinueButton.GameObject.ActiveSelf || Window.CloseButton.GameObject.ActiveSelf || Window.Background.Enabled);
        Assert.InRange(body.Transform.LocalScale.X, 0.3f, 0.7f);
        Assert.InRange(Vector2.Distance(body.ScreenRect.Center, target), before * 0.3f, before * 0.7f);

        // With the earlier wait this makes at least 0.55 seconds, enough for the flight to finish
        // and the state to switch.
        _game.Seconds(0.3f);
        Assert.Equal(GameplayStates.Battle, State(_game));
        Assert.False(Presenter.WindowIsActive);
        // The same body is shown for the next card, so scale, position, buttons and background
        // must be back as they were before the flight.
        Assert.Equal((1f, start), (body.Transform.LocalScale.X, body.AnchoredPosition));
        Assert.True(Window.ContinueButton.GameObject.ActiveSelf && Window.CloseButton.GameObject.ActiveSelf && Window.Background.Enabled);
    }

    [Theory]
    [InlineData(CardRarity.Common)]
    [InlineData(CardRarity.Epic)]
    public void The_card_is_framed_by_its_rarity(CardRarity rarity)
    {
        var descriptor = _game.Container.CharactersHolder.PlayerSoldiers.First(candidate => candidate.CardRarity == rarity);

        // Setting the model is enough to repaint the view, so no merge or state change is needed
        // here.
        _game.Container.CardObtainWindowModel!.SetCharacterData(descriptor);

        var (body, panel) = rarity == CardRarity.Epic
            ? (CardObtainWindowLayout.EpicBody, CardObtainWindowLayout.EpicPanel)
            : (CardObtainWindowLayout.CommonBody, CardObtainWindowLayout.CommonPanel);
        Assert.Equal((body, panel), (Window.CardBodySprite.Color, Window.ParamsPanelSprite.Color));
        Assert.Equal(descriptor.Name.ToUpperInvariant(), Window.CharacterName.Value);
    }

    public void Dispose() => _game.Dispose();
}
