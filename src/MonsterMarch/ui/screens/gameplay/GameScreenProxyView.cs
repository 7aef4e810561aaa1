namespace Core.UI;

/// <summary>The gameplay screen presenter's link to its view.</summary>
public sealed class GameScreenProxyView : BaseProxyView<GameplayScreenView>
{
    public GameScreenProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<GameplayScreenView>();
}
