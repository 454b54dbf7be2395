namespace PoseClash.Platform.Audio;

/// <summary>
/// Where voices are heard. The audio model (sources, the sound pool) decides what plays, for how long and how loud, and
/// tells the output; the desktop back end implements it with the audio device, <see cref="SilentAudioOutput"/> plays
/// nothing. A voice id is used once. Gains are 0..1 per channel, rate 1 = normal speed and pitch. All calls come on the
/// main thread.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when there is no device; the model keeps its full state either way.</summary>
    bool IsAvailable { get; }

    void Start(int voiceId, AudioClip clip, float leftGain, float rightGain, float rate, bool loop, float offsetSeconds);

    void SetGains(int voiceId, float leftGain, float rightGain);

    void SetRate(int voiceId, float rate);

    void SetLoop(int voiceId, bool loop);

    void SetPaused(int voiceId, bool paused);

    /// <summary>Stops the voice; also called when the model decides a voice has played to its end.</summary>
    void Stop(int voiceId);
}
