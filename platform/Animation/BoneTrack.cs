using System.Numerics;
using PoseClash.Platform.Maths;

namespace PoseClash.Platform.Animation;

/// <summary>
/// The keys of one bone in a clip: local rotations and, optionally, local positions, each sorted by time (seconds).
/// Between keys rotations are interpolated spherically and positions linearly; outside the keys the nearest key holds.
/// </summary>
public sealed class BoneTrack
{
    private readonly List<(float Time, Quaternion Value)> rotations = new();
    private readonly List<(float Time, Vector3 Value)> positions = new();

    internal BoneTrack(string bone) => Bone = bone;

    /// <summary>The bone's name (or a '/' path below the animator's object).</summary>
    public string Bone { get; }

    public int RotationKeyCount => rotations.Count;

    public int PositionKeyCount => positions.Count;

    public bool HasRotation => rotations.Count > 0;

    public bool HasPosition => positions.Count > 0;

    internal void AddRotation(float time, Quaternion value)
    {
        int i = rotations.Count;
        while (i > 0 && rotations[i - 1].Time > time) i--;
        if (i > 0 && rotations[i - 1].Time == time) rotations[i - 1] = (time, value);
        else rotations.Insert(i, (time, value));
    }

    internal void AddPosition(float time, Vector3 value)
    {
        int i = positions.Count;
        while (i > 0 && positions[i - 1].Time > time) i--;
        if (i > 0 && positions[i - 1].Time == time) positions[i - 1] = (time, value);
        else positions.Insert(i, (time, value));
    }

    /// <summary>The local rotation at <paramref name="time"/> seconds (identity when the track has no rotation keys).</summary>
    public Quaternion SampleRotation(float time)
    {
        int count = rotations.Count;
        if (count == 0) return Quaternion.Identity;
        if (time <= rotations[0].Time) return rotations[0].Value;
        if (time >= rotations[count - 1].Time) return rotations[count - 1].Value;
        int hi = FindUpper(rotations, time);
        var a = rotations[hi - 1];
        var b = rotations[hi];
        float t = (time - a.Time) / (b.Time - a.Time);
        return Quaternion.Normalize(Quaternion.Slerp(a.Value, b.Value, t));
    }

    /// <summary>The local position at <paramref name="time"/> seconds (zero when the track has no position keys).</summary>
    public Vector3 SamplePosition(float time)
    {
        int count = positions.Count;
        if (count == 0) return Vector3.Zero;
        if (time <= positions[0].Time) return positions[0].Value;
        if (time >= positions[count - 1].Time) return positions[count - 1].Value;
        int hi = FindUpper(positions, time);
        var a = positions[hi - 1];
        var b = positions[hi];
        return Vector3.Lerp(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
    }

    // The first key later than time; the callers have ruled out times outside the keys.
    private static int FindUpper<T>(List<(float Time, T Value)> keys, float time)
    {
        int lo = 1, hi = keys.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time > time) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    internal static Quaternion Euler(Vector3 degrees) => MathX.FromEuler(degrees);
}
