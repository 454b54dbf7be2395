namespace PoseClash.Platform.Net;

/// <summary>Checks shared by every <see cref="IWebRequests"/>: an absolute http(s) address and a reachable network.</summary>
internal static class WebRequestGate
{
    public const string OfflineError = "Cannot connect to destination host: no network connection";

    /// <summary>Null when the request may go out, else the error it fails with.</summary>
    public static string? Refusal(WebRequestOptions options, INetworkStatus network, out Uri? uri)
    {
        if (!Uri.TryCreate(options.Url, UriKind.Absolute, out uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host))
        {
            uri = null;
            return "Malformed URL: " + options.Url;
        }
        return network.IsReachable ? null : OfflineError;
    }

    /// <summary>Hands <paramref name="data"/> to the main thread: the request becomes done at the start of the next frame.</summary>
    public static void Deliver(MessageBus messages, WebRequest request, WebResponseData data) => messages.Post(() => request.Complete(data));
}
