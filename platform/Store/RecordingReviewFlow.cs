namespace PoseClash.Platform.Store;

/// <summary>
/// Stand-in review flow: every step completes at once with the configured code and is counted.
/// The desktop has no store, so no dialog is shown.
/// </summary>
public sealed class RecordingReviewFlow : IReviewFlow
{
    /// <summary>Code the next requests report.</summary>
    public ReviewErrorCode RequestError { get; set; }

    /// <summary>Code the next launches report.</summary>
    public ReviewErrorCode LaunchError { get; set; }

    public int RequestCount { get; private set; }

    public int LaunchCount { get; private set; }

    public ReviewOperation RequestReviewFlow()
    {
        RequestCount++;
        var operation = new ReviewOperation();
        operation.Complete(RequestError, new ReviewInfo());
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        LaunchCount++;
        var operation = new ReviewOperation();
        operation.Complete(LaunchError);
        return operation;
    }
}
