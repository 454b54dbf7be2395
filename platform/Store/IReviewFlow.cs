namespace PoseClash.Platform.Store;

/// <summary>
/// The store's in-app review flow: request a flow, then launch it with the returned <see cref="ReviewInfo"/>.
/// Each step reports an error code when it ends. Registered as an engine service. Main thread only.
/// </summary>
public interface IReviewFlow
{
    ReviewOperation RequestReviewFlow();

    /// <summary>Shows the review dialog; the operation ends when the dialog is done.</summary>
    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
