namespace Core.Monsters;

public enum ItemStatus
{
    None = 0,

    /// <summary>The monster is unlocked for good.</summary>
    Purchased = 1,
}
