using Core.CardCollection;

namespace MonsterMarch.Tests.Collection;

/// <summary>An album that lists the widgets handed to each tab, in order.</summary>
internal sealed class RecordingAlbumView<TWidget> : ICardCollectionView<TWidget>
{
    public List<TWidget> Melee { get; } = new();
    public List<TWidget> Ranged { get; } = new();

    public void AddMeleeCard(TWidget card) => Melee.Add(card);
    public void AddRangerCard(TWidget card) => Ranged.Add(card);
    public void ShowMeleeCards() { }
    public void ShowRangerCards() { }
}
