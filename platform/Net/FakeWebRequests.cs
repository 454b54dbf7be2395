namespace PoseClash.Platform.Net;

/// <summary>
/// Test double of <see cref="IWebRequests"/>: records every request and answers it from canned replies, at the start of
/// the next frame like the real service. A request without a canned reply stays pending until <see cref="Complete"/>.
/// Offline reachability fails requests as the real service does.
/// </summary>
public sealed class FakeWebRequests : IWebRequests
{
    private readonly MessageBus messages;
    private readonly INetworkStatus network;
    private readonly List<WebRequest> sent = new();
    private readonly HashSet<WebRequest> answered = new();
    private readonly Dictionary<string, Queue<FakeWebResponse>> replies = new(StringComparer.Ordinal);

    public FakeWebRequests(MessageBus messages, INetworkStatus network)
    {
        this.messages = messages ?? throw new ArgumentNullException(nameof(messages));
        this.network = network ?? throw new ArgumentNullException(nameof(network));
    }

    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Every request sent, in order.</summary>
    public IReadOnlyList<WebRequest> Sent => sent;

    /// <summary>Sent requests that have no reply yet (and were not disposed).</summary>
    public IReadOnlyList<WebRequest> Pending => sent.Where(r => !r.IsDone && !r.IsDisposed && !answered.Contains(r)).ToList();

    /// <summary>Asked for every request whose address has no canned reply; null leaves the request pending.</summary>
    public Func<WebRequestOptions, FakeWebResponse?>? Responder { get; set; }

    /// <summary>
    /// Replies to requests for exactly <paramref name="url"/> with the given replies in turn; the last one repeats.
    /// </summary>
    public void RespondTo(string url, params FakeWebResponse[] sequence)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (sequence is null || sequence.Length == 0) throw new ArgumentException("Give at least one reply.", nameof(sequence));
        replies[url] = new Queue<FakeWebResponse>(sequence);
    }

    /// <summary>Requests sent to exactly <paramref name="url"/>.</summary>
    public IReadOnlyList<WebRequest> SentTo(string url) => sent.Where(r => r.Url == url).ToList();

    public WebRequest Send(WebRequestOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var request = new WebRequest(options);
        sent.Add(request);
        var refusal = WebRequestGate.Refusal(options, network, out _);
        if (refusal is not null)
        {
            answered.Add(request);
            WebRequestGate.Deliver(messages, request, WebResponseData.Failure(refusal));
            return request;
        }
        var reply = NextReply(options.Url) ?? Responder?.Invoke(options);
        if (reply is not null) Complete(request, reply);
        return request;
    }

    /// <summary>Answers a pending request; it becomes done at the start of the next frame.</summary>
    public void Complete(WebRequest request, FakeWebResponse reply)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(reply);
        if (!answered.Add(request)) throw new InvalidOperationException($"{request} was answered already.");
        WebRequestGate.Deliver(messages, request, reply.ToData());
    }

    private FakeWebResponse? NextReply(string url)
    {
        if (!replies.TryGetValue(url, out var queue)) return null;
        return queue.Count > 1 ? queue.Dequeue() : queue.Peek();
    }
}
