/*
 * Tell sets the message before showing the view, so the notice opens with the new text.
 */
using Core.UI;

namespace Core.View.Presenters;

/// <summary>Shows the save notice with the text it is given.</summary>
public sealed class SaveNoticePresenter : OverlayPresenter<ISaveNoticePresenter, SaveNoticeProxyView, SaveNoticeView>, ISaveNoticePresenter
{
    public SaveNoticePresenter(SaveNoticeProxyView proxyView) : base(proxyView) { }

    protected override ISaveNoticePresenter Self => this;

    public void Tell(string message)
    {
        Init();
        // With no view after Init, the message is dropped without an error.
        if (ProxyView.View is not { } view) return;
        view.Message = message;
        view.Show();
    }
}
