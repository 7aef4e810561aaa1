using Core;
using Core.Figures;
using MonsterMarch.Engine;

namespace Configuration;

/// <summary>The stats, names, template and pictures of one monster kind.</summary>
public sealed class CharacterDescriptor
{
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
}
