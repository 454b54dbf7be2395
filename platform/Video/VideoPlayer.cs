using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Video;

/// <summary>
/// Plays a local video file. This platform has no video decoder: once prepared, the player shows the clip's poster frame
/// (<see cref="Texture"/>) for the clip's length, advancing <see cref="PlaybackTime"/> in real (unscaled) seconds times
/// <see cref="PlaybackSpeed"/>. Preparing opens the file through the engine's <see cref="IVideoProbe"/> in the next frame
/// update of an active player; <see cref="Play"/> prepares first when needed. Main thread only.
/// </summary>
public sealed class VideoPlayer : Component
{
    [EditorField] private string url = "";
    [EditorField] private bool isLooping;
    [EditorField] private float playbackSpeed = 1f;
    private bool preparing;
    private bool playWhenPrepared;
    private int prepareRequestFrame;
    private VideoClipInfo? clip;

    /// <summary>Path of the local video file. Changing it drops the prepared clip and stops playback.</summary>
    public string Url
    {
        get => url;
        set
        {
            value ??= "";
            if (value == url) return;
            url = value;
            Stop();
        }
    }

    public bool IsLooping
    {
        get => isLooping;
        set => isLooping = value;
    }

    /// <summary>Rate of playback; 1 is normal speed, 0 holds the frame.</summary>
    public float PlaybackSpeed
    {
        get => playbackSpeed;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "PlaybackSpeed must be finite and not negative.");
            playbackSpeed = value;
        }
    }

    public bool IsPrepared => clip is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public double PlaybackTime { get; private set; }

    /// <summary>Length of the prepared clip in seconds (0 before).</summary>
    public double Length => clip?.LengthSeconds ?? 0;

    /// <summary>The frame to show: the clip's poster while prepared, else null.</summary>
    public Texture2D? Texture => clip?.Poster;

    /// <summary>The last preparation error, or null.</summary>
    public string? Error { get; private set; }

    public event Action<VideoPlayer>? PrepareCompleted;

    /// <summary>Raised when playback reaches the end of the clip (each time round when looping).</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Starts preparing the clip; it is prepared in a later frame (or reports an error).</summary>
    public void Prepare()
    {
        if (IsPrepared || preparing) return;
        preparing = true;
        prepareRequestFrame = Engine.Time.FrameCount;
    }

    /// <summary>Plays from the current position, preparing first when needed. Calling it again while preparing is harmless.</summary>
    public void Play()
    {
        if (IsPrepared)
        {
            IsPlaying = true;
            return;
        }
        playWhenPrepared = true;
        Prepare();
    }

    public void Pause()
    {
        IsPlaying = false;
        playWhenPrepared = false;
    }

    /// <summary>Stops playback, rewinds and releases the prepared clip.</summary>
    public void Stop()
    {
        IsPlaying = false;
        playWhenPrepared = false;
        preparing = false;
        clip = null;
        PlaybackTime = 0;
    }

    protected override void OnUpdate()
    {
        if (preparing && Engine.Time.FrameCount > prepareRequestFrame)
        {
            FinishPrepare();
            return;
        }
        if (!IsPlaying || clip is null) return;
        PlaybackTime += Engine.Time.UnscaledDeltaTime * (double)playbackSpeed;
        if (PlaybackTime < clip.LengthSeconds) return;
        if (isLooping)
        {
            PlaybackTime %= clip.LengthSeconds;
        }
        else
        {
            PlaybackTime = clip.LengthSeconds;
            IsPlaying = false;
        }
        LoopPointReached?.Invoke(this);
    }

    private void FinishPrepare()
    {
        preparing = false;
        var probe = Engine.GetService<IVideoProbe>();
        string error;
        if (probe is null)
        {
            error = "no video service is registered";
        }
        else if (probe.TryOpen(url, out var opened, out error))
        {
            clip = opened;
            Error = null;
            PlaybackTime = 0;
            PrepareCompleted?.Invoke(this);
            if (playWhenPrepared && clip is not null) IsPlaying = true;
            playWhenPrepared = false;
            return;
        }
        playWhenPrepared = false;
        Error = error;
        Log.Warning("Video '{0}': {1}.", Name, error);
        ErrorReceived?.Invoke(this, error);
    }
}
