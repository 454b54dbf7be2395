using PoseClash.Platform.Routines;

namespace PoseClash.Platform.Store;

/// <summary>
/// One pending step of the review flow. Yield it from a routine to wait for it; then read <see cref="Error"/> and,
/// for a request, <see cref="Info"/>.
/// </summary>
public sealed class ReviewOperation : IWaitable
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>The review token of a successful request; null for a launch or a failed request.</summary>
    public ReviewInfo? Info { get; private set; }

    /// <summary>Ends the operation with its result (called by the review back end).</summary>
    public void Complete(ReviewErrorCode error, ReviewInfo? info = null)
    {
        if (IsDone) throw new InvalidOperationException("A review operation completes only once.");
        Error = error;
        Info = error == ReviewErrorCode.NoError ? info : null;
        IsDone = true;
    }
}
