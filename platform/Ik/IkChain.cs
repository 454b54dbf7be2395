using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Ik;

/// <summary>
/// An inverse-kinematics chain on its end bone: the end bone and <see cref="ChainLength"/> bones above it turn so the end
/// bone reaches <see cref="Target"/>. Two-bone chains (arms, legs) are solved exactly and bend towards
/// <see cref="Pole"/>; longer chains use FABRIK (<see cref="Iterations"/>, <see cref="Tolerance"/> in metres). Targets out
/// of reach stretch the chain straight towards them. Only rotations are written; bone lengths never change.
/// <para>
/// Enabled chains solve every frame in <see cref="FrameStage.SolveIk"/>, after the after-every-frame callbacks that move
/// their targets and poles (order: see <see cref="IkSystem"/>). <see cref="Solve"/> solves at once, enabled or not.
/// The bones' rest pose is taken at the first solve, or again by <see cref="CaptureRestPose"/>; each solve turns every
/// bone from its rest rotation by the shortest arc onto its new direction, which fixes the bones' twist, so repeated
/// solving never drifts.
/// </para>
/// </summary>
public sealed class IkChain : Component
{
    [EditorField] private Transform? target;
    [EditorField] private Transform? pole;
    [EditorField] private int chainLength = 2;
    [EditorField] private int iterations = 10;
    [EditorField] private float tolerance = 0.001f;
    [EditorField] private bool fixedRotation;

    private Transform[] bones = Array.Empty<Transform>();
    private float[] lengths = Array.Empty<float>();
    private Vector3[] joints = Array.Empty<Vector3>();
    private Vector3[] scratch = Array.Empty<Vector3>();
    private Vector3[] restDirections = Array.Empty<Vector3>();
    private Quaternion[] restRotations = Array.Empty<Quaternion>();
    private bool restCaptured;
    private bool warnedShort;

    /// <summary>The point the end bone reaches for; no target, no solving.</summary>
    public Transform? Target
    {
        get => target;
        set => target = value;
    }

    /// <summary>The point the middle joints bend towards; none keeps the current bend direction.</summary>
    public Transform? Pole
    {
        get => pole;
        set => pole = value;
    }

    /// <summary>Bones above the end bone that the chain turns (2 for an arm or a leg).</summary>
    public int ChainLength
    {
        get => chainLength;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A chain turns at least one bone above its end bone.");
            if (chainLength == value) return;
            chainLength = value;
            bones = Array.Empty<Transform>();
        }
    }

    /// <summary>FABRIK passes at most per solve (chains longer than two bones).</summary>
    public int Iterations
    {
        get => iterations;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "Iterations must be at least 1.");
            iterations = value;
        }
    }

    /// <summary>Distance in metres at which FABRIK stops early.</summary>
    public float Tolerance
    {
        get => tolerance;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Tolerance must be zero or more.");
            tolerance = value;
        }
    }

    /// <summary>When true the end bone takes the target's world rotation.</summary>
    public bool FixedRotation
    {
        get => fixedRotation;
        set => fixedRotation = value;
    }

    /// <summary>The chain's bones, topmost first, end bone last (found at the first solve).</summary>
    public IReadOnlyList<Transform> Bones
    {
        get
        {
            EnsureBones();
            return bones;
        }
    }

    /// <summary>Solves now, whether or not the chain is enabled.</summary>
    public void Solve()
    {
        if (target is null) return;
        if (!EnsureBones()) return;
        int n = bones.Length - 1;
        for (int i = 0; i <= n; i++) joints[i] = bones[i].Position;
        for (int i = 0; i < n; i++)
        {
            lengths[i] = Vector3.Distance(joints[i], joints[i + 1]);
            if (lengths[i] < 1e-6f) return;
        }
        if (!restCaptured) CaptureRest();
        var goal = target.Position;
        Vector3? polePosition = pole is null ? null : pole.Position;
        ChainSolver.Solve(joints, lengths, scratch, goal, polePosition, iterations, tolerance);
        for (int i = 0; i <= n; i++)
            if (!MathX.IsFinite(joints[i])) return;
        Apply(n);
    }

    /// <summary>Takes the bones' current pose as the rest pose.</summary>
    public void CaptureRestPose()
    {
        if (!EnsureBones()) return;
        int n = bones.Length - 1;
        for (int i = 0; i <= n; i++) joints[i] = bones[i].Position;
        CaptureRest();
    }

    protected override void OnEnable() => IkSystem.For(Engine).Register(this);

    protected override void OnDisable() => IkSystem.For(Engine).Unregister(this);

    /// <summary>Depth of the topmost bone in the hierarchy: chains higher up solve first.</summary>
    internal int OrderDepth
    {
        get
        {
            if (!EnsureBones()) return 0;
            int depth = 0;
            for (var t = bones[0].Parent; t is not null; t = t.Parent) depth++;
            return depth;
        }
    }

    private void CaptureRest()
    {
        int n = bones.Length - 1;
        var inverseParent = Quaternion.Inverse(ParentRotation());
        for (int i = 0; i < n; i++)
        {
            restDirections[i] = Vector3.Transform(joints[i + 1] - joints[i], inverseParent);
            restRotations[i] = Quaternion.Normalize(inverseParent * bones[i].Rotation);
        }
        restCaptured = true;
    }

    private void Apply(int n)
    {
        var parentRotation = ParentRotation();
        for (int i = 0; i < n; i++)
        {
            var restWorld = parentRotation * restRotations[i];
            var restDirection = Vector3.Transform(restDirections[i], parentRotation);
            var turn = MathX.FromToRotation(restDirection, joints[i + 1] - joints[i]);
            bones[i].Rotation = turn * restWorld;
        }
        if (fixedRotation && target is not null) bones[n].Rotation = target.Rotation;
    }

    private Quaternion ParentRotation() => bones[0].Parent?.Rotation ?? Quaternion.Identity;

    // Finds the bones again when the chain length or the hierarchy above the end bone changed.
    private bool EnsureBones()
    {
        if (bones.Length > 0 && HierarchyIntact()) return bones.Length > 1;
        var end = Transform;
        int count = 0;
        for (var t = end.Parent; t is not null && count < chainLength; t = t.Parent) count++;
        if (count < chainLength && !warnedShort)
        {
            warnedShort = true;
            Log.Warning("IK chain on '{0}' wants {1} bones above it but has {2}.", Name, chainLength, count);
        }
        bones = new Transform[count + 1];
        var node = end;
        for (int i = count; i >= 0; i--)
        {
            bones[i] = node;
            node = node.Parent!;
        }
        lengths = new float[count];
        joints = new Vector3[count + 1];
        scratch = new Vector3[count + 1];
        restDirections = new Vector3[count];
        restRotations = new Quaternion[count];
        restCaptured = false;
        return bones.Length > 1;
    }

    private bool HierarchyIntact()
    {
        for (int i = 1; i < bones.Length; i++)
            if (bones[i].Parent != bones[i - 1]) return false;
        return bones[^1] == Transform;
    }
}
