/*
 * Exercises the real HTTP client against a small server on the local machine. Network work goes on
 * in the background and its outcome is queued as an engine message, so a request changes to done
 * only when the engine steps; most tests therefore send through Finish, which steps until that
 * happens. Failures never throw from the send call but appear as a result kind plus an error text.
 * The server records what it received and counts requests, which lets a test prove that nothing
 * was sent.
 */
using System.Collections;
using System.Text;
using PoseClash.Platform.Net;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Services.Tests.Support;

namespace PoseClash.Platform.Services.Tests.Net;

public sealed class HttpWebRequestsTests : IDisposable
{
    private readonly LoopbackHttpServer server = new();
    private readonly Engine engine = Frames.NewEngine();
    private readonly FakeNetworkStatus network = new();
    private readonly HttpWebRequests web;

    public HttpWebRequestsTests() => web = new HttpWebRequests(engine.Messages, network);

    public void Dispose()
    {
        // The client goes first, while the engine queue it posts to and the server it talks to
        // still exist.
        web.Dispose();
        engine.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Steps the engine until the request is done, since a real reply takes an unknown number of
    /// frames. Waiting without stepping would never end, because IsDone changes only in a step.
    /// </summary>
    private WebRequest Finish(WebRequest request)
    {
        Frames.StepUntil(engine, () => request.IsDone);
        return request;
    }

    [Fact]
    public void Get_Text_ArrivesAsUtf8Text()
    {
        var request = Finish(web.Get(server.Url("/text")));

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(LoopbackHttpServer.TextBody, request.Text);
        // Compares only the start, as a charset may follow the media type.
        Assert.StartsWith("text/plain", request.ResponseHeaders["content-type"]);
    }

    [Fact]
    public void Get_Bytes_ArriveUnchanged()
    {
        var request = Finish(web.Get(server.Url("/bytes")));

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(LoopbackHttpServer.BinaryBody, request.Bytes);
    }

    [Fact]
    public void PostJson_SendsBodyAndHeaders()
    {
        var headers = new Dictionary<string, string> { ["Accept"] = "application/json", ["X-Test"] = "1" };
        // The ü takes two bytes in UTF-8, so the echoed text also proves that sending and
        // receiving use the same encoding.
        var request = Finish(web.PostJson(server.Url("/echo"), "{\"a\":\"ü\"}", headers));

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal("{\"a\":\"ü\"}", request.Text);
        // The server belongs to this test alone, so the first queued entry is the request just
        // sent.
        Assert.True(server.Received.TryDequeue(out var received));
        Assert.Equal("POST", received.Method);
        Assert.Equal("application/json", received.Header("Content-Type"));
        Assert.Equal("application/json", received.Header("Accept"));
        Assert.Equal("1", received.Header("X-Test"));
    }

    [Fact]
    public void PostBytes_SendsTheBytesWithTheGivenContentType()
    {
        // 250 and 255 never occur in valid UTF-8, so passing the body through text anywhere would
        // change it.
        var body = new byte[] { 0, 1, 2, 250, 255 };
        var request = Finish(web.Post(server.Url("/echo"), body, new Dictionary<string, string> { ["Content-Type"] = "application/x-test" }));

        Assert.Equal(body, request.Bytes);
        Assert.True(server.Received.TryDequeue(out var received));
        Assert.Equal(body, received.Body);
        Assert.Equal("application/x-test", received.Header("Content-Type"));
    }

    /// <summary>
    /// An error status is still a complete reply: the body stays readable, and Error is built from
    /// the HTTP version, the code and the reason phrase the server sent.
    /// </summary>
    [Theory]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "HTTP/1.1 500 Status")]
    public void Get_ErrorStatus_IsProtocolErrorWithReadableBody(int status, string error)
    {
        var request = Finish(web.Get(server.Url($"/status/{status}")));

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(status, request.StatusCode);
        Assert.Equal(error, request.Error);
        Assert.Equal($"status {status}", request.Text);
    }

    /// <summary>
    /// When no usable reply arrives there is no status to report, so the code stays 0 and Bytes is
    /// empty rather than null.
    /// </summary>
    [Theory]
    [InlineData("/garbage")]
    [InlineData("/close")]
    public void Get_BrokenReply_IsConnectionError(string path)
    {
        var request = Finish(web.Get(server.Url(path)));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(0, request.StatusCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void Get_SlowReply_TimesOut()
    {
        var request = Finish(web.Get(server.Url("/slow"), TimeSpan.FromMilliseconds(300)));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // A timeout has the same result kind as other connection failures, so this text is what
        // tells it apart.
        Assert.Equal("Request timeout", request.Error);
    }

    [Fact]
    public void Get_ClosedPort_IsConnectionError()
    {
        int port;
        // Port 0 lets the system choose a free port. The listener is closed before the request
        // goes out, which leaves a port that nothing is listening on.
        using (var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        }
        var request = Finish(web.Get($"http://127.0.0.1:{port}/text"));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.NotNull(request.Error);
    }

    /// <summary>
    /// Covers text that is no address, an empty one, and two well-formed addresses whose schemes
    /// are not accepted. The failure arrives with the next frame like any other outcome, so callers
    /// need no separate path for it.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void Send_MalformedAddress_FailsAtNextFrameWithoutThrowing(string url)
    {
        var request = web.Get(url);
        Assert.False(request.IsDone);

        engine.Step(1f / 60f);

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.StartsWith("Malformed URL", request.Error);
    }

    [Fact]
    public void Send_Offline_FailsAtNextFrameWithoutContactingTheServer()
    {
        network.Reachability = NetworkReachability.NotReachable;

        var request = web.Get(server.Url("/text"));
        engine.Step(1f / 60f);

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // The count proves that the offline check comes before any connection; the result alone
        // would not.
        Assert.Equal(0, server.RequestCount);
    }

    [Fact]
    public void Completion_FlipsIsDoneOnlyWhenTheEngineSteps()
    {
        var request = web.Get(server.Url("/text"));
        // Waits without stepping until the reply sits in the message queue. IsDone must still be
        // false then, and the single step that handles the message turns it true.
        Frames.WaitUntil(() => engine.Messages.PendingCount > 0);

        Assert.False(request.IsDone);
        engine.Step(1f / 60f);
        Assert.True(request.IsDone);
    }

    [Fact]
    public void Completed_IsRaisedOnceOnTheSteppingThread()
    {
        int thread = Environment.CurrentManagedThreadId;
        var seen = new List<int>();
        var request = web.Get(server.Url("/text"));
        // Subscribing after the send is early enough, because completion needs an engine step and
        // none has run yet.
        request.Completed += _ => seen.Add(Environment.CurrentManagedThreadId);

        Finish(request);
        // Extra frames would expose a second raise; the single entry checks both the count and the
        // thread.
        engine.StepFrames(2);

        Assert.Equal(new[] { thread }, seen);
    }

    [Fact]
    public void Dispose_InFlight_AbortsAndDropsTheLateReply()
    {
        var request = web.Get(server.Url("/slow"));
        // Makes sure the request has reached the server, so that Dispose interrupts a transfer
        // that is really under way.
        Frames.WaitUntil(() => server.RequestCount == 1);

        request.Dispose();

        // Dispose finishes the request at once, without an engine step.
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.Aborted, request.Result);
        // These frames give a queued late message the chance to run; the result must stay Aborted.
        engine.StepFrames(3);
        Assert.Equal(WebRequestResult.Aborted, request.Result);
    }

    [Fact]
    public void Routine_YieldingARequest_ResumesWhenItIsDone()
    {
        var owner = engine.Scene.CreateObject("loader").AddComponent<RequestRoutineHost>();
        engine.Load();
        string? text = null;
        // The routine yields the request itself, and the engine resumes it once that request is
        // done. The text is set only after the resume, so the loop below ends when the whole chain
        // has worked.
        owner.StartRoutine(Load(web.Get(server.Url("/text")), t => text = t));

        Frames.StepUntil(engine, () => text is not null);

        Assert.Equal(LoopbackHttpServer.TextBody, text);
    }

    [Fact]
    public void MaxResponseBytes_LargerBody_Fails()
    {
        // Has to be set before the send. The server's body is longer than 16 bytes, and the error
        // text quotes the limit.
        web.MaxResponseBytes = 16;

        var request = Finish(web.Get(server.Url("/bytes")));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("larger than 16", request.Error);
    }

    [Fact]
    public void Header_WithLineBreak_FailsTheRequestInsteadOfInjecting()
    {
        // A line break in a header value would end that header and start a new one, "Injected:
        // yes". The request must fail before anything is sent, hence the zero request count below.
        var request = Finish(web.Post(server.Url("/echo"), Encoding.UTF8.GetBytes("x"), new Dictionary<string, string> { ["X-Evil"] = "a\r\nInjected: yes" }));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(0, server.RequestCount);
    }

    /// <summary>
    /// Runs in two parts: up to the yield when started, and the rest once the request is done. The
    /// text is read before the request is disposed.
    /// </summary>
    private static IEnumerator Load(WebRequest request, Action<string> done)
    {
        yield return request;
        done(request.Text);
        request.Dispose();
    }

    /// <summary>
    /// Adds nothing to Component; it gives the scene object something to start the routine on.
    /// </summary>
    private sealed class RequestRoutineHost : Component
    {
    }
}
