using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>The texts every card widget shows: the numbers in the short card format and the upper-case name.</summary>
public abstract class CardWidget : UiBehaviour, ICardWidget
{
    // Scene settings.
    internal Text _hp = null!;
    internal Text _damage = null!;
    internal Text _characterName = null!;

    public void SetHP(int hp) => _hp.Value = CardNumberFormat.Short(hp);

    public void SetDamage(int damage) => _damage.Value = CardNumberFormat.Short(damage);

    public void SetCharacterName(string name) => _characterName.Value = name.ToUpperInvariant();
}
