namespace Core.UI;

/// <summary>The pause menu presenter's link to its view.</summary>
public sealed class PauseMenuProxyView : BaseProxyView<PauseMenuView>
{
    public PauseMenuProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<PauseMenuView>();
}
