using PoseClash.Platform.Audio;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

public sealed partial class SoundManager
{
    /// <summary>Plays the clip once at <see cref="VolumeOneShot"/> × <paramref name="volumeScale"/>.</summary>
    public static void PlayOneShot(string clipName, float volumeScale = 0.5f)
    {
        if (!Instance.IsAlive()) return;
        if (!TryGetIndex(clipName, out int index)) return;
        PlayOneShot(index, volumeScale);
    }

    /// <summary>Plays native file <paramref name="clipIndex"/> once on both channels, priority 1, no repeat, rate 1.</summary>
    public static void PlayOneShot(int clipIndex, float volumeScale = 0.5f)
    {
        if (!Instance.IsAlive()) return;
        if ((uint)clipIndex >= (uint)fileIDs.Length || soundPool is null)
        {
            Log.Warning("SoundManager: no loaded clip {0} to play.", clipIndex);
            return;
        }
        float volume = VolumeOneShot * volumeScale;
        oneShotSoundId = soundPool.Play(fileIDs[clipIndex], volume, volume, 1, 0, 1f);
    }

    /// <summary>After <paramref name="delayTime"/> real seconds, <see cref="PlayOneShot(string, float)"/>; a newer call replaces a pending one.</summary>
    public static void DelayPlayOneShot(float delayTime, string clipName, float volumeScale = 0.5f)
    {
        if (!Instance.IsAlive()) return;
        Instance.SafeDelayExecute(ref delayPlayOneShotRoutine, delayTime, () => PlayOneShot(clipName, volumeScale), useRealTime: true);
    }

    /// <summary>Plays the clip looping; a non-zero <paramref name="time"/> stops all loops after that many real seconds.</summary>
    public static void PlayLoop(string clipName, float time = 0f)
    {
        if (!Instance.IsAlive()) return;
        if (!TryGetIndex(clipName, out int index)) return;
        PlayLoop(index, time);
    }

    /// <summary>
    /// Plays the clip looping on the first loop source that is not playing (a new copy of the first source when all
    /// are); a non-zero <paramref name="time"/> replaces a pending timed stop with one after that many real seconds.
    /// </summary>
    public static void PlayLoop(int clipIndex, float time = 0f)
    {
        if (!Instance.IsAlive() || AudioSourceSet is null) return;
        if ((uint)clipIndex >= (uint)clips.Length)
        {
            Log.Warning("SoundManager: no loop clip {0} to play.", clipIndex);
            return;
        }
        var source = FreeLoopSource(Instance, AudioSourceSet.LoopList);
        source.Clip = clips[clipIndex];
        source.Loop = true;
        source.Play();
        if (time != 0f) Instance.SafeDelayExecute(ref stopLoopRoutine, time, StopLoopAction, useRealTime: true);
    }

    /// <summary>After <paramref name="delayTime"/> real seconds, <see cref="PlayLoop(string, float)"/> with <paramref name="loopTime"/>.</summary>
    public static void PlayLoop(float delayTime, float loopTime, string clipName)
    {
        if (!Instance.IsAlive()) return;
        Instance.SafeDelayExecute(ref delayPlayLoopRoutine, delayTime, () => PlayLoop(clipName, loopTime), useRealTime: true);
    }

    /// <summary>Cancels a pending delayed loop start, then switches looping off and stops every loop source.</summary>
    public static void StopLoop()
    {
        if (!Instance.IsAlive()) return;
        Instance.SafeStopRoutine(ref delayPlayLoopRoutine);
        if (AudioSourceSet is null) return;
        foreach (var source in AudioSourceSet.LoopList)
        {
            if (!source.IsAlive()) continue;
            source.Loop = false;
            source.Stop();
        }
    }

    /// <summary>Cancels a pending delayed one-shot and stops the last one-shot stream.</summary>
    public static void StopOneShot()
    {
        if (!Instance.IsAlive()) return;
        Instance.SafeStopRoutine(ref delayPlayOneShotRoutine);
        if (oneShotSoundId != 0) soundPool?.Stop(oneShotSoundId);
    }

    public static void Stop()
    {
        StopLoop();
        StopOneShot();
    }

    /// <summary>The button sound (<see cref="buttonClipIndex"/>) at scale 0.5, when there is one.</summary>
    public static void PlayButtonSound()
    {
        if (!Instance.IsAlive() || Instance.buttonClipIndex == -1) return;
        PlayOneShot(Instance.buttonClipIndex, 0.5f);
    }

    private static readonly Action StopLoopAction = StopLoop;
    private static readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);

    private static bool TryGetIndex(string clipName, out int index)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        if (clipNameIndexPairs.TryGetValue(clipName, out index)) return true;
        // Reported once per name: a caller in a frame loop (footsteps) would otherwise log, and allocate, every call.
        if (reportedNames.Add(clipName)) Log.Warning("SoundManager: no clip named '{0}' in the clip list.", clipName);
        return false;
    }

    private static AudioSource FreeLoopSource(SoundManager manager, List<AudioSource> loopList)
    {
        foreach (var source in loopList)
            if (source.IsAlive() && !source.IsPlaying) return source;
        var copy = manager.NewLoopSource(loopList.Count > 0 ? loopList[0] : null);
        loopList.Add(copy);
        return copy;
    }

    /// <summary>A loop source on a new child of the manager, with the settings of <paramref name="template"/> when given.</summary>
    private AudioSource NewLoopSource(AudioSource? template)
    {
        var child = SceneObject.Scene.CreateObject("LoopSource", SceneObject);
        var source = child.AddComponent<AudioSource>();
        if (template is null) return source;
        source.Volume = template.Volume;
        source.Pitch = template.Pitch;
        source.Mute = template.Mute;
        source.Loop = template.Loop;
        source.Clip = template.Clip;
        return source;
    }
}
