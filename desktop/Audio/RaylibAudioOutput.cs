/*
 * Maps voice ids from the audio model to raylib sound aliases. Start uploads a clip on first use
 * through SoundOf and plays an alias of it, so several voices can share one clip's samples while
 * keeping their own volume, pan and pitch. The setters and Stop look the id up in the voice table
 * and ignore ids they do not find. Run must be called each frame to keep loops going, and Dispose
 * releases aliases, then sounds, then the device.
 */
using PoseClash.Platform;
using PoseClash.Platform.Audio;
using Raylib_cs;

namespace PoseClash.Desktop.Audio;

/// <summary>
/// Plays the audio model's voices on the machine's audio device. Without a device (<see cref="IsAvailable"/> false) every
/// call does nothing and the model keeps its state. Raylib sounds do not loop, so looping voices are restarted by
/// <see cref="Run"/> when they run out.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IFrameSystem, IDisposable
{
    /// <summary>
    /// One uploaded sound per clip object, compared by reference and kept until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Start alone adds entries and Stop alone removes them, so a voice that has finished stays
    /// here until it is stopped. Without a device the table stays empty, which is why the other
    /// calls need no device check.
    /// </summary>
    private readonly Dictionary<int, (Sound Alias, bool Loop, bool Paused)> voices = new();
    private readonly List<int> restart = new();

    public RaylibAudioOutput()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
    }

    public bool IsAvailable { get; }

    public void Start(int voiceId, AudioClip clip, float leftGain, float rightGain, float rate, bool loop, float offsetSeconds)
    {
        if (!IsAvailable) return;
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        voices[voiceId] = (alias, loop, false);
        Apply(alias, leftGain, rightGain);
        Raylib.SetSoundPitch(alias, rate);
        Raylib.PlaySound(alias);
    }

    public void SetGains(int voiceId, float leftGain, float rightGain)
    {
        if (voices.TryGetValue(voiceId, out var v)) Apply(v.Alias, leftGain, rightGain);
    }

    public void SetRate(int voiceId, float rate)
    {
        if (voices.TryGetValue(voiceId, out var v)) Raylib.SetSoundPitch(v.Alias, rate);
    }

    public void SetLoop(int voiceId, bool loop)
    {
        if (voices.TryGetValue(voiceId, out var v)) voices[voiceId] = v with { Loop = loop };
    }

    public void SetPaused(int voiceId, bool paused)
    {
        if (!voices.TryGetValue(voiceId, out var v)) return;
        if (paused) Raylib.PauseSound(v.Alias);
        else Raylib.ResumeSound(v.Alias);
        // Remembered for Run: raylib reports a paused sound as not playing, so without the flag a
        // paused loop would be started again.
        voices[voiceId] = v with { Paused = paused };
    }

    public void Stop(int voiceId)
    {
        // Removing the entry first makes a second Stop for the same id do nothing.
        if (!voices.Remove(voiceId, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    /// <summary>Once a frame: restarts looping voices whose sound ran out.</summary>
    public void Run(Engine engine)
    {
        if (voices.Count == 0) return;
        restart.Clear();
        foreach (var (id, v) in voices)
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Alias)) restart.Add(id);
        foreach (var id in restart) Raylib.PlaySound(voices[id].Alias);
    }

    /// <summary>
    /// Turns two channel gains into a volume and a pan. Gains of 0.8 and 0.4 give volume 0.8 and
    /// pan 0.5 + 0.4 / 1.6 = 0.75, towards the left. Two zero gains use the centre, which avoids
    /// dividing by zero.
    /// </summary>
    private static void Apply(Sound sound, float left, float right)
    {
        float volume = Math.Max(left, right);
        Raylib.SetSoundVolume(sound, volume);
        // raylib's pan runs from 1 (left) to 0 (right).
        float pan = volume <= 0f ? 0.5f : 0.5f + (left - right) / (2f * volume);
        Raylib.SetSoundPan(sound, Math.Clamp(pan, 0f, 1f));
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var samples = clip.Samples;
        // Allocated with raylib's own allocator because UnloadWave frees it. LoadSoundFromWave
        // makes its own copy, so the wave can be released straight after.
        var data = (float*)Raylib.MemAlloc((uint)(samples.Length * sizeof(float)));
        samples.CopyTo(new Span<float>(data, samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 32,
            Channels = 1,
            Data = data,
        };
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        // Loops over a copy of the keys because Stop removes from the table. Aliases go before the
        // sounds below, whose sample data they share.
        foreach (var id in voices.Keys.ToArray()) Stop(id);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        if (IsAvailable) Raylib.CloseAudioDevice();
    }
}
