/*
 * Serves canned HTTP replies to client tests over a real socket. The constructor starts an accept
 * loop that hands each connection to its own task; that task reads one request, counts and records
 * it, replies by path and closes the connection. Tests read the count and the recorded requests
 * from other threads, so both are kept in thread-safe form. One cancellation source ends the
 * accept loop, pending reads and the slow reply on disposal.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PoseClash.Platform.Services.Tests.Support;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 with an ephemeral port, one request per connection. Routes:
/// /text, /bytes, /status/{code}, /slow (replies after 5 s), /garbage (not HTTP), /close (hangs up), /echo (records and
/// returns the body). Stops when disposed.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// The ö takes two bytes in UTF-8, so the 12 characters are sent as 13 bytes and a client that
    /// decodes them wrongly is noticed.
    /// </summary>
    public const string TextBody = "hello, wörld";

    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    private readonly Task acceptLoop;
    private int requestCount;

    public LoopbackHttpServer()
    {
        // Port 0 lets the system pick a free port. The real number is known after Start, so Port
        // is read from the endpoint below it.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptLoop = Task.Run(AcceptLoopAsync);
    }

    public int Port { get; }

    /// <summary>
    /// Pairs with the Interlocked.Increment done on the serving tasks.
    /// </summary>
    public int RequestCount => Volatile.Read(ref requestCount);

    /// <summary>
    /// Filled before the reply is written, so a test that has its response can already find the
    /// request here.
    /// </summary>
    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    /// <summary>
    /// Holds each byte value from 0 to 255 once, so text decoding or stopping at a zero byte would
    /// show up.
    /// </summary>
    public static byte[] BinaryBody { get; } = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Dispose()
    {
        // Cancelling and stopping come first so that the pending accept ends and the wait below is
        // short. The source is disposed last because the loop still reads it. Serving tasks are
        // not waited for; one that asks for the token after disposal gets an
        // ObjectDisposedException, which ServeAsync swallows.
        stop.Cancel();
        listener.Stop();
        try
        {
            acceptLoop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // A cancelled token or stopped listener surfaces as one of these exceptions and is the
            // normal end of the loop.
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a slow reply does not hold up the next connection.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        // Disposing the client closes the connection after the reply, and for /close it is the
        // whole answer.
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream);
                // Null means the client hung up before its header was complete, so the request is
                // neither counted nor recorded.
                if (request is null) return;
                // Counts before replying, so requests to /close, /garbage and an unfinished /slow
                // are included.
                Interlocked.Increment(ref requestCount);
                Received.Enqueue(request);
                await RespondAsync(stream, request);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away or the server is stopping.
            }
        }
    }

    private async Task RespondAsync(NetworkStream stream, ReceivedRequest request)
    {
        var path = request.Path;
        if (path == "/text")
        {
            await WriteAsync(stream, 200, "OK", "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(TextBody));
        }
        else if (path == "/bytes")
        {
            await WriteAsync(stream, 200, "OK", "application/octet-stream", BinaryBody);
        }
        else if (path.StartsWith("/status/", StringComparison.Ordinal) && int.TryParse(path["/status/".Length..], out var code))
        {
            // For example, /status/503 replies with code 503 and body "status 503", while
            // /status/abc does not parse and ends in the 404 branch.
            await WriteAsync(stream, code, code == 404 ? "Not Found" : "Status", "text/plain", Encoding.UTF8.GetBytes($"status {code}"));
        }
        else if (path == "/slow")
        {
            // Disposal cancels the delay, so the task ends without sending a reply.
            await Task.Delay(TimeSpan.FromSeconds(5), stop.Token);
            await WriteAsync(stream, 200, "OK", "text/plain", Encoding.UTF8.GetBytes("late"));
        }
        else if (path == "/garbage")
        {
            // Starts with no HTTP status line, so the client receives bytes that it cannot parse
            // as a response.
            await stream.WriteAsync(new byte[] { 0x00, 0xFF, 0x13, 0x37, (byte)'N', (byte)'O', (byte)'P', (byte)'E', 0x0A, 0x0D, 0x0A, 0x0D, 0x0A });
        }
        else if (path == "/close")
        {
            // Hang up without a reply.
        }
        else if (path == "/echo")
        {
            await WriteAsync(stream, 200, "OK", request.Header("Content-Type") ?? "application/octet-stream", request.Body);
        }
        else
        {
            await WriteAsync(stream, 404, "Not Found", "text/plain", Encoding.UTF8.GetBytes("no route"));
        }
    }

    private static async Task WriteAsync(NetworkStream stream, int status, string reason, string contentType, byte[] body)
    {
        // Content-Length counts the body's bytes, not characters, and the empty line separates the
        // header from the body.
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
    }

    private async Task<ReceivedRequest?> ReadRequestAsync(NetworkStream stream)
    {
        // Reads byte by byte to stop exactly after the header; a larger read could swallow body
        // bytes needed below.
        var buffer = new List<byte>();
        var one = new byte[1];
        while (buffer.Count < 65536)
        {
            int n = await stream.ReadAsync(one, stop.Token);
            if (n == 0) return null;
            buffer.Add(one[0]);
            int c = buffer.Count;
            // The header ends at the first empty line, which arrives as CR LF CR LF.
            if (c >= 4 && buffer[c - 4] == '\r' && buffer[c - 3] == '\n' && buffer[c - 2] == '\r' && buffer[c - 1] == '\n') break;
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        // A request line such as "GET /text HTTP/1.1" splits into method, path and version.
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var body = Array.Empty<byte>();
        // A missing, unreadable or zero length leaves the body empty.
        if (headers.TryGetValue("Content-Length", out var lengthText) && int.TryParse(lengthText, out var length) && length > 0)
        {
            body = new byte[length];
            // If the client hangs up early this throws EndOfStreamException, an IOException that
            // ServeAsync swallows.
            await stream.ReadExactlyAsync(body, stop.Token);
        }
        return new ReceivedRequest(first[0], first[1], headers, body);
    }
}

internal sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>
    /// Ignores case because ReadRequestAsync builds the dictionary with a case-insensitive
    /// comparer.
    /// </summary>
    public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;
}
