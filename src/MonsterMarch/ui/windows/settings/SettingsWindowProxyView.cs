namespace Core.UI;

/// <summary>The settings presenter's link to its window.</summary>
public sealed class SettingsWindowProxyView : BaseProxyView<SettingsWindow>
{
    public SettingsWindowProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare() => View = _uIManager.GetView<SettingsWindow>();
}
