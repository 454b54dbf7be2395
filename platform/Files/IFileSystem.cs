namespace PoseClash.Platform.Files;

/// <summary>
/// The device file system and the game's folders. Reach it with <c>Engine.GetService&lt;IFileSystem&gt;()</c>.
/// Paths use "/" and are usually built from <see cref="PersistentDataPath"/>, <see cref="CachePath"/> or
/// <see cref="AssetsPath"/>. Reads and writes throw the usual <see cref="IOException"/> family
/// (<see cref="FileNotFoundException"/>, <see cref="DirectoryNotFoundException"/>, <see cref="UnauthorizedAccessException"/>);
/// callers that handle outside data catch them. Writes go through a temp file and a rename, so a crash never leaves a
/// half-written file; they do not create missing folders. Main thread only.
/// </summary>
public interface IFileSystem
{
    /// <summary>Folder for data that must survive (the player's files).</summary>
    string PersistentDataPath { get; }

    /// <summary>Folder for downloads that can be fetched again.</summary>
    string CachePath { get; }

    /// <summary>The game's packaged assets (read-only by convention); text resources live in its "Resources" folder.</summary>
    string AssetsPath { get; }

    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>Creates the folder and any missing parents; an existing folder is fine.</summary>
    void CreateDirectory(string path);

    /// <summary>Whole file as text (UTF-8 unless a byte-order mark says otherwise).</summary>
    string ReadAllText(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>A seekable read-only stream over the file; dispose it.</summary>
    Stream OpenRead(string path);

    /// <summary>Replaces the file with UTF-8 text (no byte-order mark), atomically.</summary>
    void WriteAllText(string path, string text);

    /// <summary>Replaces the file with <paramref name="bytes"/>, atomically.</summary>
    void WriteAllBytes(string path, byte[] bytes);

    /// <summary>Deletes the file; a missing file is fine.</summary>
    void DeleteFile(string path);
}
