/*
 * Checks the sound pool, which plays loaded sounds as numbered streams with their own volume,
 * priority, loop count and rate. Build loads one built-in sound and returns its length, from which
 * the tests work out when a stream should end. A path has to be loaded before it can be played,
 * and an id of 0 from Load or Play means that nothing was loaded or started.
 */
using PoseClash.Platform.Audio;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Anim.Tests.Audio;

public sealed class SoundPoolTests
{
    private static (Engine Engine, SoundPool Pool, int Sound, float Length) Build(int maxStreams = 4)
    {
        var engine = TestEngine.Create();
        var audio = AudioSystem.For(engine);
        var pool = audio.CreateSoundPool(maxStreams);
        int sound = pool.Load(AudioLibrary.PathOf(ClipNames.BonusItem));
        engine.Step(TestEngine.Frame);
        return (engine, pool, sound, audio.Library.Find(ClipNames.BonusItem)!.Length);
    }

    [Fact]
    public void Play_CountsStreamsFromOne_KeepsVolumes_AndEndsAfterTheClip()
    {
        var (engine, pool, sound, length) = Build();
        using var scope = engine;
        Assert.Equal(1, sound);

        // The arguments after the sound are left volume, right volume, priority, loop count and
        // rate.
        int a = pool.Play(sound, 0.5f, 0.5f, 1, 0, 1f);
        int b = pool.Play(sound, 0.2f, 0.9f, 1, 0, 1f);
        pool.SetVolume(a, 0.3f, 0.1f);

        Assert.Equal((1, 2), (a, b));
        Assert.True(pool.TryGetVolume(a, out float l, out float r));
        Assert.Equal((0.3f, 0.1f), (l, r));
        Assert.True(pool.TryGetVolume(b, out l, out r));
        Assert.Equal((0.2f, 0.9f), (l, r));
        engine.StepSeconds(length - 2 * TestEngine.Frame);
        Assert.True(pool.IsPlaying(a) && pool.IsPlaying(b));
        engine.StepSeconds(3 * TestEngine.Frame);
        Assert.False(pool.IsPlaying(a));
        Assert.False(pool.TryGetVolume(a, out _, out _));
        // The new stream gets 3 although stream 1 has ended: ids are not handed out again, so an
        // old id cannot come to mean a newer stream.
        Assert.Equal(3, pool.Play(sound, 1f, 1f, 1, 0, 1f));
    }

    /// <summary>
    /// A stream lasts (loop + 1) / rate clip lengths: loop 2 at rate 2 gives 3 / 2 = 1.5. In the
    /// last case a rate of 0.25 would give 4, but 2 is expected, so the rate is held at 0.5 there.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1f)]
    [InlineData(1, 1f, 2f)]
    [InlineData(2, 2f, 1.5f)]
    [InlineData(0, 0.25f, 2f)]
    public void LoopAndRate_SetHowLongAStreamPlays(int loop, float rate, float expectedLengths)
    {
        var (engine, pool, sound, length) = Build();
        using var scope = engine;
        int stream = pool.Play(sound, 1f, 1f, 1, loop, rate);

        engine.StepSeconds(length * expectedLengths - 2 * TestEngine.Frame);
        Assert.True(pool.IsPlaying(stream));
        engine.StepSeconds(3 * TestEngine.Frame);
        Assert.False(pool.IsPlaying(stream));
    }

    [Fact]
    public void LoopForever_PlaysUntilStopped()
    {
        var (engine, pool, sound, length) = Build();
        using var scope = engine;
        // A loop count of -1 repeats without end, so only Stop finishes this stream.
        int stream = pool.Play(sound, 1f, 1f, 1, -1, 1f);
        engine.StepSeconds(length * 5f);
        Assert.True(pool.IsPlaying(stream));

        pool.Stop(stream);
        Assert.False(pool.IsPlaying(stream));
        Assert.Equal(0, pool.ActiveStreams);
    }

    [Fact]
    public void FullPool_StopsTheLowestPriorityOldestStream_OrRefusesALowerOne()
    {
        var (engine, pool, sound, _) = Build(maxStreams: 2);
        using var scope = engine;
        int low = pool.Play(sound, 1f, 1f, 0, -1, 1f);
        int high = pool.Play(sound, 1f, 1f, 5, -1, 1f);

        // Both places are taken by priorities 0 and 5, so priority 1 pushes out the 0. The next
        // request, with priority 0, is below the remaining 5 and 1 and is refused.
        int next = pool.Play(sound, 1f, 1f, 1, -1, 1f);
        Assert.False(pool.IsPlaying(low));
        Assert.True(pool.IsPlaying(high) && pool.IsPlaying(next));

        Assert.Equal(0, pool.Play(sound, 1f, 1f, 0, 0, 1f));
        Assert.Equal(2, pool.ActiveStreams);
    }

    [Fact]
    public void PauseResume_AndBadIds_AreHandled()
    {
        var (engine, pool, sound, length) = Build();
        using var scope = engine;
        int stream = pool.Play(sound, 1f, 1f, 1, 0, 1f);
        pool.Pause(stream);
        // Twice the clip's length passes while paused, and the stream must neither end nor lose
        // its id.
        engine.StepSeconds(length * 2f);
        Assert.True(pool.IsPaused(stream));
        pool.Resume(stream);
        Assert.True(pool.IsPlaying(stream));

        Assert.Equal(0, pool.Play(99, 1f, 1f, 1, 0, 1f));
        // Calls with an unknown stream id must do nothing and must not throw.
        pool.SetVolume(1234, 1f, 1f);
        pool.Stop(1234);
        using var log = new LogRecorder();
        Assert.Equal(0, pool.Load("Sounds/missing.wav"));
        Assert.True(log.Contains(LogLevel.Warning, "missing.wav"));
    }
}
