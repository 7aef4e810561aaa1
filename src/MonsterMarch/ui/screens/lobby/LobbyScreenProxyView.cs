namespace Core.UI;

/// <summary>The lobby presenter's link to its view.</summary>
public sealed class LobbyScreenProxyView : BaseProxyView<LobbyScreenView>
{
    public LobbyScreenProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<LobbyScreenView>();
}
