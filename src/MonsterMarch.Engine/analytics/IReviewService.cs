namespace MonsterMarch.Engine;

/// <summary>
/// The platform's in-app rating: first ask for a review flow, then launch it with what the request
/// gave. Both steps finish on the game thread in a later call or frame.
/// </summary>
public interface IReviewService
{
    /// <param name="completed">The flow's ticket, or null with the reason in the log when the service refuses.</param>
    void RequestReviewFlow(Action<ReviewFlow?> completed);

    /// <param name="completed">True when the flow was launched without error, whatever the player then chose.</param>
    void LaunchReviewFlow(ReviewFlow flow, Action<bool> completed);
}
