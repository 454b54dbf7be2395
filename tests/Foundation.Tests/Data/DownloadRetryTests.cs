/*
 * Runs DataManager's download routines in a headless StudioScene whose fake web service gives
 * canned replies. A test registers replies for an address, starts the load, steps simulated time
 * with Seconds or Frames, and then counts the requests sent to that address. The counts pin down
 * three kinds of pacing: a steady one-second retry, a cap of eleven requests, and a wait that
 * doubles when the body is not an image. The last test reads packaged text resources instead and
 * needs no stepping.
 */
using System.Text;
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Net;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Data;

/// <summary>Retry pacing of the downloads, with canned replies answered at the next frame.</summary>
public sealed class DownloadRetryTests
{
    private const string Url = "https://downloads.example/house/list.txt";

    [Fact]
    public void WebText_RetriesAFailureAfterAScaledSecond_WithoutLimit()
    {
        using var studio = new StudioScene();
        studio.Services.Web.RespondTo(Url, FakeWebResponse.Status(500));
        var result = new StringBuilder();
        studio.Data.StartRoutine(DataManager.LoadWebTextRoutine(result, Url));
        studio.Seconds(20f);
        // One retry per scaled second gives about 20 requests in 20 s. The range leaves room for
        // the frames that replies take, which stretch the cycle slightly beyond a second.
        Assert.InRange(studio.Services.Web.SentTo(Url).Count, 19, 22);
        studio.Services.Web.RespondTo(Url, FakeWebResponse.Text("list"));
        // The reply may change in the middle of a wait, so the step is longer than one full wait
        // and is sure to include another request.
        studio.Seconds(1.5f);
        Assert.Equal("list", result.ToString());
    }

    [Fact]
    public void WebText_WaitsForAConnection_BeforeTheFirstRequest()
    {
        using var studio = new StudioScene();
        studio.Services.Network.Reachability = NetworkReachability.NotReachable;
        studio.Services.Web.RespondTo(Url, FakeWebResponse.Text("list"));
        var result = new StringBuilder();
        studio.Data.StartRoutine(DataManager.LoadWebTextRoutine(result, Url));
        // With scaled time frozen, the request seen after the connection returns can go out only
        // if the connection wait does not depend on scaled time.
        studio.Engine.Time.TimeScale = 0f;
        studio.Seconds(3f);
        Assert.Empty(studio.Services.Web.Sent);
        studio.Services.Network.Reachability = NetworkReachability.CarrierData;
        studio.Seconds(1.1f);
        Assert.Single(studio.Services.Web.Sent);
        Assert.Equal("list", result.ToString());
    }

    [Fact]
    public void WebTextAndParse_GivesUpSilentlyAfterElevenFailedRequests()
    {
        using var studio = new StudioScene();
        studio.Services.Web.RespondTo(Url, FakeWebResponse.Failure());
        int parsed = 0;
        var routine = studio.Data.StartRoutine(DataManager.LoadWebTextAndParseRoutine(Url, _ => parsed++));
        studio.Frames(60);
        // Eleven is the first request plus ten retries. The routine then ends normally without
        // calling the parser, so a caller that needs to know about the failure must look
        // elsewhere.
        Assert.Equal(11, studio.Services.Web.SentTo(Url).Count);
        Assert.True(routine.IsDone);
        Assert.Equal(0, parsed);
    }

    [Fact]
    public void WebTextAndParse_HandsTheTextToTheParser()
    {
        using var studio = new StudioScene();
        // Replies are used in order: the 404 answers the first request and the text answers the
        // retry, hence two requests below.
        studio.Services.Web.RespondTo(Url, FakeWebResponse.Status(404), FakeWebResponse.Text("a\tb"));
        string? parsed = null;
        studio.Data.StartRoutine(DataManager.LoadWebTextAndParseRoutine(Url, t => parsed = t));
        studio.Frames(10);
        Assert.Equal("a\tb", parsed);
        Assert.Equal(2, studio.Services.Web.SentTo(Url).Count);
        // The null parser is rejected by the call itself, before a routine is started, so the
        // check must stay outside the iterator body.
        Assert.Throws<ArgumentNullException>(() => DataManager.LoadWebTextAndParseRoutine(Url, null!));
    }

    [Fact]
    public void Image_ThatIsNotAnImage_IsAskedForAgainLessAndLessOften()
    {
        using var studio = new StudioScene();
        const string image = "https://downloads.example/house/card.png";
        studio.Services.Web.RespondTo(image, FakeWebResponse.Text("<html>maintenance</html>"));
        // The folder exists, so the missing file checked below shows that the bad body was not
        // written, not that there was nowhere to write it.
        studio.Services.Files.CreateDirectory("/data/cache/house");
        using var log = new LogRecorder();
        DataManager.LoadCachedWebImage("/data/cache/house/card.png", image, null, null);
        studio.Seconds(20f);
        // A refused reply sends the next request at once and reads it after a wait that doubles (1, 2, 4, 8, 16 s):
        // requests at 0, 0, 1, 3, 7 and 15 s instead of one every second.
        Assert.Equal(6, studio.Services.Web.SentTo(image).Count);
        Assert.True(log.Contains(LogLevel.Warning, "Texture cannot be loaded"));
        Assert.False(studio.Services.Files.FileExists("/data/cache/house/card.png"));
        studio.Seconds(200f);
        // If the wait went on doubling without a cap, a window of MaxBadImageRetrySeconds plus one
        // second could pass with no request; exactly one shows that the wait has settled at the
        // cap.
        int sent = studio.Services.Web.SentTo(image).Count;
        studio.Seconds(DataManager.MaxBadImageRetrySeconds + 1f);
        Assert.Equal(sent + 1, studio.Services.Web.SentTo(image).Count);
    }

    [Fact]
    public void Image_NetworkFailures_KeepRetryingEverySecond()
    {
        using var studio = new StudioScene();
        const string image = "https://downloads.example/house/card.png";
        studio.Services.Web.RespondTo(image, FakeWebResponse.Timeout());
        DataManager.LoadCachedWebImage("/data/cache/house/card.png", image, null, null);
        studio.Seconds(10f);
        // A timeout keeps the one-second pace, about ten requests in 10 s. The doubling used for
        // bad images would send just five by then, at 0, 0, 1, 3 and 7 s.
        Assert.InRange(studio.Services.Web.SentTo(image).Count, 9, 12);
    }

    [Fact]
    public void LocalText_ReadsDataResources_AndLogsMissingOrEmptyOnes()
    {
        using var studio = new StudioScene();
        studio.Services.AddTextResource("Data/stages.txt", "1\t2");
        studio.Services.AddTextResource("Data/empty.txt", "");
        Assert.Equal("1\t2", DataManager.GetStringFromLocalText("stages"));
        using var log = new LogRecorder();
        // A missing and an empty resource return the same result, so the log text is what tells
        // them apart.
        Assert.Equal("", DataManager.GetStringFromLocalText("missing"));
        Assert.Equal("", DataManager.GetStringFromLocalText("empty"));
        Assert.True(log.Contains(LogLevel.Error, "missing : 파일 없음."));
        Assert.True(log.Contains(LogLevel.Error, "empty : 내용 없음."));
    }
}
