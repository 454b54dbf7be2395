/*
 * Serves file access from the disk through System.IO and replaces files by way of a temp file. The
 * constructor makes both roots absolute and creates the persistent and cache folders, but not the
 * assets folder. WriteAllText only encodes and passes the bytes to WriteAllBytes, which holds the
 * whole replace sequence. The other members go almost directly to the framework and let its
 * exceptions through.
 */
using System.Text;

namespace PoseClash.Platform.Files;

/// <summary>
/// The real file system. The persistent folder is "&lt;data&gt;/persistent" and the cache "&lt;data&gt;/cache" under the
/// user's data folder (see <see cref="App.DataPaths"/>); both are created when missing.
/// </summary>
public sealed class DesktopFileSystem : IFileSystem
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public DesktopFileSystem(string dataDir, string assetsDir)
    {
        if (string.IsNullOrWhiteSpace(dataDir)) throw new ArgumentException("The data folder is empty.", nameof(dataDir));
        if (string.IsNullOrWhiteSpace(assetsDir)) throw new ArgumentException("The assets folder is empty.", nameof(assetsDir));
        var data = Path.GetFullPath(dataDir);
        PersistentDataPath = Path.Combine(data, "persistent");
        CachePath = Path.Combine(data, "cache");
        AssetsPath = Path.GetFullPath(assetsDir);
        Directory.CreateDirectory(PersistentDataPath);
        Directory.CreateDirectory(CachePath);
    }

    public string PersistentDataPath { get; }

    public string CachePath { get; }

    public string AssetsPath { get; }

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    public void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, utf8.GetBytes(text));
    }

    public void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        // The temp file sits beside its target ("a/save.txt" uses "a/save.txt.tmp"), so the move
        // stays in one folder. Writes to the same path share this name.
        var temp = path + ".tmp";
        try
        {
            // The block must close the stream before the move, since Windows would refuse to
            // rename a file held open without sharing.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Pushes the contents to disk before the rename; otherwise a power loss could
                // leave the new name on unwritten data.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public void DeleteFile(string path)
    {
        // File.Delete throws when the folder itself is missing; checking first makes that case do
        // nothing too.
        if (File.Exists(path)) File.Delete(path);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original error is the one that matters; a stray temp file is overwritten by the next write.
        }
    }
}
