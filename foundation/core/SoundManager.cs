using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// The one place through which the game plays sound: clips by name as one-shots or loops, two channels (one-shot and
/// loop) with stored volumes and mute switches. Every operation is static; playing does nothing while no manager is
/// live. A second copy deactivates its own object.
/// </summary>
public sealed class SoundManager : Component
{
    private const string VolumeOneShotKey = "VolumeOneShot";
    private const string VolumeLoopKey = "VolumeLoop";
    private const string PreVolumeOneShotKey = "PreVolumeOneShot";
    private const string PreVolumeLoopKey = "PreVolumeLoop";
    private const string MuteOneShotKey = "MuteOneShot";
    private const string MuteLoopKey = "MuteLoop";

    [EditorField] public bool disabled;
    [EditorField] public AudioClipInfo[] clipInfos = Array.Empty<AudioClipInfo>();

    private static Dictionary<string, int>? clipNameIndexPairs;

    public static SoundManager? Instance { get; private set; }

    /// <summary>The volume last applied to the loop channel (not stored).</summary>
    public static float AppliedVolumeLoop { get; private set; }

    /// <summary>The volume last applied to the one-shot channel (not stored).</summary>
    public static float AppliedVolumeOneShot { get; private set; }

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

    /// <summary>Plays the clip once at <see cref="VolumeOneShot"/> × <paramref name="volumeScale"/>.</summary>
    public static void PlayOneShot(string clipName, float volumeScale = 0.5f)
    {
        if (!Instance.IsAlive()) return;
        if (!TryGetIndex(clipName, out int index)) return;
        PlayOneShot(index, volumeScale);
    }

    public static void PlayOneShot(int clipIndex, float volumeScale = 0.5f)
    {
        if (!Instance.IsAlive()) return;
        // Partial: there is no audio back end yet; nothing is heard.
    }

    /// <summary>Plays the clip looping; a non-zero <paramref name="time"/> stops all loops after that many real seconds.</summary>
    public static void PlayLoop(string clipName, float time = 0f)
    {
        if (!Instance.IsAlive()) return;
        if (!TryGetIndex(clipName, out _)) return;
        // Partial: there is no audio back end yet; nothing is heard and no stop is scheduled.
    }

    public static void StopLoop()
    {
        if (!Instance.IsAlive()) return;
        // Partial: there is no audio back end yet.
    }

    /// <summary>Applies a volume to the last one-shot stream; stores nothing.</summary>
    public static void SetVolumeOneShot(float volumeScale) => AppliedVolumeOneShot = volumeScale;

    /// <summary>Applies a volume to every loop source; stores nothing.</summary>
    public static void SetVolumeLoop(float volumeScale) => AppliedVolumeLoop = volumeScale;

    /// <summary>Applies the stored volumes to both channels.</summary>
    public static void RestoreSoundState()
    {
        if (!Instance.IsAlive()) return;
        SetVolumeOneShot(VolumeOneShot);
        SetVolumeLoop(VolumeLoop);
    }

    /// <summary>The loaded loop clip of that name; null while it is not loaded.</summary>
    // Partial: clips are never loaded without an audio back end, so this is always null.
    public static object? GetClip(string name) => null;

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        StoredSettings.Bind(Engine.Settings);
        clipNameIndexPairs = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < clipInfos.Length; i++) clipNameIndexPairs[clipInfos[i].Name] = i;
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
        // Partial: the loading of clips into a native pool and loop sources is not here yet.
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Instance != this) return;
        SetVolumeOneShot(paused ? 0f : VolumeOneShot);
        SetVolumeLoop(paused ? 0f : VolumeLoop);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        clipNameIndexPairs = null;
    }

    private static bool TryGetIndex(string clipName, out int index)
    {
        index = -1;
        if (clipNameIndexPairs is not null && clipNameIndexPairs.TryGetValue(clipName, out index)) return true;
        // Partial: the game's clip list is not authored yet, so an unknown name is only reported once the list exists.
        if (clipNameIndexPairs is { Count: > 0 }) Log.Warning("SoundManager: no clip named '{0}'.", clipName);
        return false;
    }
}
