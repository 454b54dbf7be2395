/*
 * Checks that voices are recycled without garbage and without leaks between sounds. The first test
 * repeats a mix of plays until the buffers are warm and then measures the bytes allocated on this
 * thread. The second lets three sounds end, starts three others, and then uses the old source and
 * the old stream id to show that they no longer reach a running voice.
 */
using PoseClash.Platform.Audio;

namespace PoseClash.Platform.Anim.Tests.Audio;

/// <summary>Voices of ended sounds are reused: plays allocate nothing, and an ended sound's holder never sees the next one.</summary>
public sealed class VoiceReuseTests
{
    private static AudioClip Tone(float seconds) => new("tone", new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void RepeatedOneShotsAndStreams_AllocateNothingOnceWarm()
    {
        using var engine = TestEngine.Create();
        var audio = AudioSystem.For(engine);
        var source = engine.Scene.CreateObject("Feet").AddComponent<AudioSource>();
        source.Clip = Tone(0.3f);
        var pool = audio.CreateSoundPool(3);
        int sound = pool.Load(AudioLibrary.PathOf(ClipNames.Footstep));
        // Made once, outside the frame function, so that creating the clip does not count as an
        // allocation of the play.
        var step = Tone(0.1f);
        engine.Step(TestEngine.Frame);
        void Frame(int f)
        {
            if (f % 4 == 0) source.PlayOneShot(step, 0.8f);
            if (f % 6 == 0) pool.Play(sound, 1f, 1f, 1, 0, 1f);
            if (f % 20 == 0) source.Play();
            engine.Step(TestEngine.Frame);
        }
        // The intervals 4, 6 and 20 repeat together every 60 frames, so the warm-up covers the
        // whole pattern twice before measuring starts.
        for (int f = 0; f < 120; f++) Frame(f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 120; f < 720; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"600 frames of plays allocated {allocated} bytes");
        // Shows that sound was still running at the end, so the zero above does not come from
        // plays that did nothing.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void EndedSounds_DoNotFollowTheirVoiceIntoTheNextSound()
    {
        using var engine = TestEngine.Create();
        var audio = AudioSystem.For(engine);
        var first = engine.Scene.CreateObject("First").AddComponent<AudioSource>();
        var second = engine.Scene.CreateObject("Second").AddComponent<AudioSource>();
        var pool = audio.CreateSoundPool(2);
        int sound = pool.Load(AudioLibrary.PathOf(ClipNames.Footstep));
        engine.Step(TestEngine.Frame);
        first.Clip = Tone(0.1f);
        first.Play();
        first.PlayOneShot(Tone(0.1f));
        int stream = pool.Play(sound, 0.4f, 0.4f, 1, 0, 1f);
        // One second outlasts the 0.1 second tones and the footstep, which leaves no active voice
        // before the second round.
        engine.StepSeconds(1f);
        Assert.False(first.IsPlaying);
        Assert.False(pool.IsPlaying(stream));
        Assert.Equal(0, audio.ActiveVoiceCount);

        // The three ended voices now play these sounds.
        second.Clip = Tone(2f);
        second.Loop = true;
        second.Play();
        second.PlayOneShot(Tone(2f));
        int other = pool.Play(sound, 0.9f, 0.9f, 1, -1, 1f);
        Assert.Equal(3, audio.ActiveVoiceCount);

        Assert.False(first.IsPlaying);
        Assert.False(first.IsPaused);
        Assert.Equal(0f, first.PlaybackTime);
        Assert.False(pool.IsPlaying(stream));
        Assert.False(pool.TryGetVolume(stream, out _, out _));
        // These calls go to the ended sounds. If one reached a reused voice, the count would drop
        // below 3, the second source would be paused, or the stream's volume would no longer be
        // 0.9.
        first.Pause();
        first.Volume = 0.1f;
        first.Pitch = 2f;
        first.Stop();
        pool.Stop(stream);
        pool.SetVolume(stream, 0f, 0f);

        Assert.Equal(3, audio.ActiveVoiceCount);
        engine.StepSeconds(0.5f);
        Assert.True(second.IsPlaying);
        Assert.False(second.IsPaused);
        Assert.True(pool.IsPlaying(other));
        Assert.True(pool.TryGetVolume(other, out float left, out _));
        Assert.Equal(0.9f, left);
        // Half a second at normal pitch gives about 0.5; had the pitch of 2 leaked over, the
        // position would be near 1.
        Assert.InRange(second.PlaybackTime, 0.45f, 0.55f);
    }
}
