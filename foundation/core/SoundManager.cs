using System.Collections;
using PoseClash.Platform.Audio;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// The one place through which the game plays sound. Every sound is a named clip of <see cref="clipInfos"/>, played as
/// a one-shot (through the native-style sound pool) or as a loop (through the loop audio sources). Two channels,
/// one-shots and loops, each have a stored volume and mute switch. All operations are static; playing, stopping and
/// restoring do nothing while no manager is live. The loop channel stays at volume 0 until the start logo ends
/// (<see cref="RestoreSoundState"/>); one-shots play at their stored volume from the start. A second copy
/// deactivates its own object. Main thread only.
/// </summary>
public sealed partial class SoundManager : Component
{
    private const string VolumeOneShotKey = "VolumeOneShot";
    private const string VolumeLoopKey = "VolumeLoop";
    private const string PreVolumeOneShotKey = "PreVolumeOneShot";
    private const string PreVolumeLoopKey = "PreVolumeLoop";
    private const string MuteOneShotKey = "MuteOneShot";
    private const string MuteLoopKey = "MuteLoop";

    /// <summary>True turns the whole manager off: every play call is then a no-op.</summary>
    [EditorField] public bool disabled;
    [EditorField] public AudioSource? oneShotAudioSource;
    /// <summary>The first loop source; when the scene gives none the manager makes one on a child object.</summary>
    [EditorField] public AudioSource? loopAudioSource;
    /// <summary>The clip list; an entry's index is its clip index.</summary>
    [EditorField] public AudioClipInfo[] clipInfos = Array.Empty<AudioClipInfo>();
    /// <summary>Clip index of the button sound, −1 for none.</summary>
    [EditorField] public int buttonClipIndex = -1;

    private static AudioClip?[] clips = Array.Empty<AudioClip?>();
    private static Dictionary<string, int> clipNameIndexPairs = new(StringComparer.Ordinal);
    private static int[] fileIDs = Array.Empty<int>();
    private static int oneShotSoundId;
    private static SoundPool? soundPool;
    private static Routine? stopLoopRoutine;
    private static Routine? delayPlayOneShotRoutine;
    private static Routine? delayPlayLoopRoutine;
    // The manager whose sources and pool the statics hold; it stays the owner when "disabled" clears Instance.
    private static SoundManager? owner;

    public static SoundManager? Instance { get; private set; }

    /// <summary>The sound pool the one-shots play through (null until the clips load).</summary>
    internal static SoundPool? Pool => soundPool;

    /// <summary>Stream id of the last one-shot played; 0 for none yet.</summary>
    internal static int OneShotSoundId => oneShotSoundId;

    /// <summary>The one-shot source and the loop sources of the live manager (null before one is created).</summary>
    public static AudioSourceSet? AudioSourceSet { get; private set; }

    /// <summary>Get: the stored value. Set: stores the old value as the restore value, applies and stores the new one.</summary>
    public static float VolumeOneShot
    {
        get => StoredSettings.Store.GetFloat(VolumeOneShotKey, 0.5f);
        set
        {
            PreVolumeOneShot = VolumeOneShot;
            SetVolumeOneShot(value);
            StoredSettings.Store.SetFloat(VolumeOneShotKey, value);
        }
    }

    public static float VolumeLoop
    {
        get => StoredSettings.Store.GetFloat(VolumeLoopKey, 0.5f);
        set
        {
            PreVolumeLoop = VolumeLoop;
            SetVolumeLoop(value);
            StoredSettings.Store.SetFloat(VolumeLoopKey, value);
        }
    }

    /// <summary>The one-shot volume an unmute restores.</summary>
    public static float PreVolumeOneShot
    {
        get => StoredSettings.Store.GetFloat(PreVolumeOneShotKey, 0.5f);
        set => StoredSettings.Store.SetFloat(PreVolumeOneShotKey, value);
    }

    public static float PreVolumeLoop
    {
        get => StoredSettings.Store.GetFloat(PreVolumeLoopKey, 0.5f);
        set => StoredSettings.Store.SetFloat(PreVolumeLoopKey, value);
    }

