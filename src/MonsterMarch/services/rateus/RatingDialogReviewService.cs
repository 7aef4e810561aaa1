using Core.UI;
using MonsterMarch.Engine;

namespace Core.Services;

/// <summary>
/// The desktop's review service: the game's own rating dialog. A rating given is kept in the data
/// folder's analytics; closing the dialog either way counts as a flow launched without error.
/// </summary>
public sealed class RatingDialogReviewService : IReviewService
{
    private static readonly ReviewFlow DialogFlow = new("rating-dialog");

    private readonly RatingDialogView _dialog;
    private readonly AnalyticsFile _reviews;

    public RatingDialogReviewService(RatingDialogView dialog, AnalyticsFile reviews)
    {
        _dialog = dialog;
        _reviews = reviews;
    }

    public void RequestReviewFlow(Action<ReviewFlow?> completed) => completed(DialogFlow);

    public void LaunchReviewFlow(ReviewFlow flow, Action<bool> completed) => _dialog.Open(stars =>
    {
        if (stars is { } given) _reviews.Write("rating", [AnalyticsParameter.Of("stars", given)]);
        completed(true);
    });
}
