using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Ik;

/// <summary>
/// Turns its bone so that the bone's local axis <see cref="StartDirection"/> points at <see cref="Target"/>, blended by
/// <see cref="Weight"/> (0..1) from the bone's own pose. Enabled look-ats solve every frame in
/// <see cref="FrameStage.SolveLookAt"/>, after the IK chains. The bone's own pose is its local rotation as the animator
/// (or anything else) last set it; while nobody else writes the bone, the pose from before the first solve is kept, so a
/// weight below 1 stays a fixed blend instead of creeping towards the target frame by frame.
/// </summary>
public sealed class IkLookAt : Component
{
    [EditorField] private Transform? target;
    [EditorField] private Vector3 startDirection = Vector3.UnitZ;
    [EditorField] private float weight = 1f;

    private Quaternion baseLocal = Quaternion.Identity;
    private Quaternion lastWritten;
    private bool hasBase;

    public Transform? Target
    {
        get => target;
        set => target = value;
    }

    /// <summary>The bone's local axis that is turned towards the target (for example (0, 1, 0) for a neck).</summary>
    public Vector3 StartDirection
    {
        get => startDirection;
        set
        {
            if (MathX.SafeNormalize(value) == Vector3.Zero) throw new ArgumentException("The start direction must not be zero.", nameof(value));
            startDirection = value;
        }
    }

    /// <summary>0 leaves the bone's own pose, 1 points the axis exactly at the target.</summary>
    public float Weight
    {
        get => weight;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Weight must be finite.");
            weight = MathX.Clamp01(value);
        }
    }

    /// <summary>Solves now, whether or not the constraint is enabled.</summary>
    public void Solve()
    {
        if (target is null) return;
        var bone = Transform;
        var local = bone.LocalRotation;
        if (!hasBase || local != lastWritten)
        {
            baseLocal = local;
            hasBase = true;
        }
        var parentRotation = bone.Parent?.Rotation ?? Quaternion.Identity;
        var baseWorld = parentRotation * baseLocal;
        var axis = Vector3.Transform(MathX.SafeNormalize(startDirection), baseWorld);
        var turn = MathX.FromToRotation(axis, target.Position - bone.Position);
        if (weight < 1f) turn = MathX.Slerp(Quaternion.Identity, turn, weight);
        bone.Rotation = turn * baseWorld;
        lastWritten = bone.LocalRotation;
    }

    protected override void OnEnable() => IkSystem.For(Engine).Register(this);

    protected override void OnDisable() => IkSystem.For(Engine).Unregister(this);
}
