/*
 * Checks how long an audio source counts as playing and what it tells the output. Build supplies
 * an engine and a source with a silent clip of known length, and the tests then step the engine
 * and read IsPlaying just before and just after the expected end. The default output is not
 * available here, so playback length comes from engine steps and not from a device. One test swaps
 * in a recording output to see the calls that a device would get.
 */
using PoseClash.Platform.Audio;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Anim.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// The caller owns the returned engine, so the tests put it in a using variable. The clip is
    /// set but not started, and one step has already run.
    /// </summary>
    private static (Engine Engine, AudioSource Source) Build(float clipSeconds = 1f)
    {
        var engine = TestEngine.Create();
        var source = engine.Scene.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Tone(clipSeconds);
        engine.Step(TestEngine.Frame);
        return (engine, source);
    }

    /// <summary>
    /// At 1000 samples a second, 0.5 seconds becomes 500 samples. They are all zero, as only the
    /// length matters to these tests.
    /// </summary>
    private static AudioClip Tone(float seconds, string name = "tone") => new(name, new float[(int)(seconds * 1000)], 1000);

    [Theory]
    [InlineData(ClipNames.Footstep)]
    [InlineData(ClipNames.Victory)]
    [InlineData(ClipNames.BreakingWeapon)]
    [InlineData(ClipNames.DestroyTower)]
    public void Play_WithoutDevice_ReportsPlayingForTheClipsLength_ThenStops(string clipName)
    {
        var (engine, source) = Build();
        using var scope = engine;
        var clip = AudioSystem.For(engine).Library.Find(clipName)!;
        Assert.False(AudioSystem.For(engine).Output.IsAvailable);
        source.Clip = clip;
        source.Play();

        // Stopping two frames short and then going three further brackets the end, so the test
        // tolerates about a frame of rounding either way.
        engine.StepSeconds(clip.Length - 2 * TestEngine.Frame);
        Assert.True(source.IsPlaying);
        engine.StepSeconds(3 * TestEngine.Frame);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_KeepsPlaying_UntilLoopIsTurnedOff_ThenEndsWithTheCurrentRound()
    {
        var (engine, source) = Build(0.5f);
        using var scope = engine;
        source.Loop = true;
        source.Play();
        // With a 0.5 second clip, 2.1 seconds is four rounds plus 0.1. After Loop is turned off,
        // 0.35 more reaches 0.45 of the round, still playing, and another 0.1 passes its end.
        engine.StepSeconds(2.1f);
        Assert.True(source.IsPlaying);

        source.Loop = false;
        engine.StepSeconds(0.35f);
        Assert.True(source.IsPlaying);
        engine.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_ChangesHowLongTheClipPlays_AndTimeScaleDoesNot()
    {
        var (engine, source) = Build(1f);
        using var scope = engine;
        engine.Time.TimeScale = 0.1f;
        source.Pitch = 2f;
        source.Play();
        // At pitch 2 the one-second clip lasts 0.5 seconds, so it plays at 0.45 and has ended at
        // 0.55. If the time scale of 0.1 counted, it would last 5 seconds.
        engine.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        engine.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_HoldsThePosition_UnPauseGoesOn()
    {
        var (engine, source) = Build(1f);
        using var scope = engine;
        source.Play();
        engine.StepSeconds(0.5f);
        source.Pause();
        float at = source.PlaybackTime;
        // The wait is twice the clip's length, so a position that still moved would end the sound.
        // After UnPause, 0.5 + 0.4 is within the clip and 0.2 more is past it.
        engine.StepSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(at, source.PlaybackTime);

        source.UnPause();
        engine.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
        engine.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOneShot_CountsAsPlaying_AndStopEndsEverything()
    {
        var (engine, source) = Build(1f);
        using var scope = engine;
        source.PlayOneShot(Tone(0.5f, "blip"), 0.5f);
        engine.StepSeconds(0.3f);
        Assert.True(source.IsPlaying);
        engine.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(Tone(2f, "long"));
        engine.Step(TestEngine.Frame);
        // The clip and the one-shot are both running here. Stop must end the two at once, as the
        // checks follow without another step.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.For(engine).ActiveVoiceCount);
    }

    [Fact]
    public void DisablingTheSource_StopsIt_PlayOnEnableStartsItAgain()
    {
        var (engine, source) = Build(1f);
        using var scope = engine;
        source.PlayOnEnable = true;
        source.Play();
        engine.Step(TestEngine.Frame);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);

        // No second call to Play is made: PlayOnEnable alone has to restart the sound once the
        // object is active again.
        source.SceneObject.SetActive(true);
        engine.Step(TestEngine.Frame);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_OnAnInactiveSource_IsReportedAndPlaysNothing()
    {
        var (engine, source) = Build(1f);
        using var scope = engine;
        using var log = new LogRecorder();
        source.Enabled = false;

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.True(log.Contains(LogLevel.Warning, "cannot play"));
    }

    [Fact]
    public void Output_HearsWhatTheModelDecides()
    {
        var (engine, source) = Build(0.5f);
        using var scope = engine;
        var audio = AudioSystem.For(engine);
        var output = new RecordingOutput();
        audio.SetOutput(output);
        source.Volume = 0.8f;
        source.Play();
        // The start call must still carry 0.8, so Play reaches the output before this change,
        // which arrives as a separate gains call.
        source.Volume = 0.4f;
        engine.StepSeconds(0.3f);
        var second = new RecordingOutput();
        // Swapping outputs in mid-sound must stop the voice on the old one and start it on the new
        // one with the current gain and position. The 0.3 seconds after that take the 0.5 second
        // clip past its end, hence the last stop.
        audio.SetOutput(second);
        engine.StepSeconds(0.3f);

        Assert.Equal("start tone 0.8 0.8 loop=False at 0", output.Calls[0]);
        Assert.Equal("gains 0.4 0.4", output.Calls[1]);
        Assert.Equal("stop", output.Calls[^1]);
        // Only the beginning is compared, because the offset is a sum of frames and may print
        // further digits, such as 0.31.
        Assert.StartsWith("start tone 0.4 0.4 loop=False at 0.3", second.Calls[0]);
        Assert.Equal("stop", second.Calls[^1]);
    }

    /// <summary>
    /// Turns each call into a line of text so that tests can compare order and values. Numbers use
    /// the invariant culture, which keeps the decimal point the same on machines with other
    /// regional settings, and are rounded to two decimals. Voice ids are left out, as is the rate
    /// passed to Start.
    /// </summary>
    internal sealed class RecordingOutput : IAudioOutput
    {
        public List<string> Calls { get; } = new();

        public bool IsAvailable => true;

        public void Start(int voiceId, AudioClip clip, float leftGain, float rightGain, float rate, bool loop, float offsetSeconds) =>
            Calls.Add(FormattableString.Invariant($"start {clip.Name} {leftGain:0.##} {rightGain:0.##} loop={loop} at {offsetSeconds:0.##}"));

        public void SetGains(int voiceId, float leftGain, float rightGain) => Calls.Add(FormattableString.Invariant($"gains {leftGain:0.##} {rightGain:0.##}"));

        public void SetRate(int voiceId, float rate) => Calls.Add(FormattableString.Invariant($"rate {rate:0.##}"));

        public void SetLoop(int voiceId, bool loop) => Calls.Add($"loop {loop}");

        public void SetPaused(int voiceId, bool paused) => Calls.Add($"paused {paused}");

        public void Stop(int voiceId) => Calls.Add("stop");
    }
}
