using System.Collections;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace Tindale.Standard.Cameras;

/// <summary>
/// A timed list of framings played on a <see cref="ChasingCameraUnit"/>: each step glides the unit to its record over
/// its time and waits that long (scaled time). The routine runs on the sequence's own object. Main thread only.
/// </summary>
public sealed class ChasingCameraUnitSequence : Component
{
    [EditorField] private ChasingCameraUnitSequenceInfo[] sequenceInfos = Array.Empty<ChasingCameraUnitSequenceInfo>();

    public ChasingCameraUnitSequenceInfo[] SequenceInfos
    {
        get => sequenceInfos;
        set => sequenceInfos = value ?? Array.Empty<ChasingCameraUnitSequenceInfo>();
    }

    /// <summary>Sum of the steps' times, in seconds.</summary>
    public float GetTotalTime()
    {
        float total = 0f;
        foreach (var step in sequenceInfos) total += step.Time;
        return total;
    }

    /// <summary>
    /// Plays the steps on <paramref name="cameraUnit"/> and raises <paramref name="onEnd"/> after the last one. An empty
    /// sequence logs "Sequence is empty" and raises it at once. A second call does not stop an earlier one.
    /// </summary>
    public void Play(ChasingCameraUnit cameraUnit, Action? onEnd = null)
    {
        ArgumentNullException.ThrowIfNull(cameraUnit);
        if (sequenceInfos.Length == 0)
        {
            Log.Info("Sequence is empty");
            onEnd?.Invoke();
            return;
        }
        StartRoutine(PlayRoutine(cameraUnit, onEnd));
    }

    private IEnumerator PlayRoutine(ChasingCameraUnit cameraUnit, Action? onEnd)
    {
        foreach (var step in sequenceInfos)
        {
            cameraUnit.ChangeValueWithAnim(step.ValueInfo, step.Time, step.Curve);
            yield return TimeExtensions.WaitSeconds(step.Time);
        }
        onEnd?.Invoke();
    }
}
