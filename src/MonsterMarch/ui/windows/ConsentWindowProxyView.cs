namespace Core.UI;

/// <summary>The consent presenter's link to its view.</summary>
public sealed class ConsentWindowProxyView : BaseProxyView<ConsentUI>
{
    public ConsentWindowProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<ConsentUI>();
}
