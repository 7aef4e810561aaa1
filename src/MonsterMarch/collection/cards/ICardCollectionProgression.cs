namespace Core.CardCollection;

/// <summary>The storable module of an album.</summary>
public interface ICardCollectionProgression
{
}
