using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Audio;

/// <summary>
/// Plays a clip (music, ambience, loops) and one-shots on top of it. Volume 0..1, pitch as a speed factor (0.01..3).
/// <see cref="IsPlaying"/> holds for the clip's length (forever when looping) from the frame after <see cref="Play"/>,
/// whether or not a device is there. Disabling the source or its object stops it; <see cref="PlayOnEnable"/> starts the
/// clip whenever it is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    [EditorField] private AudioClip? clip;
    [EditorField] private bool loop;
    [EditorField] private float volume = 1f;
    [EditorField] private float pitch = 1f;
    [EditorField] private bool mute;
    [EditorField] private bool playOnEnable;

    private readonly List<(VoiceHandle Voice, float Scale)> oneShots = new();
    private VoiceHandle main;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            if (main.IsSet) StopMain();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main.IsLive) Audio.SetRepeats(main, value ? -1 : 0);
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            ApplyGains();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.01f, 3f);
            if (main.IsLive) Audio.SetRate(main, pitch);
            foreach (var (v, _) in oneShots) Audio.SetRate(v, pitch);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyGains();
        }
    }

    public bool PlayOnEnable { get => playOnEnable; set => playOnEnable = value; }

    /// <summary>True while the clip plays (not paused) or a one-shot of this source is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main.Live is { Paused: false }) return true;
            foreach (var (v, _) in oneShots)
                if (v.IsLive) return true;
            return false;
        }
    }

    public bool IsPaused => main.Live is { Paused: true };

    /// <summary>Seconds into the clip (within the current repeat).</summary>
    public float PlaybackTime => main.Live is { } v ? (float)v.Position : 0f;

    /// <summary>Plays the clip from its start (restarting it when it plays already).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning("AudioSource on '{0}' is not active; it cannot play.", Name);
            return;
        }
        if (main.IsSet) StopMain();
        if (clip is null) return;
        main = Audio.Start(clip, Gain(1f), Gain(1f), pitch, loop ? -1 : 0);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (main.IsSet) StopMain();
        foreach (var (v, _) in oneShots) Audio.Stop(v);
        oneShots.Clear();
    }

    public void Pause()
    {
        Audio.SetPaused(main, true);
    }

    public void UnPause()
    {
        Audio.SetPaused(main, false);
    }

    /// <summary>Plays <paramref name="oneShot"/> once at this source's volume × <paramref name="volumeScale"/>, over the clip.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!IsActiveAndEnabled)
        {
            Log.Warning("AudioSource on '{0}' is not active; it cannot play.", Name);
            return;
        }
        oneShots.RemoveAll(static o => !o.Voice.IsLive);
        float scale = Math.Max(0f, float.IsFinite(volumeScale) ? volumeScale : 0f);
        oneShots.Add((Audio.Start(oneShot, Gain(scale), Gain(scale), pitch, 0), scale));
    }

    protected override void OnEnable()
    {
        if (playOnEnable && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    private AudioSystem Audio => AudioSystem.For(Engine);

    private float Gain(float scale) => mute ? 0f : Math.Min(1f, volume * scale);

    private void ApplyGains()
    {
        if (!main.IsSet && oneShots.Count == 0) return;
        Audio.SetGains(main, Gain(1f), Gain(1f));
        foreach (var (v, scale) in oneShots) Audio.SetGains(v, Gain(scale), Gain(scale));
    }

    private void StopMain()
    {
        Audio.Stop(main);
        main = default;
    }
}
