namespace PoseClash.Platform.Store;

/// <summary>Result code of one step of the store's in-app review flow.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    NoStoreFound = 1,
    NetworkError = 2,
    InvalidRequest = 3,
    ErrorRequestingFlow = 4,
    ErrorLaunchingFlow = 5,
}
