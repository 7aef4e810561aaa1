using Core;

namespace Core.UI;

/// <summary>An epic monster of the catalogue, or a slot that offers fill in place.</summary>
public sealed class Monster
{
    public string Name = "";
    public string Description = "";
    public TypeSolder TypeSolder;
    public int AdsCount;
    public float CollectionOrder;
    public string MonsterId = "";

    /// <summary>Raised after <see cref="SetMonster"/> replaced the fields.</summary>
    public event Action? MonsterUpdated;

    public void SetMonster(Monster? other)
    {
        if (other == null) return;
        Name = other.Name;
        Description = other.Description;
        TypeSolder = other.TypeSolder;
        AdsCount = other.AdsCount;
        CollectionOrder = other.CollectionOrder;
        MonsterId = other.MonsterId;
        MonsterUpdated?.Invoke();
    }
}
