/*
 * Checks the scripted web service that other tests use in place of real HTTP. Replies come from a
 * list registered per address, from a Responder function, or from an explicit Complete call; a
 * request with none of these stays in Pending. Results are read after an engine step, as with the
 * real service, and the fake network status can make requests fail first.
 */
using PoseClash.Platform.Net;
using PoseClash.Platform.Services.Tests.Support;

namespace PoseClash.Platform.Services.Tests.Net;

public sealed class FakeWebRequestsTests : IDisposable
{
    private const string Url = "https://example.test/list.txt";

    private readonly Engine engine = Frames.NewEngine();
    private readonly FakeNetworkStatus network = new();
    private readonly FakeWebRequests web;

    /// <summary>
    /// Field initialisers run before this body, so the engine and the network status already exist
    /// here.
    /// </summary>
    public FakeWebRequestsTests() => web = new FakeWebRequests(engine.Messages, network);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void CannedReply_CompletesAtTheNextFrame()
    {
        web.RespondTo(Url, FakeWebResponse.Text("a\tb"));

        var request = web.Get(Url);
        Assert.False(request.IsDone);
        engine.Step(1f / 60f);

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal("a\tb", request.Text);
        // Single also proves that the request was recorded exactly once.
        Assert.Same(request, Assert.Single(web.SentTo(Url)));
    }

    [Fact]
    public void ReplySequence_IsUsedInTurnAndTheLastRepeats()
    {
        // Three replies serve four requests: failure, 503, "ok", and then "ok" again, because the
        // last one repeats.
        web.RespondTo(Url, FakeWebResponse.Failure(), FakeWebResponse.Status(503), FakeWebResponse.Text("ok"));

        var results = new List<(WebRequestResult, int)>();
        for (int i = 0; i < 4; i++)
        {
            var request = web.Get(Url);
            // Each request is completed before the next is sent, so its result can be read
            // straight away.
            engine.Step(1f / 60f);
            results.Add((request.Result, request.StatusCode));
        }

        Assert.Equal(new[]
        {
            (WebRequestResult.ConnectionError, 0),
            (WebRequestResult.ProtocolError, 503),
            (WebRequestResult.Success, 200),
            (WebRequestResult.Success, 200),
        }, results);
    }

    [Fact]
    public void Unanswered_StaysPendingUntilCompleted()
    {
        // Nothing is registered for this address, so the request waits. The content type comes
        // from PostJson, as no headers are passed.
        var request = web.PostJson("https://example.test/send-data/v1", "{}");
        engine.StepFrames(5);

        Assert.False(request.IsDone);
        Assert.Same(request, Assert.Single(web.Pending));
        Assert.Equal("application/json", request.Options.GetHeader("content-type"));

        web.Complete(request, FakeWebResponse.Text("{\"status\":\"ok\"}"));
        engine.Step(1f / 60f);

        Assert.True(request.IsDone);
        Assert.Empty(web.Pending);
        // A finished request cannot be completed a second time; the call throws and does not
        // replace the first reply.
        Assert.Throws<InvalidOperationException>(() => web.Complete(request, FakeWebResponse.Text("again")));
    }

    [Fact]
    public void Responder_AnswersFromTheSpec()
    {
        // The reply is computed from the request's own options, so "POST body" shows that method
        // and body both reached the function.
        web.Responder = options => FakeWebResponse.Text(options.Method + " " + options.BodyText);

        var request = web.Post("https://example.test/echo", "body"u8.ToArray());
        engine.Step(1f / 60f);

        Assert.Equal("POST body", request.Text);
    }

    [Fact]
    public void Offline_FailsLikeTheRealService()
    {
        // A good reply is registered on purpose: being offline has to win over it, and the request
        // must end rather than stay pending.
        web.RespondTo(Url, FakeWebResponse.Text("never"));
        network.Reachability = NetworkReachability.NotReachable;

        var request = web.Get(Url);
        engine.Step(1f / 60f);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Empty(web.Pending);
    }
}
