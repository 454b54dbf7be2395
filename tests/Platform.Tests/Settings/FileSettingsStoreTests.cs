/*
 * Checks that settings persist to a JSON file, survive damage to it and are written at the right
 * moments. To see what is on disk, the tests open a second FileSettingsStore on the same path,
 * because the first would answer from memory. The last test covers key deletion on the memory
 * store, which needs no file.
 */
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Settings;

namespace PoseClash.Platform.Tests.Settings;

public sealed class FileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own directory
    /// and parallel runs do not collide.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "poseclash-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        // Not every test creates the directory, and deleting a missing one would throw.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Values_SurviveARestart_WithTheirTypes()
    {
        // The directory does not exist yet, so saving has to create it.
        var store = new FileSettingsStore(FilePath);
        store.SetInt("Gold", 550);
        store.SetFloat("Volume", 0.3f);
        store.SetString("UserName", "Zoë 关卡");
        store.Save();

        var again = new FileSettingsStore(FilePath);
        Assert.Equal(550, again.GetInt("Gold"));
        Assert.Equal(0.3f, again.GetFloat("Volume"));
        Assert.Equal("Zoë 关卡", again.GetString("UserName"));
        // Volume was stored as a float; asking for it as an int gives the default, not a converted
        // 0.
        Assert.Equal(7, again.GetInt("Volume", 7));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void CorruptFile_IsKeptAside_AndTheStoreStartsEmpty()
    {
        Directory.CreateDirectory(dir);
        // The JSON breaks off in the middle of a value, as after an interrupted write.
        File.WriteAllText(FilePath, "{ \"values\": { \"Gold\": { \"int\": ");
        using var log = new LogRecorder();

        var store = new FileSettingsStore(FilePath);

        Assert.Equal(0, store.Count);
        Assert.Equal(100, store.GetInt("Gold", 100));
        var backups = Directory.GetFiles(dir, "settings.json.corrupt-*");
        Assert.Single(backups);
        // The damaged text must survive in the backup, so that it can still be recovered by hand.
        Assert.StartsWith("{ \"values\"", File.ReadAllText(backups[0]));
        Assert.True(log.Contains(LogLevel.Error, "unreadable"));
    }

    [Fact]
    public void Tick_WritesAtMostTwiceASecond_AndSaveWritesAtOnce()
    {
        var store = new FileSettingsStore(FilePath);
        store.SetInt("A", 1);
        // The first tick with a change writes at once and starts the half-second limit. At 10.2
        // only 0.2 s have passed, so the new value stays in memory; at 10.6 it is 0.6 s and the
        // write goes through.
        store.Tick(10.0);
        Assert.Equal(1, new FileSettingsStore(FilePath).GetInt("A"));

        store.SetInt("A", 2);
        store.Tick(10.2);
        Assert.Equal(1, new FileSettingsStore(FilePath).GetInt("A"));
        store.Tick(10.6);
        Assert.Equal(2, new FileSettingsStore(FilePath).GetInt("A"));

        store.SetInt("A", 3);
        store.Save();
        Assert.Equal(3, new FileSettingsStore(FilePath).GetInt("A"));
    }

    [Fact]
    public void Engine_SavesOnPauseAndFocusLoss()
    {
        var store = new FileSettingsStore(FilePath);
        using var engine = new Engine(new EngineOptions { Settings = store, RethrowCallbackExceptions = true });
        engine.Load();
        store.SetInt("StageNum", 4);
        // Neither Save nor Tick is called in this test, so the value can reach the disk only
        // through the pause, and the later one only through the loss of focus.
        engine.Application.SetPaused(true);
        Assert.Equal(4, new FileSettingsStore(FilePath).GetInt("StageNum"));
        store.SetInt("StageNum", 5);
        engine.Application.SetFocused(false);
        Assert.Equal(5, new FileSettingsStore(FilePath).GetInt("StageNum"));
    }

    [Fact]
    public void DeleteKey_AndHasKey()
    {
        var store = new MemorySettingsStore();
        store.SetString("K", "v");
        Assert.True(store.HasKey("K"));
        store.DeleteKey("K");
        Assert.False(store.HasKey("K"));
        Assert.Equal("d", store.GetString("K", "d"));
    }
}
