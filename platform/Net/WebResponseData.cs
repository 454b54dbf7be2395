namespace PoseClash.Platform.Net;

/// <summary>What came back for a request, handed from the worker to the main thread.</summary>
internal sealed class WebResponseData
{
    private static readonly IReadOnlyDictionary<string, string> noHeaders = new Dictionary<string, string>();

    public WebResponseData(WebRequestResult result, int statusCode, byte[] body, string? error)
    {
        Result = result;
        StatusCode = statusCode;
        Body = body;
        Error = error;
    }

    public WebRequestResult Result { get; }

    public int StatusCode { get; }

    public byte[] Body { get; }

    public string? Error { get; }

    public IReadOnlyDictionary<string, string> Headers { get; init; } = noHeaders;

    /// <summary>Charset of the reply's Content-Type, if it named one.</summary>
    public string? Charset { get; init; }

    public static WebResponseData Failure(string error) => new(WebRequestResult.ConnectionError, 0, Array.Empty<byte>(), error);

    /// <summary>A reply with a status: 400 and above is a protocol error whose text names the status.</summary>
    public static WebResponseData FromStatus(int status, string? reason, byte[] body, IReadOnlyDictionary<string, string> headers, string? charset)
    {
        bool failed = status >= 400;
        string? error = failed ? $"HTTP/1.1 {status} {(string.IsNullOrEmpty(reason) ? "Error" : reason)}" : null;
        return new WebResponseData(failed ? WebRequestResult.ProtocolError : WebRequestResult.Success, status, body, error)
        {
            Headers = headers,
            Charset = charset,
        };
    }
}
