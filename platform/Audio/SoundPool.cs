using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Audio;

/// <summary>
/// A native-style sound pool for low-latency one-shots: sounds are loaded by path (ids from 1), each play returns a
/// stream id (counted from 1; 0 when nothing plays) whose volume, rate, loop and pause can be changed until it ends.
/// At most <see cref="MaxStreams"/> streams play at once: a new stream takes the place of the lowest-priority one (the
/// oldest of equal priority) unless all playing streams have a higher priority, in which case it does not play.
/// Volumes are 0..1 per channel, rates 0.5..2, loop 0 = once, n = n more times, -1 = forever. Ended and unknown streams
/// are ignored by every call. Made by <see cref="AudioSystem.CreateSoundPool"/>.
/// </summary>
public sealed class SoundPool
{
    private readonly AudioSystem audio;
    private readonly List<AudioClip?> sounds = new();
    private readonly Dictionary<int, VoiceHandle> streams;
    private readonly List<int> ended;
    private int nextStreamId = 1;
    private bool released;

    internal SoundPool(AudioSystem audio, int maxStreams)
    {
        this.audio = audio;
        MaxStreams = maxStreams;
        // Sized for a full pool up front, so playing never grows them.
        int capacity = Math.Min(maxStreams, 64);
        streams = new Dictionary<int, VoiceHandle>(capacity);
        ended = new List<int>(capacity);
    }

    public int MaxStreams { get; }

    /// <summary>Streams playing or paused.</summary>
    public int ActiveStreams
    {
        get
        {
            Prune();
            return streams.Count;
        }
    }

    /// <summary>Loads the sound at <paramref name="path"/> (see <see cref="AudioLibrary"/>); its id, or 0 when there is none.</summary>
    public int Load(string path, int priority = 1)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (released) return 0;
        var clip = audio.Library.FindByPath(path);
        if (clip is null)
        {
            Log.Warning("SoundPool: no sound at '{0}'.", path);
            return 0;
        }
        sounds.Add(clip);
        return sounds.Count;
    }

    public bool IsLoaded(int soundId) => Sound(soundId) is not null;

    /// <summary>Plays a loaded sound; returns the stream id, or 0 when the sound is unknown or every stream is busy with a higher priority.</summary>
    public int Play(int soundId, float leftVolume, float rightVolume, int priority, int loop, float rate)
    {
        var clip = Sound(soundId);
        if (clip is null || released) return 0;
        Prune();
        if (streams.Count >= MaxStreams)
        {
            Voice? victim = null;
            VoiceHandle victimHandle = default;
            foreach (var handle in streams.Values)
            {
                var v = handle.Live!;
                if (victim is null || v.Priority < victim.Priority || (v.Priority == victim.Priority && v.StartOrder < victim.StartOrder))
                {
                    victim = v;
                    victimHandle = handle;
                }
            }
            if (victim!.Priority > priority) return 0;
            streams.Remove(victim.StreamId);
            audio.Stop(victimHandle);
        }
        int streamId = nextStreamId++;
        var voice = audio.Start(clip, Volume(leftVolume), Volume(rightVolume), Rate(rate), loop < 0 ? -1 : loop, streamId, priority);
        streams[streamId] = voice;
        return streamId;
    }

    public void Stop(int streamId)
    {
        if (!streams.Remove(streamId, out var voice)) return;
        audio.Stop(voice);
    }

    public void Pause(int streamId)
    {
        if (Stream(streamId) is { } v) audio.SetPaused(new VoiceHandle(v), true);
    }

    public void Resume(int streamId)
    {
        if (Stream(streamId) is { } v) audio.SetPaused(new VoiceHandle(v), false);
    }

    public void SetVolume(int streamId, float leftVolume, float rightVolume)
    {
        if (Stream(streamId) is { } v) audio.SetGains(new VoiceHandle(v), Volume(leftVolume), Volume(rightVolume));
    }

    public void SetRate(int streamId, float rate)
    {
        if (Stream(streamId) is { } v) audio.SetRate(new VoiceHandle(v), Rate(rate));
    }

    public void SetLoop(int streamId, int loop)
    {
        if (Stream(streamId) is { } v) audio.SetRepeats(new VoiceHandle(v), loop < 0 ? -1 : loop);
    }

    public void SetPriority(int streamId, int priority)
    {
        if (Stream(streamId) is { } v) v.Priority = priority;
    }

    /// <summary>Pauses every stream (the application went to the background).</summary>
    public void AutoPause()
    {
        foreach (var v in streams.Values) audio.SetPaused(v, true);
    }

    public void AutoResume()
    {
        foreach (var v in streams.Values) audio.SetPaused(v, false);
    }

    /// <summary>Forgets a loaded sound; streams playing it carry on.</summary>
    public bool Unload(int soundId)
    {
        if (Sound(soundId) is null) return false;
        sounds[soundId - 1] = null;
        return true;
    }

    /// <summary>Stops every stream and forgets every sound; the pool plays nothing afterwards.</summary>
    public void Release()
    {
        foreach (var v in streams.Values) audio.Stop(v);
        streams.Clear();
        sounds.Clear();
        released = true;
    }

    /// <summary>True while the stream plays (not paused).</summary>
    public bool IsPlaying(int streamId) => Stream(streamId) is { Paused: false };

    public bool IsPaused(int streamId) => Stream(streamId) is { Paused: true };

    /// <summary>The stream's current volumes; false once it has ended.</summary>
    public bool TryGetVolume(int streamId, out float leftVolume, out float rightVolume)
    {
        var v = Stream(streamId);
        leftVolume = v?.Left ?? 0f;
        rightVolume = v?.Right ?? 0f;
        return v is not null;
    }

    /// <summary>The stream's rate, or 0 once it has ended.</summary>
    public float GetRate(int streamId) => Stream(streamId)?.Rate ?? 0f;

    private AudioClip? Sound(int soundId) => soundId >= 1 && soundId <= sounds.Count ? sounds[soundId - 1] : null;

    private Voice? Stream(int streamId)
    {
        if (!streams.TryGetValue(streamId, out var handle)) return null;
        if (handle.Live is { } v) return v;
        streams.Remove(streamId);
        return null;
    }

    private void Prune()
    {
        foreach (var (id, v) in streams)
            if (!v.IsLive) ended.Add(id);
        foreach (int id in ended) streams.Remove(id);
        ended.Clear();
    }

    private static float Volume(float v) => Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f);

    private static float Rate(float r) => Math.Clamp(float.IsFinite(r) ? r : 1f, 0.5f, 2f);
}
