/*
 * Drives the one-shot and loop channels of SoundManager through simulated time and checks what
 * reaches the pool, the loop audio sources and the settings store. One-shots are observed through
 * Pool by OneShotSoundId, loops through loopAudioSource or AudioSourceSet.LoopList. Loops are held
 * at volume zero until the logo screen ends, so tests that need an audible loop channel start from
 * Loaded, which runs past that point, while tests of the early phase build a StudioScene
 * themselves. With nothing stored, both channels have a volume of 0.5, which many expected values
 * build on.
 */
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Audio;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Settings;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Core;

public sealed class SoundManagerTests
{
    [Fact]
    public void BeforeTheLogoEnds_LoopsPlayAtZero_OneShotsAtTheirStoredVolume_ThenTheLoopChannelComesOn()
    {
        // The volumes are stored before the scene exists, so the manager meets them as values
        // saved by an earlier run.
        var settings = new MemorySettingsStore();
        settings.SetFloat("VolumeOneShot", 0.8f);
        settings.SetFloat("VolumeLoop", 0.6f);
        using var studio = new StudioScene(settings);
        // Twenty frames are enough for the clip to load but too few for the logo to end; the two
        // assertions below confirm both conditions.
        studio.Frames(20);
        Assert.True(LogoScreenActive());
        Assert.NotNull(SoundManager.GetClip(ClipNames.MusicLoop));

        SoundManager.PlayLoop(ClipNames.MusicLoop);
        SoundManager.PlayOneShot(ClipNames.Victory);
        var loop = studio.Sound.loopAudioSource!;
        Assert.True(loop.IsPlaying);
        Assert.Equal(0f, loop.Volume);
        // A call without a scale plays at half the channel volume: 0.8 × 0.5 = 0.4. The logo does
        // not silence one-shots.
        Assert.Equal(0.4f, OneShotVolume(), 5);

        // Passing the end of the logo raises the volume of the source that is already playing, so
        // the loop need not be started again.
        studio.Seconds(2.1f);
        Assert.Equal(0.6f, loop.Volume);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void OneShot_VolumeScale_MultipliesTheChannelVolume_AndSetVolumeOneShotChangesTheLastStream()
    {
        using var studio = Loaded();
        SoundManager.PlayOneShot(ClipNames.Victory, 1f);
        Assert.Equal(0.5f, OneShotVolume(), 5);
        // Sets the playing stream directly to 0.1, not to 0.1 times the channel volume, and leaves
        // the VolumeOneShot property at 0.5.
        SoundManager.SetVolumeOneShot(0.1f);
        Assert.Equal(0.1f, OneShotVolume(), 5);
        Assert.Equal(0.5f, SoundManager.VolumeOneShot);
        SoundManager.StopOneShot();
        Assert.False(SoundManager.Pool!.IsPlaying(SoundManager.OneShotSoundId));
    }

    [Fact]
    public void TimedLoop_ThenAnUntimedOne_BothPlay_AndBothStopAtTheFirstCallsTime()
    {
        using var studio = Loaded();
        // Only this call sets a stop time. The second call's 0 means no time limit of its own, and
        // it neither cancels nor extends the pending stop, which later ends both loops.
        SoundManager.PlayLoop(ClipNames.MusicLoop, 3f);
        SoundManager.PlayLoop(ClipNames.Ambience, 0f);
        var sources = SoundManager.AudioSourceSet!.LoopList;
        Assert.Equal(2, sources.Count);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        // 2.9 seconds is just inside the limit of 3; the further 0.2 brings the total to 3.1, just
        // past it.
        studio.Seconds(2.9f);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        studio.Seconds(0.2f);
        Assert.All(sources, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void TwoLoops_UseTwoSources_StopStopsBoth_AndTheNextLoopReusesTheFirst()
    {
        using var studio = Loaded();
        SoundManager.VolumeLoop = 0.3f;
        SoundManager.PlayLoop(ClipNames.MusicLoop);
        SoundManager.PlayLoop(ClipNames.Ambience);
        var sources = SoundManager.AudioSourceSet!.LoopList;
        Assert.Equal(2, sources.Count);
        // The second source must take the channel volume as well, not only the one assigned in the
        // scene.
        Assert.Equal(0.3f, sources[1].Volume);
        Assert.Equal(ClipNames.Ambience, sources[1].Clip!.Name);
        SoundManager.StopLoop();
        Assert.All(sources, s => Assert.False(s.IsPlaying));
        Assert.All(sources, s => Assert.False(s.Loop));
        // With both sources idle, the first in the list is taken and no third one is added.
        SoundManager.PlayLoop(ClipNames.BossMusic);
        Assert.Equal(2, sources.Count);
        Assert.True(sources[0].IsPlaying);
        Assert.Equal(ClipNames.BossMusic, sources[0].Clip!.Name);
        Assert.False(sources[1].IsPlaying);
    }

    [Fact]
    public void DelayedOneShots_ANewerCallReplacesThePendingOne()
    {
        using var studio = Loaded();
        // Due at 0.5 seconds, but the call made at 0.2 replaces it with one due at 0.7.
        SoundManager.DelayPlayOneShot(0.5f, ClipNames.Victory);
        studio.Seconds(0.2f);
        SoundManager.DelayPlayOneShot(0.5f, ClipNames.ButtonClick);
        studio.Seconds(0.4f);
        // At 0.6 seconds the first request would already have played, so an id of 0 proves that it
        // was dropped. At 0.75 the second one has played.
        Assert.Equal(0, SoundManager.OneShotSoundId);
        studio.Seconds(0.15f);
        // Stream ids count from 1: only one of the two delayed one-shots played.
        Assert.Equal(1, SoundManager.OneShotSoundId);
        // Runs on for another second to show that no late one-shot follows.
        studio.Seconds(1f);
        Assert.Equal(1, SoundManager.OneShotSoundId);
    }

    [Fact]
    public void DelayedLoop_StartsAfterRealSeconds_UnlessStopLoopCancelsIt()
    {
        using var studio = Loaded();
        // A time scale of zero freezes game time, so the loop can start only if the delay is
        // counted in unscaled seconds.
        studio.Engine.Time.TimeScale = 0f;
        SoundManager.PlayLoop(0.5f, 0f, ClipNames.MusicLoop);
        studio.Seconds(0.6f);
        Assert.True(studio.Sound.loopAudioSource!.IsPlaying);
        SoundManager.StopLoop();
        SoundManager.PlayLoop(0.5f, 0f, ClipNames.Ambience);
        // Comes before the half second is over, so it has to cancel the pending start; the earlier
        // StopLoop ended a loop that was already playing.
        SoundManager.StopLoop();
        studio.Seconds(0.6f);
        Assert.False(studio.Sound.loopAudioSource.IsPlaying);
    }

    [Fact]
    public void Mute_StoresTheRestoreValue_AndUnmuteBringsItBack()
    {
        using var studio = Loaded();
        SoundManager.VolumeOneShot = 0.8f;
        SoundManager.MuteOneShot = true;
        // Muting moves the current volume into the PreVolume key, writes 0 as the volume and 1 as
        // the flag. The default of -1 tells a missing key from a stored 0.
        Assert.Equal(0.8f, studio.Settings.GetFloat("PreVolumeOneShot", -1f));
        Assert.Equal(0f, studio.Settings.GetFloat("VolumeOneShot", -1f));
        Assert.Equal(1, studio.Settings.GetInt("MuteOneShot", -1));
        SoundManager.MuteOneShot = false;
        Assert.Equal(0.8f, SoundManager.VolumeOneShot);
        // Unmuting moves the value back and leaves 0 in its old place.
        Assert.Equal(0f, SoundManager.PreVolumeOneShot);
        Assert.Equal(0, studio.Settings.GetInt("MuteOneShot", -1));
    }

    [Fact]
    public void Mute_OfAnAlreadyMutedChannel_StoresZeroAsTheRestoreValue()
    {
        using var studio = Loaded();
        SoundManager.VolumeLoop = 0.7f;
        SoundManager.MuteLoop = true;
        // The second mute saves the current volume, by now 0, over the 0.7, so the unmute below
        // restores 0.
        SoundManager.MuteLoop = true;
        Assert.Equal(0f, SoundManager.PreVolumeLoop);
        SoundManager.MuteLoop = false;
        Assert.Equal(0f, SoundManager.VolumeLoop);
        Assert.Equal(0f, studio.Sound.loopAudioSource!.Volume);
    }

    [Fact]
    public void VolumesAndMutes_SurviveARestart()
    {
        var settings = new MemorySettingsStore();
        // The first scene is disposed before the second is built, so the settings store is all
        // that carries over.
        using (var first = Loaded(settings))
        {
            SoundManager.VolumeOneShot = 0.9f;
            SoundManager.VolumeLoop = 0.4f;
            SoundManager.MuteLoop = true;
        }
        using var second = new StudioScene(settings);
        Assert.Equal(0.9f, SoundManager.VolumeOneShot);
        Assert.True(SoundManager.MuteLoop);
        Assert.False(SoundManager.MuteOneShot);
        Assert.Equal(0f, SoundManager.VolumeLoop);
        Assert.Equal(0.4f, SoundManager.PreVolumeLoop);
        // Goes past the logo, so that the volume of 0 asserted next comes from the restored mute
        // and not from the logo phase.
        second.Seconds(2.1f);
        SoundManager.PlayLoop(ClipNames.MusicLoop);
        Assert.Equal(0f, second.Sound.loopAudioSource!.Volume);
        SoundManager.MuteLoop = false;
        Assert.Equal(0.4f, second.Sound.loopAudioSource.Volume);
    }

    [Fact]
    public void PauseAndResume_BeforeTheLogoEnds_ApplyTheStoredVolumesEarly()
    {
        using var studio = new StudioScene();
        studio.Frames(2);
        SoundManager.PlayLoop(ClipNames.MusicLoop);
        studio.Engine.Application.SetPaused(true);
        Assert.Equal(0f, studio.Sound.loopAudioSource!.Volume);
        // Resuming applies the stored volume of 0.5 to the loop source although the logo has not
        // ended; pausing alone leaves it at 0.
        studio.Engine.Application.SetPaused(false);
        Assert.Equal(0.5f, studio.Sound.loopAudioSource.Volume);
    }

    [Fact]
    public void Disabled_PlaysNothing_ButThePropertiesStillUseTheStore()
    {
        // The flag must be set before the first frames, after which Instance and Pool are still
        // null. Play calls then do nothing, but volume properties write to the settings store
        // without an instance.
        using var studio = new StudioScene(configure: s => s.Sound.disabled = true);
        studio.Frames(2);
        Assert.Null(SoundManager.Instance);
        SoundManager.PlayOneShot(ClipNames.Victory);
        SoundManager.PlayLoop(ClipNames.MusicLoop);
        Assert.Null(SoundManager.Pool);
        Assert.False(studio.Sound.loopAudioSource!.IsPlaying);
        SoundManager.VolumeLoop = 0.25f;
        Assert.Equal(0.25f, studio.Settings.GetFloat("VolumeLoop", -1f));
    }

    [Fact]
    public void WithoutAManager_EveryCallIsANoOp()
    {
        // The manager is destroyed during configuration and a frame is run before the calls. The
        // test passes if none of them throws and no source set has been created.
        using var studio = new StudioScene(configure: s => s.Sound.SceneObject.Destroy());
        studio.Frames(1);
        SoundManager.PlayOneShot(ClipNames.Victory);
        SoundManager.PlayLoop(ClipNames.MusicLoop, 2f);
        SoundManager.DelayPlayOneShot(0.1f, ClipNames.Victory);
        SoundManager.Stop();
        SoundManager.RestoreSoundState();
        SoundManager.PlayButtonSound();
        Assert.Null(SoundManager.AudioSourceSet);
    }

    [Fact]
    public void UnknownClipName_IsReportedAndPlaysNothing()
    {
        using var studio = Loaded();
        // Created after loading, so it records only what the calls below log.
        using var log = new LogRecorder();
        SoundManager.PlayOneShot("no_such_clip");
        SoundManager.PlayLoop("no_such_clip");
        Assert.Equal(0, SoundManager.OneShotSoundId);
        Assert.False(studio.Sound.loopAudioSource!.IsPlaying);
        Assert.True(log.Contains(LogLevel.Warning, "no_such_clip"));
        // Asking again for a name that was already reported must add no line, which keeps a
        // repeated bad call from flooding the log.
        int lines = log.Lines.Count;
        SoundManager.PlayOneShot("no_such_clip");
        Assert.Equal(lines, log.Lines.Count);
    }

    [Fact]
    public void LoopClipStillLoading_PlaysNothing_WhileItsOneShotAlreadyPlays()
    {
        using var studio = new StudioScene();
        // After one frame GetClip still returns null. A loop needs that clip and starts nothing,
        // while the one-shot goes through the pool and already gets a stream id.
        studio.Frames(1);
        Assert.Null(SoundManager.GetClip(ClipNames.Victory));
        SoundManager.PlayOneShot(ClipNames.Victory);
        SoundManager.PlayLoop(ClipNames.Victory);
        Assert.NotEqual(0, SoundManager.OneShotSoundId);
        Assert.False(studio.Sound.loopAudioSource!.IsPlaying);
    }

    [Fact]
    public void ButtonSound_PlaysTheButtonClipAtHalfScale()
    {
        using var studio = Loaded(configure: s => s.Sound.buttonClipIndex = 3);
        SoundManager.PlayButtonSound();
        // The default channel volume times the button scale: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, OneShotVolume(), 5);
    }

    /// <summary>
    /// Builds a scene and runs it for 2.1 seconds, past the end of the logo, so loop volumes apply
    /// at once. The caller owns the scene and must dispose it.
    /// </summary>
    private static StudioScene Loaded(MemorySettingsStore? settings = null, Action<StudioScene>? configure = null)
    {
        var studio = new StudioScene(settings, configure: configure);
        studio.Seconds(2.1f);
        return studio;
    }

    private static bool LogoScreenActive() => Tindale.Standard.UI.LogoScreen.Active;

    /// <summary>
    /// Reads the volume of the latest one-shot from the pool. It fails if the pool does not know
    /// the stream or if left and right differ, so one number can stand for both.
    /// </summary>
    private static float OneShotVolume()
    {
        Assert.True(SoundManager.Pool!.TryGetVolume(SoundManager.OneShotSoundId, out float left, out float right));
        Assert.Equal(left, right);
        return left;
    }
}
