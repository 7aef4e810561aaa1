namespace Core.CardCollection;

/// <summary>The common card widget.</summary>
public interface ICharacterCardView : ICardWidget
{
    /// <summary>Unlocked: numbers shown, lock hidden. Locked: numbers hidden, lock shown, name "LOCKED". The picture either way.</summary>
    void SetCardState(CardState state, string picture);
}
