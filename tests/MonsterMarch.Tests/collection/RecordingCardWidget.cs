using Core;
using Core.CardCollection;

namespace MonsterMarch.Tests.Collection;

/// <summary>A common card widget that keeps what it was last told to show.</summary>
internal sealed class RecordingCardWidget : ICharacterCardView
{
    public string Name = "";
    public string Picture = "";
    public CardState State;
    public int HP;
    public int Damage;

    public void SetHP(int hp) => HP = hp;
    public void SetDamage(int damage) => Damage = damage;
    public void SetCharacterName(string name) => Name = name;

    public void SetCardState(CardState state, string picture)
    {
        State = state;
        Picture = picture;
        if (state == CardState.Locked) Name = "LOCKED";
    }
}
