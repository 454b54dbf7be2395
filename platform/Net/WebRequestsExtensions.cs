namespace PoseClash.Platform.Net;

/// <summary>GET and POST shorthands over <see cref="IWebRequests.Send"/>.</summary>
public static class WebRequestsExtensions
{
    /// <summary>GET <paramref name="url"/>; read the reply as <see cref="WebRequest.Text"/> or <see cref="WebRequest.Bytes"/>.</summary>
    public static WebRequest Get(this IWebRequests requests, string url, TimeSpan? timeout = null) =>
        requests.Send(WebRequestOptions.Get(url, timeout));

    public static WebRequest Post(this IWebRequests requests, string url, byte[] body, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null) =>
        requests.Send(WebRequestOptions.Post(url, body, headers, timeout));

    /// <summary>POST UTF-8 JSON with "Content-Type: application/json" unless <paramref name="headers"/> sets another.</summary>
    public static WebRequest PostJson(this IWebRequests requests, string url, string json, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null) =>
        requests.Send(WebRequestOptions.PostJson(url, json, headers, timeout));
}
