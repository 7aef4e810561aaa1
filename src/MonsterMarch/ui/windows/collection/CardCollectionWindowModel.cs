using Core.MVP;

namespace Core.View.Presenters;

/// <summary>The album window shows what the album holds; its model carries nothing.</summary>
public class CardCollectionWindowModel : IModel
{
}
