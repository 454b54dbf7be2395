/*
 * Runs one set of file rules against both the desktop file system and the in-memory one, so code
 * tested on the double can expect the same behaviour on disk. The theories take a kind name from
 * Kinds and build the matching instance through Create. The facts at the end cover what belongs to
 * one implementation: the desktop folder layout, how each keeps old content when a write fails,
 * and the path normalisation of the memory version.
 */
using System.Text;
using PoseClash.Platform.Files;

namespace PoseClash.Platform.Services.Tests.Files;

/// <summary>The same contract for the real file system (in a temp folder) and the in-memory double.</summary>
public sealed class FileSystemTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees files left by
    /// another.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("poseclash-fs-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    /// <summary>
    /// Holds names rather than instances, because a static member cannot reach the per-test temp
    /// folder that the desktop version needs.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "desktop", "memory" };

    /// <summary>
    /// The data folder does not exist yet when the desktop version is built, so the folder test
    /// also shows that the file system creates its own folders.
    /// </summary>
    private IFileSystem Create(string kind) => kind == "desktop"
        ? new DesktopFileSystem(Path.Combine(temp, "data"), Path.Combine(temp, "assets"))
        : new MemoryFileSystem();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Folders_ExistAndAreDistinct(string kind)
    {
        var fs = Create(kind);

        Assert.True(fs.DirectoryExists(fs.PersistentDataPath));
        Assert.True(fs.DirectoryExists(fs.CachePath));
        Assert.NotEqual(fs.PersistentDataPath, fs.CachePath);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Text_RoundTripsAsUtf8WithoutByteOrderMark(string kind)
    {
        var fs = Create(kind);
        var path = fs.PersistentDataPath + "/names.txt";
        // Mixes accents, a typographic apostrophe, Hangul, a CRLF and a lone LF, so a wrong
        // encoding or any newline conversion changes the text.
        const string text = "Réunion\tCôte d’Ivoire\r\n한국\n";

        fs.WriteAllText(path, text);

        Assert.True(fs.FileExists(path));
        Assert.Equal(text, fs.ReadAllText(path));
        // GetBytes emits no byte order mark, so one in the file would show up here; reading it
        // back as text could hide it.
        Assert.Equal(Encoding.UTF8.GetBytes(text), fs.ReadAllBytes(path));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Bytes_RoundTripAndReplace(string kind)
    {
        var fs = Create(kind);
        var path = fs.CachePath + "/clip.bin";

        fs.WriteAllBytes(path, new byte[] { 1, 2, 3, 4, 5 });
        // The second write is shorter on purpose: overwriting in place without truncating would
        // leave 2, 3, 4, 5 behind the 9.
        fs.WriteAllBytes(path, new byte[] { 9 });

        Assert.Equal(new byte[] { 9 }, fs.ReadAllBytes(path));
        using var stream = fs.OpenRead(path);
        Assert.True(stream.CanSeek);
        Assert.Equal(1, stream.Length);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Write_LeavesNoTempFileBehind(string kind)
    {
        var fs = Create(kind);
        var path = fs.PersistentDataPath + "/state.json";

        fs.WriteAllText(path, "{}");

        Assert.False(fs.FileExists(path + ".tmp"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void CreateDirectory_MakesParentsAndIsRepeatable(string kind)
    {
        var fs = Create(kind);
        var folder = fs.CachePath + "/house/videos";

        fs.CreateDirectory(folder);
        // Repeating the call on an existing folder has to pass without an exception.
        fs.CreateDirectory(folder);
        fs.WriteAllBytes(folder + "/a.mp4", new byte[] { 1 });

        Assert.True(fs.DirectoryExists(fs.CachePath + "/house"));
        Assert.True(fs.FileExists(folder + "/a.mp4"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Write_IntoMissingFolder_Throws(string kind)
    {
        var fs = Create(kind);

        Assert.Throws<DirectoryNotFoundException>(() => fs.WriteAllText(fs.CachePath + "/missing/a.txt", "x"));
        // The failed write must not have created the folder as a side effect.
        Assert.False(fs.DirectoryExists(fs.CachePath + "/missing"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Read_MissingFile_ThrowsFileNotFound(string kind)
    {
        var fs = Create(kind);

        Assert.False(fs.FileExists(fs.CachePath + "/none.txt"));
        Assert.Throws<FileNotFoundException>(() => fs.ReadAllBytes(fs.CachePath + "/none.txt"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Delete_RemovesAndToleratesMissing(string kind)
    {
        var fs = Create(kind);
        var path = fs.CachePath + "/x";
        fs.WriteAllText(path, "x");

        fs.DeleteFile(path);
        // The file is already gone at this point, so this call checks that deleting a missing file
        // does not throw.
        fs.DeleteFile(path);

        Assert.False(fs.FileExists(path));
    }

    [Fact]
    public void Desktop_FoldersLiveUnderTheDataFolder()
    {
        var fs = new DesktopFileSystem(Path.Combine(temp, "data"), Path.Combine(temp, "assets"));

        Assert.Equal(Path.Combine(temp, "data", "persistent"), fs.PersistentDataPath);
        Assert.Equal(Path.Combine(temp, "data", "cache"), fs.CachePath);
        Assert.Equal(Path.Combine(temp, "assets"), fs.AssetsPath);
    }

    [Fact]
    public void Desktop_FailedWrite_KeepsTheOldContent()
    {
        var fs = new DesktopFileSystem(Path.Combine(temp, "data"), Path.Combine(temp, "assets"));
        var path = fs.PersistentDataPath + "/save.json";
        fs.WriteAllText(path, "old");
        // A directory occupying the temporary name makes the write fail before save.json is
        // replaced, which is how the old content survives.
        Directory.CreateDirectory(path + ".tmp");

        var error = Record.Exception(() => fs.WriteAllText(path, "new"));
        // The exception type comes from the operating system's refusal, so either is accepted. The
        // second argument prints what was thrown if the check fails.
        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());
        Assert.Equal("old", fs.ReadAllText(path));
    }

    [Fact]
    public void Memory_FailWrite_ThrowsAndKeepsTheOldContent()
    {
        var fs = new MemoryFileSystem();
        var path = fs.PersistentDataPath + "/save.json";
        fs.WriteAllText(path, "old");
        // The hook receives the path and returns true to make that write fail. It is set after the
        // first write, so "old" gets stored.
        fs.FailWrite = p => p.EndsWith("save.json", StringComparison.Ordinal);

        Assert.Throws<IOException>(() => fs.WriteAllText(path, "new"));
        Assert.Equal("old", fs.ReadAllText(path));
    }

    /// <summary>
    /// Relative paths are rooted, "." and empty segments drop out, and ".." removes the segment
    /// before it: a/b/../c loses b and becomes /a/c. At the root ".." has nothing to remove, so
    /// /../.. stays at /.
    /// </summary>
    [Theory]
    [InlineData("a/b/../c", "/a/c")]
    [InlineData("/a//b/./c/", "/a/b/c")]
    [InlineData("/../..", "/")]
    public void Memory_Normalize(string path, string expected) => Assert.Equal(expected, MemoryFileSystem.Normalize(path));
}
