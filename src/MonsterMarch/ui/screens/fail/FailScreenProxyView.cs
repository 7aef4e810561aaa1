namespace Core.UI;

/// <summary>The fail presenter's link to its view.</summary>
public sealed class FailScreenProxyView : BaseProxyView<FailScreenView>
{
    public FailScreenProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<FailScreenView>();
}
