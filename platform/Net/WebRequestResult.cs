namespace PoseClash.Platform.Net;

/// <summary>Outcome of a <see cref="WebRequest"/>.</summary>
public enum WebRequestResult
{
    InProgress,
    /// <summary>A reply with a status below 400 arrived.</summary>
    Success,
    /// <summary>No usable reply: offline, refused, timed out, malformed address or a broken reply.</summary>
    ConnectionError,
    /// <summary>The server answered with a status of 400 or above; the body is still readable.</summary>
    ProtocolError,
    /// <summary>The caller disposed the request before it finished.</summary>
    Aborted,
}
