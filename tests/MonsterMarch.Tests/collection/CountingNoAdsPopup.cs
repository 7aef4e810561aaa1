using Core.UI;
using Core.View.Presenters;

namespace MonsterMarch.Tests.Collection;

/// <summary>The no-ad popup, counting how often it was shown; it has no view behind it.</summary>
internal sealed class CountingNoAdsPopup : INoAdsPopupPresenter
{
    public int Shown { get; private set; }

    public NoAdsPopupProxyView ProxyView => throw new NotSupportedException("the counting popup has no view");

    public void Show() => Shown++;
    public void Hide() { }
    public void Init() { }
    public void Destroy() { }
}
