namespace PoseClash.Platform.Store;

/// <summary>The token a successful review request returns; hand it to <see cref="IReviewFlow.LaunchReviewFlow"/>.</summary>
public sealed class ReviewInfo
{
}
