using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>The texts every card widget shows: the numbers in the short card format and the upper-case name.</summary>
public abstract class CardWidget : UiBehaviour, ICardWidget
{
    // Scene settings, handed over once by the layout.
    private Text _hp = null!;
    private Text _damage = null!;
    private Text _characterName = null!;

    /// <summary>Takes the card's texts; each card's Constructor hands them over.</summary>
    protected void TakeTexts(CardTexts texts)
    {
        _hp = texts.Hp;
        _damage = texts.Damage;
        _characterName = texts.CharacterName;
    }

    public void SetHP(int hp) => _hp.Value = CardNumberFormat.Short(hp);

    public void SetDamage(int damage) => _damage.Value = CardNumberFormat.Short(damage);

    public void SetCharacterName(string name) => _characterName.Value = name.ToUpperInvariant();
}
