namespace Core.Monsters;

/// <summary>The saved unlock state of one epic monster.</summary>
public interface IMonsterItem
{
    TypeSolder TypeSolder { get; }
    ItemStatus ItemStatus { get; }
    int AdsWatched { get; }
}
