using System.Text;
using PoseClash.Platform.Routines;

namespace PoseClash.Platform.Net;

/// <summary>
/// One web request in flight. Poll <see cref="IsDone"/> once per frame or yield the request from a routine. It becomes
/// done on the main thread at the start of a frame; then <see cref="Result"/>, <see cref="Error"/>,
/// <see cref="StatusCode"/>, <see cref="Text"/> and <see cref="Bytes"/> hold the outcome. Dispose it when done with it;
/// disposing one in flight aborts it. Main thread only.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    private static readonly IReadOnlyDictionary<string, string> noHeaders = new Dictionary<string, string>();

    private CancellationTokenSource? cancellation;
    private byte[] bytes = Array.Empty<byte>();
    private string? charset;
    private string? text;

    internal WebRequest(WebRequestOptions options) => Options = options;

    /// <summary>What was sent.</summary>
    public WebRequestOptions Options { get; }

    public string Url => Options.Url;

    public string Method => Options.Method;

    public bool IsDone { get; private set; }

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>Null on success; otherwise a readable reason ("HTTP/1.1 404 Not Found", "Request timeout", ...).</summary>
    public string? Error { get; private set; }

    /// <summary>HTTP status of the reply; 0 while in progress or when no reply arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The reply body (also for a protocol error); empty until done.</summary>
    public byte[] Bytes => bytes;

    /// <summary>The reply body as text (charset of the reply, else UTF-8; a byte-order mark is dropped).</summary>
    public string Text => text ??= Decode(bytes, charset);

    /// <summary>Reply headers, names matched without regard to case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = noHeaders;

    public bool IsDisposed { get; private set; }

    /// <summary>Raised on the main thread when the request becomes done (not when it is disposed).</summary>
    public event Action<WebRequest>? Completed;

    /// <summary>Aborts the request if it is still in flight; a later reply is dropped.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (!IsDone)
        {
            Finish(new WebResponseData(WebRequestResult.Aborted, 0, Array.Empty<byte>(), "Request aborted"));
            try
            {
                cancellation?.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The worker already finished and released its token.
            }
        }
        bytes = Array.Empty<byte>();
        text = null;
        Completed = null;
    }

    internal void Attach(CancellationTokenSource source) => cancellation = source;

    /// <summary>Applies the outcome; runs on the main thread from the message bus.</summary>
    internal void Complete(WebResponseData data)
    {
        if (IsDone || IsDisposed) return;
        Finish(data);
        Completed?.Invoke(this);
    }

    private void Finish(WebResponseData data)
    {
        IsDone = true;
        Result = data.Result;
        Error = data.Error;
        StatusCode = data.StatusCode;
        bytes = data.Body;
        charset = data.Charset;
        ResponseHeaders = data.Headers;
    }

    private static string Decode(byte[] body, string? charset)
    {
        if (body.Length == 0) return "";
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
                encoding = Encoding.UTF8;
            }
        }
        var preamble = encoding.GetPreamble();
        int skip = preamble.Length > 0 && body.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return encoding.GetString(body, skip, body.Length - skip);
    }

    public override string ToString() => $"{Method} {Url} ({Result})";
}
