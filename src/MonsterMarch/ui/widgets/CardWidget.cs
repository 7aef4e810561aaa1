using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>The texts every card widget shows: the numbers in the short card format and the upper-case name.</summary>
public abstract class CardWidget : UiBehaviour, ICardWidget
{
    // Scene settings, handed over once by the layout.
    private readonly Text _hp;
    private readonly Text _damage;
    private readonly Text _characterName;

    /// <summary>Takes the card's texts; each card's constructor hands them over.</summary>
    protected CardWidget(CardTexts texts)
    {
        _hp = texts.Hp;
        _damage = texts.Damage;
        _characterName = texts.CharacterName;
    }

    public void SetHP(int hp) => _hp.Value = CardNumberFormat.Short(hp);

    public void SetDamage(int damage) => _damage.Value = CardNumberFormat.Short(damage);

    public void SetCharacterName(string name) => _characterName.Value = name.ToUpperInvariant();
}
