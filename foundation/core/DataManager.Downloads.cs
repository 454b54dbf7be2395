using System.Collections;
using System.Text;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Files;
using PoseClash.Platform.Imaging;
using PoseClash.Platform.Net;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using PoseClash.Platform.Video;

namespace Tindale.Standard.Core;

public sealed partial class DataManager
{
    /// <summary>Size of the texture an image loader starts with (and keeps when nothing decodes).</summary>
    public const int BlankImageSize = 512;

    /// <summary>Requests of <see cref="LoadWebTextAndParseRoutine"/> that may fail before it gives up is this + 1.</summary>
    public const int ParseRetryLimit = 10;

    /// <summary>Longest wait, in scaled seconds, before downloading again an image whose signature was refused.</summary>
    public const float MaxBadImageRetrySeconds = 64f;

    /// <summary>Starts <see cref="LoadCachedWebTextRoutine"/> on the manager; the text arrives in <paramref name="result"/>.</summary>
    public static void LoadCachedWebText(StringBuilder result, string localPath, string webUrl) =>
        RequireInstance().StartRoutine(LoadCachedWebTextRoutine(result, localPath, webUrl));

    /// <summary>
    /// Clears <paramref name="result"/>, then fills it from the file at <paramref name="localPath"/> when there is one
    /// (the cached copy never expires), else downloads the text, writes it to <paramref name="localPath"/> (creating
    /// its folder) and ends. A download that never succeeds leaves the old data as it was.
    /// </summary>
    public static IEnumerator LoadCachedWebTextRoutine(StringBuilder result, string localPath, string webUrl)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(localPath);
        ArgumentNullException.ThrowIfNull(webUrl);
        return CachedTextSteps(result, localPath, webUrl);
    }

    /// <summary>Downloads the text of <paramref name="webUrl"/> and appends it to <paramref name="result"/>, retrying without limit.</summary>
    public static IEnumerator LoadWebTextRoutine(StringBuilder result, string webUrl)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(webUrl);
        return WebTextSteps(result, webUrl);
    }

    /// <summary>Downloads the text and hands it to <paramref name="parseFunction"/>; gives up silently after 11 failed requests.</summary>
    public static IEnumerator LoadWebTextAndParseRoutine(string webUrl, Action<string> parseFunction)
    {
        ArgumentNullException.ThrowIfNull(webUrl);
        ArgumentNullException.ThrowIfNull(parseFunction);
        return WebTextAndParseSteps(webUrl, parseFunction);
    }

    /// <summary>Starts <see cref="LoadCachedWebImageRoutine"/> on the manager.</summary>
    public static void LoadCachedWebImage(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent) =>
        RequireInstance().StartRoutine(LoadCachedWebImageRoutine(localPath, webUrl, rawImage, finishLoadEvent));

    /// <summary>
    /// The image of the file at <paramref name="localPath"/> when it is a PNG or JFIF JPEG that decodes; otherwise the
    /// download of <paramref name="webUrl"/>, written to <paramref name="localPath"/> (the folder must exist). Network
    /// failures are retried every scaled second without limit; a download whose signature is refused is retried after
    /// a wait that doubles up to <see cref="MaxBadImageRetrySeconds"/>. When done the texture is shown in
    /// <paramref name="rawImage"/> (when set), then <paramref name="finishLoadEvent"/> runs (when set).
    /// </summary>
    public static IEnumerator LoadCachedWebImageRoutine(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent)
    {
        ArgumentNullException.ThrowIfNull(localPath);
        ArgumentNullException.ThrowIfNull(webUrl);
        return CachedImageSteps(localPath, webUrl, rawImage, finishLoadEvent);
    }

    /// <summary>Starts <see cref="LoadCachedWebVideoRoutine"/> on the manager.</summary>
    public static void LoadCachedWebVideo(string localPath, string webUrl, VideoPlayer video, Action? finishLoadEvent) =>
        RequireInstance().StartRoutine(LoadCachedWebVideoRoutine(localPath, webUrl, video, finishLoadEvent));

    /// <summary>
    /// Downloads <paramref name="webUrl"/> to <paramref name="localPath"/> when no file is there (retrying every scaled
    /// second without limit; the folder must exist), then points <paramref name="video"/> at the file, waits a frame
    /// when it is not prepared yet and runs <paramref name="finishLoadEvent"/> (when set).
    /// </summary>
    public static IEnumerator LoadCachedWebVideoRoutine(string localPath, string webUrl, VideoPlayer video, Action? finishLoadEvent)
    {
        ArgumentNullException.ThrowIfNull(localPath);
        ArgumentNullException.ThrowIfNull(webUrl);
        ArgumentNullException.ThrowIfNull(video);
        return CachedVideoSteps(localPath, webUrl, video, finishLoadEvent);
    }

    private static IEnumerator CachedTextSteps(StringBuilder result, string localPath, string webUrl)
    {
        result.Clear();
        var path = ResolveLocalPath(localPath);
        if (path is null) yield break;
        var files = RequireFiles();
        if (files.FileExists(path))
        {
            if (TryRead(files, path, out string? cached))
            {
                result.Append(cached);
                yield break;
            }
        }
        RequireInstance().StartRoutine(WebTextSteps(result, webUrl));
        while (result.Length == 0) yield return null;
        FindAndCreateFolder(path);
        TryWrite(files, path, result.ToString(), null);
    }

    private static IEnumerator WebTextSteps(StringBuilder result, string webUrl)
    {
        yield return WaitForConnection();
        var web = RequireWeb();
        var request = web.Get(webUrl);
        while (true)
        {
            while (!request.IsDone) yield return null;
            if (request.Result == WebRequestResult.Success)
            {
                result.Append(request.Text);
                request.Dispose();
                yield break;
            }
            Log.Warning("DataManager: {0} failed: {1}", webUrl, request.Error ?? "");
            request.Dispose();
            request = web.Get(webUrl);
            yield return TimeExtensions.WaitSeconds(1f);
        }
    }

    private static IEnumerator WebTextAndParseSteps(string webUrl, Action<string> parseFunction)
    {
        yield return WaitForConnection();
        var web = RequireWeb();
        int failures = 0;
        var request = web.Get(webUrl);
        while (true)
        {
            while (!request.IsDone) yield return null;
            if (request.Result == WebRequestResult.Success)
            {
                var text = request.Text;
                request.Dispose();
                parseFunction(text);
                yield break;
            }
            Log.Warning("DataManager: {0} failed: {1}", webUrl, request.Error ?? "");
            request.Dispose();
            failures++;
            if (failures > ParseRetryLimit) yield break;
            request = web.Get(webUrl);
        }
    }

    private static IEnumerator WaitForConnection()
    {
        var network = Service<INetworkStatus>();
        while (network is not null && !network.IsReachable) yield return TimeExtensions.WaitRealSeconds(1f);
    }

    private static IEnumerator CachedImageSteps(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent)
    {
        var texture = new Texture2D(BlankImageSize, BlankImageSize, GetFileNameFromUrl(localPath));
        var path = ResolveLocalPath(localPath);
        if (path is null) yield break;
        var files = RequireFiles();
        if (files.FileExists(path) && TryReadBytes(files, path, out var cached) && CheckPngFile(cached)
            && ImageDecoder.TryDecode(cached, out var decodedCache, out _, texture.Name))
        {
            Finish(decodedCache, rawImage, finishLoadEvent);
            yield break;
        }
        var web = RequireWeb();
        int refused = 0;
        var request = web.Get(webUrl);
        while (true)
        {
            while (!request.IsDone) yield return null;
            bool downloaded = request.Result == WebRequestResult.Success;
            if (downloaded && CheckPngFile(request.Bytes))
            {
                var bytes = request.Bytes;
                request.Dispose();
                TryWrite(files, path, null, bytes);
                if (ImageDecoder.TryDecode(bytes, out var decoded, out var error, texture.Name)) texture = decoded;
                else Log.Warning("DataManager: image from {0} does not decode: {1}", webUrl, error);
                Finish(texture, rawImage, finishLoadEvent);
                yield break;
            }
            if (!downloaded) Log.Warning("DataManager: {0} failed: {1}", webUrl, request.Error ?? "");
            request.Dispose();
            request = web.Get(webUrl);
            if (downloaded)
            {
                // The server answered with something that is not an image: ask again, but less and less often.
                refused++;
                yield return TimeExtensions.WaitSeconds(MathF.Min(MathF.Pow(2f, refused - 1), MaxBadImageRetrySeconds));
            }
            else
            {
                yield return TimeExtensions.WaitSeconds(1f);
            }
        }
    }

    private static void Finish(Texture2D texture, RawImage? rawImage, Action? finishLoadEvent)
    {
        if (rawImage is not null) rawImage.Texture = texture;
        finishLoadEvent?.Invoke();
    }

    private static IEnumerator CachedVideoSteps(string localPath, string webUrl, VideoPlayer video, Action? finishLoadEvent)
    {
        var path = ResolveLocalPath(localPath);
        if (path is null) yield break;
        var files = RequireFiles();
        if (!files.FileExists(path))
        {
            var web = RequireWeb();
            var request = web.Get(webUrl);
            while (true)
            {
                while (!request.IsDone) yield return null;
                if (request.Result == WebRequestResult.Success)
                {
                    TryWrite(files, path, null, request.Bytes);
                    request.Dispose();
                    break;
                }
                Log.Warning("DataManager: {0} failed: {1}", webUrl, request.Error ?? "");
                request.Dispose();
                request = web.Get(webUrl);
                yield return TimeExtensions.WaitSeconds(1f);
            }
        }
        video.Url = path;
        if (!video.IsPrepared) yield return null;
        finishLoadEvent?.Invoke();
    }

    private static bool TryRead(IFileSystem files, string path, out string? text)
    {
        try
        {
            text = files.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("DataManager: cached file '{0}' could not be read: {1}", path, e.Message);
            text = null;
            return false;
        }
    }

    private static bool TryReadBytes(IFileSystem files, string path, out byte[] bytes)
    {
        try
        {
            bytes = files.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("DataManager: cached file '{0}' could not be read: {1}", path, e.Message);
            bytes = Array.Empty<byte>();
            return false;
        }
    }

    private static void TryWrite(IFileSystem files, string path, string? text, byte[]? bytes)
    {
        try
        {
            if (text is not null) files.WriteAllText(path, text);
            else files.WriteAllBytes(path, bytes!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("DataManager: '{0}' could not be written: {1}", path, e.Message);
        }
    }

    private static IWebRequests RequireWeb() =>
        Service<IWebRequests>() ?? throw new InvalidOperationException("DataManager needs the engine's web request service.");

    private static DataManager RequireInstance() =>
        Instance.IsAlive() ? Instance : throw new InvalidOperationException("DataManager needs a live instance in the scene.");
}
