using System.Numerics;
using PoseClash.Platform.Maths;

namespace PoseClash.Platform.Animation;

/// <summary>
/// A keyframed motion authored in code: local rotations (and optional local positions) of named bones over
/// <see cref="Length"/> seconds, looped or held at its last pose. A clip is shared by every animator that plays it, so
/// finish authoring it before it is played. Rotations may be given as Euler angles in degrees (Ry·Rx·Rz).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> tracks = new();
    private readonly Dictionary<string, BoneTrack> byBone = new(StringComparer.Ordinal);

    public AnimationClip(string name, float lengthSeconds, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(lengthSeconds > 0f) || !float.IsFinite(lengthSeconds))
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "A clip's length must be a positive number of seconds.");
        Name = name;
        Length = lengthSeconds;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>When true the clip repeats; otherwise it holds its last pose after <see cref="Length"/>.</summary>
    public bool Loop { get; }

    public IReadOnlyList<BoneTrack> Tracks => tracks;


    public BoneTrack? FindTrack(string bone) => byBone.GetValueOrDefault(bone);

    /// <summary>Adds (or replaces) a rotation key of <paramref name="bone"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip Rotation(string bone, float time, Quaternion localRotation)
    {
        CheckTime(time);
        if (!MathX.IsFinite(localRotation)) throw new ArgumentException("Rotation keys must be finite.", nameof(localRotation));
        Track(bone).AddRotation(time, Quaternion.Normalize(localRotation));
        return this;
    }

    /// <summary>Adds a rotation key from Euler angles in degrees.</summary>
    public AnimationClip Rotation(string bone, float time, Vector3 localEulerDegrees) => Rotation(bone, time, BoneTrack.Euler(localEulerDegrees));

    /// <summary>Adds rotation keys from (time, Euler degrees) pairs.</summary>
    public AnimationClip Rotations(string bone, params (float Time, Vector3 EulerDegrees)[] keys)
    {
        foreach (var (time, euler) in keys) Rotation(bone, time, euler);
        return this;
    }

    /// <summary>Adds (or replaces) a position key of <paramref name="bone"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip Position(string bone, float time, Vector3 localPosition)
    {
        CheckTime(time);
        if (!MathX.IsFinite(localPosition)) throw new ArgumentException("Position keys must be finite.", nameof(localPosition));
        Track(bone).AddPosition(time, localPosition);
        return this;
    }

    public AnimationClip Positions(string bone, params (float Time, Vector3 Position)[] keys)
    {
        foreach (var (time, position) in keys) Position(bone, time, position);
        return this;
    }

    /// <summary>Clip time in seconds for a state time: wrapped when looping, clamped to the length otherwise.</summary>
    public float WrapTime(float stateTime)
    {
        if (Loop) return MathX.Repeat(stateTime, Length);
        return stateTime < 0f ? 0f : stateTime > Length ? Length : stateTime;
    }

    private BoneTrack Track(string bone)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        if (byBone.TryGetValue(bone, out var track)) return track;
        track = new BoneTrack(bone);
        tracks.Add(track);
        byBone.Add(bone, track);
        return track;
    }

    private void CheckTime(float time)
    {
        if (!float.IsFinite(time) || time < 0f || time > Length + 1e-4f)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Key times of clip '{Name}' must lie in 0..{Length} seconds.");
    }

    public override string ToString() => Name;
}
