namespace PoseClash.Platform.Net;

/// <summary>
/// Sends web requests. Reach it with <c>Engine.GetService&lt;IWebRequests&gt;()</c>. <see cref="Send"/> never throws for
/// bad addresses or network trouble: the request object reports them. Every request finishes on the main thread at the
/// start of a frame, never inside <see cref="Send"/>, so callers poll it (or yield it) once per frame.
/// Get and Post helpers are in <see cref="WebRequestsExtensions"/>.
/// </summary>
public interface IWebRequests
{
    /// <summary>Time-out of requests whose options sets none.</summary>
    TimeSpan DefaultTimeout { get; set; }

    /// <summary>Starts the request. Main thread only.</summary>
    WebRequest Send(WebRequestOptions options);
}
