using Core;
using Core.Figures;
using MonsterMarch.Engine;

namespace Configuration;

/// <summary>The stats, names, template and pictures of one monster kind.</summary>
public sealed class CharacterDescriptor
{
    /// <summary>The most hit points or damage a strengthened kind gets: a fighter counts them in whole numbers.</summary>
    public const float MostStat = 1e9f;

    public TypeSolder SoldierType;
    public string Name = "";
    public CardRarity CardRarity;
    public float HP = 10f;
    public float Damage = 1f;
    public float AttackDistance = 1f;
    public GameObjectTemplate? CharacterPrefab;
    public AttackerType AttackType;

    /// <summary>Sprite id of the card picture.</summary>
    public string CharacterImageUnlocked = "";

    /// <summary>Sprite id of the silhouette shown while the card is locked.</summary>
    public string CharacterImageLocked = "";

    /// <summary>How the renderer draws this kind.</summary>
    public Look Look = new();

    /// <summary>This kind with its hit points and damage times <paramref name="strength"/>, at most <see cref="MostStat"/>; at 1, this descriptor itself.</summary>
    public CharacterDescriptor Strengthened(float strength)
    {
        if (strength == 1f) return this;
        var stronger = (CharacterDescriptor)MemberwiseClone();
        stronger.HP = MathF.Min(HP * strength, MostStat);
        stronger.Damage = MathF.Min(Damage * strength, MostStat);
        return stronger;
    }
}
