/*
 * Keeps a small file tree in two collections: a map from path to bytes and a set of folder paths.
 * Every path goes through Normalize first, so different spellings of one path meet at the same
 * key. Writes and reads check the parent folder to choose the exception a caller sees. The
 * constructor creates the three standard folders, so they can be written to at once.
 */
using System.Text;

namespace PoseClash.Platform.Files;

/// <summary>
/// Test double of <see cref="IFileSystem"/>: files and folders in memory, with the same rules as the real one (writes
/// need an existing folder, missing files throw). Paths are "/"-separated; relative ones start at "/".
/// The folders are "/data/persistent", "/data/cache" and "/assets".
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    /// <summary>
    /// The root is present from the start because CreateDirectory stops before adding it, and a
    /// write to "/x" needs its parent in this set.
    /// </summary>
    private readonly HashSet<string> directories = new(StringComparer.Ordinal) { "/" };

    public MemoryFileSystem()
    {
        CreateDirectory(PersistentDataPath);
        CreateDirectory(CachePath);
        CreateDirectory(AssetsPath);
    }

    public string PersistentDataPath => "/data/persistent";

    public string CachePath => "/data/cache";

    public string AssetsPath => "/assets";

    /// <summary>When it answers true for a normalised path, writing that path throws an <see cref="IOException"/> (disk full).</summary>
    public Func<string, bool>? FailWrite { get; set; }

    /// <summary>Normalised paths of all files.</summary>
    public IEnumerable<string> Files => files.Keys.OrderBy(k => k, StringComparer.Ordinal);

    public bool FileExists(string path) => files.ContainsKey(Normalize(path));

    public bool DirectoryExists(string path) => directories.Contains(Normalize(path));

    public void CreateDirectory(string path)
    {
        var full = Normalize(path);
        // The first walk checks the folder and its ancestors for files before the second adds
        // anything, so a refused call leaves the folder set unchanged.
        for (var dir = full; dir != "/"; dir = Parent(dir))
        {
            if (files.ContainsKey(dir)) throw new IOException($"Cannot create '{full}': '{dir}' is a file.");
        }
        for (var dir = full; dir != "/"; dir = Parent(dir)) directories.Add(dir);
    }

    public string ReadAllText(string path)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Returns a copy, so a caller that edits the array does not change the stored file.
    /// </summary>
    public byte[] ReadAllBytes(string path) => (byte[])Find(path).Clone();

    /// <summary>
    /// The stream reads the stored array without copying. A later write puts a new array in the
    /// map, so a stream already open goes on reading the old contents.
    /// </summary>
    public Stream OpenRead(string path) => new MemoryStream(Find(path), writable: false);

    public void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, utf8.GetBytes(text));
    }

    public void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var full = Normalize(path);
        if (directories.Contains(full)) throw new UnauthorizedAccessException($"Access to the path '{full}' is denied: it is a folder.");
        if (!directories.Contains(Parent(full))) throw new DirectoryNotFoundException($"Could not find a part of the path '{full}'.");
        // Asked only after the path has passed the folder checks and before anything is stored, so
        // a simulated failure keeps the previous contents.
        if (FailWrite?.Invoke(full) == true) throw new IOException($"No space left on device: '{full}'.");
        files[full] = (byte[])bytes.Clone();
    }

    public void DeleteFile(string path) => files.Remove(Normalize(path));

    /// <summary>
    /// Returns the stored array itself, so callers must copy it or expose it read-only. A missing
    /// parent gives DirectoryNotFoundException; a missing name, or a path that is a folder, gives
    /// FileNotFoundException.
    /// </summary>
    private byte[] Find(string path)
    {
        var full = Normalize(path);
        if (files.TryGetValue(full, out var bytes)) return bytes;
        if (!directories.Contains(Parent(full))) throw new DirectoryNotFoundException($"Could not find a part of the path '{full}'.");
        throw new FileNotFoundException($"Could not find file '{full}'.", full);
    }

    /// <summary>The absolute "/"-separated form of <paramref name="path"/>, with "." and ".." resolved.</summary>
    public static string Normalize(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var parts = new List<string>();
        // Empty parts and "." vanish, and ".." removes the part before it or does nothing at the
        // root: "data//./cache/../x" becomes "/data/x".
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
            {
                if (parts.Count > 0) parts.RemoveAt(parts.Count - 1);
                continue;
            }
            parts.Add(part);
        }
        return "/" + string.Join('/', parts);
    }

    /// <summary>
    /// Expects a normalised path: "/a/b" gives "/a", while "/a" and "/" both give "/". The walks in
    /// CreateDirectory end because of this.
    /// </summary>
    private static string Parent(string normalized)
    {
        int slash = normalized.LastIndexOf('/');
        return slash <= 0 ? "/" : normalized[..slash];
    }
}
