namespace Core.CardCollection;

/// <summary>The parts every card widget shows: the numbers in the short card format and the upper-case name.</summary>
public interface ICardWidget
{
    void SetHP(int hp);
    void SetDamage(int damage);
    void SetCharacterName(string name);
}
