/*
 * Runs the cached text, image and video loaders of DataManager over real HTTP while the files stay
 * in the scene's in-memory file system. The constructor swaps the scene's web request service for
 * HttpWebRequests, and RunUntil steps the engine until a response has been handled. Request counts
 * on the local server show whether the cache was used, and changing the served answer during a
 * test shows that a retry picks it up. The path tests check which targets are accepted and which
 * folder is created for a file.
 */
using System.Diagnostics;
using System.Text;
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Net;
using PoseClash.Platform.UI;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Data;

/// <summary>The cached loaders over real HTTP requests to a server on 127.0.0.1, with the in-memory file system.</summary>
public sealed class CachedDownloadTests : IDisposable
{
    private const string CacheFolder = "/data/cache/house";

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so request counts
    /// start at zero every time.
    /// </summary>
    private readonly LocalHttpServer server = new();
    private readonly StudioScene studio;

    public CachedDownloadTests()
    {
        studio = new StudioScene();
        // Has to replace the scene's own service before any load starts, or no request would reach
        // the local server.
        studio.Engine.SetService<IWebRequests>(new HttpWebRequests(studio.Engine.Messages, studio.Services.Network));
        studio.Frames(1);
    }

    [Fact]
    public void Text_NotCached_IsDownloadedAndWritten_ThenReadFromTheCacheWithoutARequest()
    {
        server.Serve("/list.txt", "21.03.05\tversion\nline two");
        var path = CacheFolder + "/list.txt";
        // The old content shows that the loader empties the builder at once, before any response
        // has arrived.
        var first = new StringBuilder("old");
        DataManager.LoadCachedWebText(first, path, server.Url("/list.txt"));
        Assert.Equal("", first.ToString());
        RunUntil(() => studio.Services.Files.FileExists(path));
        Assert.Equal("21.03.05\tversion\nline two", first.ToString());
        Assert.Equal(first.ToString(), studio.Services.Files.ReadAllText(path));

        // The builder is filled before the call returns, with no frame in between. The five frames
        // afterwards give an unwanted request the chance to show up in the count.
        var second = new StringBuilder();
        DataManager.LoadCachedWebText(second, path, server.Url("/list.txt"));
        Assert.Equal(first.ToString(), second.ToString());
        studio.Frames(5);
        Assert.Equal(1, server.Requests("/list.txt"));
    }

    [Fact]
    public void Text_FailedDownloads_WriteNothing_AndKeepRetrying()
    {
        server.Serve("/list.txt", "broken", status: 500);
        var path = CacheFolder + "/list.txt";
        var result = new StringBuilder();
        DataManager.LoadCachedWebText(result, path, server.Url("/list.txt"));
        // Waiting for a third request proves that failures are retried. The body of the 500 answer
        // must reach neither the builder nor the file.
        RunUntil(() => server.Requests("/list.txt") >= 3);
        Assert.Equal("", result.ToString());
        Assert.False(studio.Services.Files.FileExists(path));
        // No new load call is made: the retry still running from the first one fetches the new
        // answer.
        server.Serve("/list.txt", "fixed");
        RunUntil(() => studio.Services.Files.FileExists(path));
        Assert.Equal("fixed", result.ToString());
    }

    [Fact]
    public void Image_DownloadedPng_IsWrittenDecodedShownAndFinished()
    {
        var png = TinyPng.Solid(4, 2, 200, 30, 30);
        server.Serve("/card.png", png);
        studio.Services.Files.CreateDirectory(CacheFolder);
        var view = UiFactory.CreateRect(studio.CommonUI.SceneObject, "View").SceneObject.AddComponent<RawImage>();
        bool finished = false;
        DataManager.LoadCachedWebImage(CacheFolder + "/card.png", server.Url("/card.png"), view, () => finished = true);
        RunUntil(() => finished);
        Assert.Equal(png, studio.Services.Files.ReadAllBytes(CacheFolder + "/card.png"));
        Assert.Equal(4, view.Texture!.Width);
        // GetPixel32 carries red in the top byte, so the shift leaves the 200 given to TinyPng.
        Assert.Equal(200u, view.Texture.GetPixel32(0, 0) >> 24);
    }

    [Fact]
    public void Image_ValidCachedFile_NeedsNoRequest()
    {
        studio.Services.Files.CreateDirectory(CacheFolder);
        studio.Services.Files.WriteAllBytes(CacheFolder + "/card.png", TinyPng.Solid(3, 3, 1, 2, 3));
        bool finished = false;
        DataManager.LoadCachedWebImage(CacheFolder + "/card.png", server.Url("/card.png"), null, () => finished = true);
        // The callback runs inside the call when the cached file is valid, and a null view is
        // accepted.
        Assert.True(finished);
        studio.Frames(3);
        Assert.Equal(0, server.Requests("/card.png"));
    }

    [Fact]
    public void Image_CachedExifJpeg_IsDownloadedAgain_AndAFailedDownloadKeepsTheOldFile()
    {
        // A JPEG of the Exif kind, which the image check refuses, so this cached file counts as
        // missing and is requested again.
        var exif = new byte[] { 0xFF, 0xD8, 0xFF, 0xE1, 0x00, 0x10, 0x45, 0x78, 0x69, 0x66, 0x00, 0x00 };
        studio.Services.Files.CreateDirectory(CacheFolder);
        studio.Services.Files.WriteAllBytes(CacheFolder + "/card.jpg", exif);
        server.Serve("/card.jpg", "gone", status: 503);
        bool finished = false;
        DataManager.LoadCachedWebImage(CacheFolder + "/card.jpg", server.Url("/card.jpg"), null, () => finished = true);
        // A second request means that the first failure has been handled, so the old file is
        // examined after the point where it could have been lost.
        RunUntil(() => server.Requests("/card.jpg") >= 2);
        Assert.False(finished);
        Assert.Equal(exif, studio.Services.Files.ReadAllBytes(CacheFolder + "/card.jpg"));
        // A PNG served under a .jpg name is accepted: the content decides, not the extension.
        var png = TinyPng.Solid(2, 2, 9, 9, 9);
        server.Serve("/card.jpg", png);
        RunUntil(() => finished);
        Assert.Equal(png, studio.Services.Files.ReadAllBytes(CacheFolder + "/card.jpg"));
    }

