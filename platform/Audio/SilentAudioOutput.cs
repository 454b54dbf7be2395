/*
 * Accepts every voice call and discards it, holding no state, so calls may come in any order and
 * playback progress has to be tracked by the caller.
 */
namespace PoseClash.Platform.Audio;

/// <summary>The output without a device: every voice plays in silence.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>
    /// Constant, so no call, not even a start, changes the answer.
    /// </summary>
    public bool IsAvailable => false;

    public void Start(int voiceId, AudioClip clip, float leftGain, float rightGain, float rate, bool loop, float offsetSeconds)
    {
    }

    public void SetGains(int voiceId, float leftGain, float rightGain)
    {
    }

    public void SetRate(int voiceId, float rate)
    {
    }

    public void SetLoop(int voiceId, bool loop)
    {
    }

    public void SetPaused(int voiceId, bool paused)
    {
    }

    /// <summary>
    /// No ids are recorded, so an unknown or repeated id is simply ignored.
    /// </summary>
    public void Stop(int voiceId)
    {
    }
}
