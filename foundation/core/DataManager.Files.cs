using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Files;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

public sealed partial class DataManager
{
    /// <summary>
    /// The text of the packaged resource "Data/" + <paramref name="fileName"/>; a missing or empty resource logs an
    /// error and gives "".
    /// </summary>
    public static string GetStringFromLocalText(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var asset = Service<ITextResources>()?.Load("Data/" + fileName);
        if (asset is null)
        {
            Log.Error(fileName + " : 파일 없음.");
            return "";
        }
        if (asset.Text.Length == 0)
        {
            Log.Error(fileName + " : 내용 없음.");
            return "";
        }
        return asset.Text;
    }

    /// <summary>Creates the folder of <paramref name="localPath"/> (the path without its trailing file name) when it does not exist.</summary>
    public static void FindAndCreateFolder(string localPath)
    {
        ArgumentNullException.ThrowIfNull(localPath);
        int slash = localPath.LastIndexOf('/');
        if (slash <= 0) return;
        var folder = localPath[..slash];
        var files = RequireFiles();
        try
        {
            if (!files.DirectoryExists(folder)) files.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("DataManager: folder '{0}' could not be created: {1}", folder, e.Message);
        }
    }

    /// <summary>
    /// The cache path of a file name taken from downloaded data: <paramref name="fileName"/> under
    /// <paramref name="cacheFolder"/> (itself under the device's cache root). A name that would resolve outside the
    /// cache folder (a rooted name, ".." steps, an empty name) is rejected with a log line: the result is null.
    /// </summary>
    public static string? GetCacheFilePath(string cacheFolder, string fileName)
    {
        ArgumentNullException.ThrowIfNull(cacheFolder);
        var root = NormalisePath(RequireFiles().CachePath);
        var folder = NormalisePath(cacheFolder.StartsWith('/') ? cacheFolder : root + "/" + cacheFolder);
        if (folder is null || root is null || !IsUnder(folder, root, allowEqual: true))
        {
            Log.Error("DataManager: cache folder '{0}' is not under the cache root; refused.", cacheFolder);
            return null;
        }
        if (string.IsNullOrEmpty(fileName) || fileName.StartsWith('/') || fileName.Contains('\\') || fileName.Contains('\0') || Path.IsPathRooted(fileName))
        {
            Log.Error("DataManager: downloaded file name '{0}' is not a plain name; refused.", fileName ?? "");
            return null;
        }
        var path = NormalisePath(folder + "/" + fileName);
        if (path is null || !IsUnder(path, folder, allowEqual: false))
        {
            Log.Error("DataManager: downloaded file name '{0}' leaves the cache folder '{1}'; refused.", fileName, folder);
            return null;
        }
        return path;
    }

    /// <summary>
    /// A cached loader's local path: a rooted path from the caller's own code as it is; a relative one names a file of
    /// downloaded data under the cache root and must stay there (null and a log line otherwise).
    /// </summary>
    internal static string? ResolveLocalPath(string localPath)
    {
        if (localPath.StartsWith('/') || Path.IsPathRooted(localPath)) return localPath;
        return GetCacheFilePath(RequireFiles().CachePath, localPath);
    }

    /// <summary>"/"-separated path with "." and ".." resolved; null when ".." climbs above the start.</summary>
    private static string? NormalisePath(string path)
    {
        bool rooted = path.StartsWith('/');
        var parts = new List<string>();
        foreach (var part in path.Replace('\\', '/').Split('/'))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
            {
                if (parts.Count == 0) return null;
                parts.RemoveAt(parts.Count - 1);
                continue;
            }
            parts.Add(part);
        }
        var joined = string.Join('/', parts);
        return rooted ? "/" + joined : joined;
    }

    private static bool IsUnder(string path, string folder, bool allowEqual)
    {
        if (path == folder) return allowEqual;
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        return path.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static IFileSystem RequireFiles() =>
        Service<IFileSystem>() ?? throw new InvalidOperationException("DataManager needs a live instance and the engine's file system service.");

    private static T? Service<T>() where T : class => Instance.IsAlive() ? Instance.Engine.GetService<T>() : null;
}