    [Fact]
    public void Video_IsDownloadedOnce_ThenThePlayerPointsAtTheFile()
    {
        server.Serve("/clip.mp4", new byte[] { 0, 0, 0, 24, 0x66, 0x74, 0x79, 0x70 });
        studio.Services.Files.CreateDirectory(CacheFolder);
        var video = studio.Engine.Scene.CreateObject("Video", studio.Root).AddComponent<PoseClash.Platform.Video.VideoPlayer>();
        // A counter, not a flag, because two loads share it and the second completion must be told
        // from the first.
        int finished = 0;
        DataManager.LoadCachedWebVideo(CacheFolder + "/clip.mp4", server.Url("/clip.mp4"), video, () => finished++);
        RunUntil(() => finished == 1);
        // The player is given the path of the cached file, not the web address.
        Assert.Equal(CacheFolder + "/clip.mp4", video.Url);
        Assert.True(studio.Services.Files.FileExists(CacheFolder + "/clip.mp4"));
        DataManager.LoadCachedWebVideo(CacheFolder + "/clip.mp4", server.Url("/clip.mp4"), video, () => finished++);
        RunUntil(() => finished == 2);
        Assert.Equal(1, server.Requests("/clip.mp4"));
    }

    [Fact]
    public void RelativePathFromDownloadedData_ThatLeavesTheCache_IsRefused()
    {
        server.Serve("/evil.txt", "payload");
        using var log = new LogRecorder();
        var result = new StringBuilder();
        // Relative paths start at /data/cache, so this one would resolve to
        // /data/persistent/settings.json. It is refused before any request is sent.
        DataManager.LoadCachedWebText(result, "../persistent/settings.json", server.Url("/evil.txt"));
        studio.Frames(10);
        Assert.True(log.Contains(LogLevel.Error, "leaves the cache folder"));
        Assert.Equal(0, server.Requests("/evil.txt"));
        Assert.DoesNotContain(studio.Services.Files.Files, f => f.StartsWith("/data/persistent", StringComparison.Ordinal));
    }

    [Fact]
    public void RelativePathInsideTheCache_IsDownloadedThere()
    {
        server.Serve("/ok.txt", "fine");
        var result = new StringBuilder();
        DataManager.LoadCachedWebText(result, "house/ok.txt", server.Url("/ok.txt"));
        RunUntil(() => studio.Services.Files.FileExists("/data/cache/house/ok.txt"));
        Assert.Equal("fine", result.ToString());
    }

    /// <summary>
    /// The name may contain subfolders, and "./" is dropped, but the result must stay under the
    /// given folder. For "house" and "../card.png" the target would be /data/cache/card.png, which
    /// is refused although it is still inside the cache. An empty name, an absolute name and a
    /// folder outside the cache also give null.
    /// </summary>
    [Theory]
    [InlineData("house", "card.png", "/data/cache/house/card.png")]
    [InlineData("house", "sub/card.png", "/data/cache/house/sub/card.png")]
    [InlineData("/data/cache/house", "./card.png", "/data/cache/house/card.png")]
    [InlineData("house", "../card.png", null)]
    [InlineData("house", "sub/../../card.png", null)]
    [InlineData("house", "..", null)]
    [InlineData("house", "/etc/passwd", null)]
    [InlineData("house", "a\\..\\..\\b", null)]
    [InlineData("house", "", null)]
    [InlineData("/data/persistent", "card.png", null)]
    [InlineData("../persistent", "card.png", null)]
    public void CacheFilePath_StaysUnderTheCacheFolder(string folder, string name, string? expected)
    {
        using var log = new LogRecorder();
        Assert.Equal(expected, DataManager.GetCacheFilePath(folder, name));
        // A refusal is logged exactly when null is returned, never for an accepted path.
        Assert.Equal(expected is null, log.Contains(LogLevel.Error, "refused"));
    }

    /// <summary>
    /// In the first row the folder has the same name as the file. Removing every match would leave
    /// /data/cache/x, so only the last part may go.
    /// </summary>
    [Theory]
    [InlineData("/data/cache/x/file.txt/file.txt", "/data/cache/x/file.txt")]
    [InlineData("/data/cache/a/b/list.txt", "/data/cache/a/b")]
    public void FindAndCreateFolder_RemovesOnlyTheTrailingFileName(string path, string folder)
    {
        DataManager.FindAndCreateFolder(path);
        Assert.True(studio.Services.Files.DirectoryExists(folder));
        Assert.False(studio.Services.Files.DirectoryExists(path));
    }

    public void Dispose()
    {
        // The scene goes first because its loads may still be calling the server.
        studio.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Steps the engine by a sixtieth of a second per round until the condition holds; one that
    /// already holds costs no step. The short sleep gives the HTTP work real time to proceed, and
    /// the limit is measured on the wall clock, so a condition that is never met fails the test
    /// instead of hanging it.
    /// </summary>
    private void RunUntil(Func<bool> condition, double limitSeconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < limitSeconds, "timed out");
            studio.Engine.Step(1f / 60f);
            Thread.Sleep(2);
        }
    }
}
