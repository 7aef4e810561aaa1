/*
 * Repaints the card window each time the model raises its change event. BindModel subscribes to
 * that event and gives the view the use cases' button handlers, so card data flows from model to
 * view while taps go to the use cases.
 */
using Configuration;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>Fills the card obtain window with each new card, and tells whether the window is up.</summary>
public sealed class CardObtainWindowPresenter
    : WindowPresenter<CardObtainWindowModel, CardObtainWindowProxyView, CardObtainWindowView, CardObtainWindowUseCases>, ICardObtainWindowPresenter
{
    public CardObtainWindowPresenter(CardObtainWindowModel model, CardObtainWindowProxyView proxyView, CardObtainWindowUseCases useCases)
        : base(model, proxyView, useCases) { }

    public bool WindowIsActive => View is { } view && view.GameObject.ActiveSelf;

    protected override void BindModel(CardObtainWindowView view)
    {
        view.SetCallbacks(UseCases.CloseButtonHandler, UseCases.ContinueButtonHandler);
        Model.CharacterCardChanged += OnCharacterCardChanged;
    }

    private void OnCharacterCardChanged(CharacterDescriptor descriptor)
    {
        // The model keeps no descriptor, so a card announced while there is no view is not painted
        // later.
        if (View is not { } view) return;
        // Any rarity other than Epic gets the common colours.
        if (descriptor.CardRarity == CardRarity.Epic) view.MakeEpicCard();
        else view.MakeCommonCard();
        view.SetCharacterSprite(descriptor.CharacterImageUnlocked);
        view.SetDamage((int)descriptor.Damage);
        view.SetHP((int)descriptor.HP);
        view.SetName(descriptor.Name);
    }
}