    /// <summary>Set true: the channel volume becomes 0; set false: it becomes the restore value. Then the flag is stored.</summary>
    public static bool MuteOneShot
    {
        get => StoredSettings.Store.GetInt(MuteOneShotKey, 0) != 0;
        set
        {
            VolumeOneShot = value ? 0f : PreVolumeOneShot;
            StoredSettings.Store.SetInt(MuteOneShotKey, value ? 1 : 0);
        }
    }

    public static bool MuteLoop
    {
        get => StoredSettings.Store.GetInt(MuteLoopKey, 0) != 0;
        set
        {
            VolumeLoop = value ? 0f : PreVolumeLoop;
            StoredSettings.Store.SetInt(MuteLoopKey, value ? 1 : 0);
        }
    }

    /// <summary>The loaded loop clip of that name; null while it is loading or when the list has no such name.</summary>
    public static AudioClip? GetClip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return clipNameIndexPairs.TryGetValue(name, out int index) && index < clips.Length ? clips[index] : null;
    }

    /// <summary>Applies a volume to the last one-shot stream (both channels), when one was played. Stores nothing.</summary>
    public static void SetVolumeOneShot(float volumeScale)
    {
        if (oneShotSoundId != 0) soundPool?.SetVolume(oneShotSoundId, volumeScale, volumeScale);
    }

    /// <summary>Applies a volume to every loop source. Stores nothing.</summary>
    public static void SetVolumeLoop(float volumeScale)
    {
        if (AudioSourceSet is null) return;
        foreach (var source in AudioSourceSet.LoopList)
            if (source.IsAlive()) source.Volume = volumeScale;
    }

    /// <summary>Applies the stored volumes to both channels (the logo's end calls it).</summary>
    public static void RestoreSoundState()
    {
        if (!Instance.IsAlive()) return;
        SetVolumeOneShot(VolumeOneShot);
        SetVolumeLoop(VolumeLoop);
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        owner = this;
        StoredSettings.Bind(Engine.Settings);
        if (loopAudioSource is null)
        {
            Log.Info("SoundManager: no loop source in the scene; making one.");
            loopAudioSource = NewLoopSource(null);
        }
        AudioSourceSet = new AudioSourceSet(oneShotAudioSource, new List<AudioSource> { loopAudioSource });
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        if (disabled)
        {
            Instance = null;
            return;
        }
        SetVolumeOneShot(0f);
        SetVolumeLoop(0f);
        StartRoutine(LoadRoutine());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Instance != this) return;
        SetVolumeOneShot(paused ? 0f : VolumeOneShot);
        SetVolumeLoop(paused ? 0f : VolumeLoop);
    }

    protected override void OnDestroy()
    {
        if (owner == this) ClearStatics();
    }

    private static void ClearStatics()
    {
        Instance = null;
        owner = null;
        soundPool?.Release();
        soundPool = null;
        AudioSourceSet = null;
        clips = Array.Empty<AudioClip?>();
        clipNameIndexPairs = new Dictionary<string, int>(StringComparer.Ordinal);
        fileIDs = Array.Empty<int>();
        oneShotSoundId = 0;
        reportedNames.Clear();
        stopLoopRoutine = null;
        delayPlayOneShotRoutine = null;
        delayPlayLoopRoutine = null;
    }

    private IEnumerator LoadRoutine()
    {
        if (clipInfos.Length == 0) yield break;
        var pairs = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < clipInfos.Length; i++) pairs[clipInfos[i].Name] = i;
        clipNameIndexPairs = pairs;
        var audio = AudioSystem.For(Engine);
        soundPool = audio.CreateSoundPool(clipInfos.Length);
        fileIDs = new int[clipInfos.Length];
        for (int i = 0; i < clipInfos.Length; i++) fileIDs[i] = soundPool.Load(clipInfos[i].Path, 1);
        clips = new AudioClip?[clipInfos.Length];
        var baseLocation = audio.Library.AssetsFolder + "/";
        Log.Info("SoundManager: loop clips from {0}", baseLocation);
        for (int i = 0; i < clipInfos.Length; i++)
        {
            var info = clipInfos[i];
            if (info.Path.Length == 0) continue;
            var request = audio.Library.Request(baseLocation + info.Path, info.Type);
            yield return request;
            clips[i] = request.Clip;
        }
    }
}
