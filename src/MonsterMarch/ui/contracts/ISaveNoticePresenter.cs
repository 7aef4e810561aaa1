using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>The notice telling the player that the progress cannot be saved.</summary>
public interface ISaveNoticePresenter : IPresenter<SaveNoticeProxyView, SaveNoticeView>
{
    /// <summary>Shows the notice with <paramref name="message"/>.</summary>
    void Tell(string message);
}
