namespace Core.UI;

/// <summary>The win presenter's link to its view.</summary>
public sealed class WinScreenProxyView : BaseProxyView<WinScreenView>
{
    public WinScreenProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<WinScreenView>();
}
