/*
 * Sends HTTP requests for the engine. Send checks the options and starts a pool task;
 * TransferAsync then builds the message, reads the reply under a size limit and turns success or
 * failure into one WebResponseData. Refused and transferred requests both end in
 * WebRequestGate.Deliver, so the outcome is applied from the message bus and not by the worker.
 * Transfers share one HttpClient, while each has its own CancellationTokenSource for both time-out
 * and abort.
 */
using System.Net;
using System.Net.Http.Headers;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Net;

/// <summary>
/// Web requests over <see cref="HttpClient"/>. The transfer runs on the thread pool; its outcome is posted to the engine's
/// message bus, so the request becomes done on the main thread. Offline (per <see cref="INetworkStatus"/>) requests fail
/// at the next frame without touching the network.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    private readonly MessageBus messages;
    private readonly INetworkStatus network;
    private readonly HttpClient client;
    private TimeSpan defaultTimeout = TimeSpan.FromSeconds(30);
    private bool disposed;

    public HttpWebRequests(MessageBus messages, INetworkStatus network)
    {
        this.messages = messages ?? throw new ArgumentNullException(nameof(messages));
        this.network = network ?? throw new ArgumentNullException(nameof(network));
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = TimeSpan.FromSeconds(15),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AutomaticDecompression = DecompressionMethods.All,
        };
        // The client's own time-out is switched off because Send sets one per request; its default
        // of 100 seconds would otherwise cut off longer ones.
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public TimeSpan DefaultTimeout
    {
        get => defaultTimeout;
        set
        {
            if (value <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(value), value, "The default time-out must be positive.");
            defaultTimeout = value;
        }
    }

    /// <summary>Largest reply body accepted; a larger one fails the request (64 MiB by default).</summary>
    public long MaxResponseBytes { get; set; } = 64L * 1024 * 1024;

    public WebRequest Send(WebRequestOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ObjectDisposedException.ThrowIf(disposed, this);
        var request = new WebRequest(options);
        var refusal = WebRequestGate.Refusal(options, network, out var uri);
        if (refusal is not null)
        {
            WebRequestGate.Deliver(messages, request, WebResponseData.Failure(refusal));
            return request;
        }
        var timeout = options.Timeout ?? defaultTimeout;
        var cancellation = new CancellationTokenSource();
        // Attached before the task starts, so disposing the request can cancel the transfer from
        // its first step.
        request.Attach(cancellation);
        cancellation.CancelAfter(timeout);
        // The limit is read here once, so changing MaxResponseBytes affects later requests and not
        // this one.
        long limit = MaxResponseBytes;
        _ = Task.Run(() => TransferAsync(request, options, uri!, cancellation, limit));
        return request;
    }

    private async Task TransferAsync(WebRequest request, WebRequestOptions options, Uri uri, CancellationTokenSource cancellation, long limit)
    {
        WebResponseData data;
        try
        {
            using var message = BuildMessage(options, uri);
            // Returns once the headers are in, so the client does not buffer the whole body before
            // ReadBodyAsync can apply the limit.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation.Token).ConfigureAwait(false);
            var body = await ReadBodyAsync(response.Content, limit, cancellation.Token).ConfigureAwait(false);
            data = body is null
                ? WebResponseData.Failure($"Response body larger than {limit} bytes")
                : WebResponseData.FromStatus((int)response.StatusCode, response.ReasonPhrase, body, CollectHeaders(response), response.Content.Headers.ContentType?.CharSet);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // Time-out and abort cancel the same source. WebRequest.Dispose sets IsDisposed before
            // it cancels, which tells the two apart here.
            data = request.IsDisposed
                ? new WebResponseData(WebRequestResult.Aborted, 0, Array.Empty<byte>(), "Request aborted")
                : WebResponseData.Failure("Request timeout");
        }
        catch (Exception e)
        {
            // Any failure of the transfer must still finish the request, or its caller would poll forever.
            data = WebResponseData.Failure(Describe(e));
        }
        finally
        {
            // Released before delivery; a WebRequest.Dispose that comes in between catches the
            // ObjectDisposedException from Cancel.
            cancellation.Dispose();
        }
        WebRequestGate.Deliver(messages, request, data);
    }

    private static HttpRequestMessage BuildMessage(WebRequestOptions options, Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(options.Method), uri);
        if (options.Body is not null) message.Content = new ByteArrayContent(options.Body);
        foreach (var (name, value) in options.Headers)
        {
            // TryAddWithoutValidation skips the header checks, so line breaks are rejected here.
            // The exception is caught in TransferAsync and becomes the request's error.
            if (name.Contains('\r') || name.Contains('\n') || value.Contains('\r') || value.Contains('\n'))
                throw new FormatException($"Header '{name.ReplaceLineEndings(" ")}' contains a line break");
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            // Content headers such as Content-Type are refused by the message's own collection and
            // need a content object, so a request without a body gets an empty one.
            message.Content ??= new ByteArrayContent(Array.Empty<byte>());
            if (!message.Content.Headers.TryAddWithoutValidation(name, value))
                Log.Warning("Web request: header '{0}' was not accepted and is left out.", name);
        }
        return message;
    }

    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, long limit, CancellationToken token)
    {
        // A declared length over the limit ends the read early; null tells TransferAsync that the
        // body is too large.
        if (content.Headers.ContentLength is { } declared && declared > limit) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Counts the bytes really read, since the length may be undeclared. With a limit of
            // 100 and 90 buffered, a read of 10 is kept and one of 11 returns null.
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        Add(headers, response.Headers);
        // Added second, so a content header replaces a response header of the same name.
        Add(headers, response.Content.Headers);
        return headers;
    }

    private static void Add(Dictionary<string, string> into, HttpHeaders headers)
    {
        foreach (var header in headers) into[header.Key] = string.Join(", ", header.Value);
    }

    private static string Describe(Exception e)
    {
        var inner = e.InnerException;
        // Adds the inner message only when it says something new: "Send failed" with inner
        // "Refused" gives "Send failed (Refused)".
        return inner is null || string.IsNullOrEmpty(inner.Message) || e.Message.Contains(inner.Message, StringComparison.Ordinal)
            ? e.Message
            : e.Message + " (" + inner.Message + ")";
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        client.Dispose();
    }
}
