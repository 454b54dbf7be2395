/*
 * Answers HTTP requests with canned responses over a plain loopback socket. The constructor starts
 * listening and launches the accept loop, which hands each connection to its own task; that task
 * reads the request, counts it, looks up the route and writes the response. Tests add routes and
 * read counts while those tasks run, so both tables are concurrent dictionaries. Disposal ends the
 * accept loop but does not wait for connection tasks already started.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PoseClash.Foundation.Tests.Support;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 (ephemeral port, one request per connection) serving what the test puts at a
/// path; an unknown path is a 404. Counts the requests per path. Stops when disposed.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> routes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> counts = new(StringComparer.Ordinal);
    private readonly Task loop;

    public LocalHttpServer()
    {
        // Port 0 lets the system pick a free port, so the real number can be read from
        // LocalEndpoint only after Start.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Serve(string path, byte[] body, int status = 200) => routes[path] = (status, body);

    public void Serve(string path, string text, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(text), status);

    public int Requests(string path) => counts.GetValueOrDefault(path);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            // The loop reads the token source, so it gets up to five seconds to end before that
            // source is disposed.
            loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
            var requestLine = await reader.ReadLineAsync();
            if (requestLine is null) return;
            // Reads past the headers to the blank line that ends them; a request body is not read.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            {
            }
            // "GET /a.json HTTP/1.1" gives "/a.json"; a query string stays part of the path, so
            // the route must include it.
            var path = requestLine.Split(' ') is { Length: >= 2 } parts ? parts[1] : "/";
            // Counting comes before the lookup and the reply, so 404s count too, and a client
            // holding its response is already counted.
            counts.AddOrUpdate(path, 1, (_, n) => n + 1);
            var (status, body) = routes.TryGetValue(path, out var route) ? route : (404, Encoding.ASCII.GetBytes("not found"));
            var head = $"HTTP/1.1 {status} {(status < 400 ? "OK" : "Error")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
            await stream.FlushAsync();
        }
    }
}
