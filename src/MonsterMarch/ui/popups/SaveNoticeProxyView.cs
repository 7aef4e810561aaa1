namespace Core.UI;

/// <summary>The save notice presenter's link to its view.</summary>
public sealed class SaveNoticeProxyView : BaseProxyView<SaveNoticeView>
{
    public SaveNoticeProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<SaveNoticeView>();
}
