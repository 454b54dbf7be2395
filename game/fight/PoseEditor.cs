using System.Collections;
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// A stored pose: [0] the body part's local position, [1..8] the local positions of the rig's "Targets" children (neck,
// left hand, right hand, left hand end, right hand end, left foot, right foot, head). Stage templates carry one per
// opponent pose; every actor carries one for itself (recorded at the dash start, played back at the clash).
public sealed partial class PoseEditor : Component
{
    public const int PoseLength = 9;

    // Blend groups of the targets, in the order they are written: neck with head, left foot, right foot, the left hand
    // with its end, the right hand with its end. Target 8 and above (when a rig has more) are not blended.
    private static readonly int[] NeckAndHead = { 0, 7 };
    private static readonly int[] FootLeft = { 5 };
    private static readonly int[] FootRight = { 6 };
    private static readonly int[] HandLeft = { 1, 3 };
    private static readonly int[] HandRight = { 2, 4 };

    [EditorField] public Vector3[] positions = Array.Empty<Vector3>();
    [EditorField] public bool footRotation;

    private Vector3[] startPositions = Array.Empty<Vector3>();
    private Transform? targets;

    public bool HasPose => positions.Length >= PoseLength;

    // Authored poses are checked here: a pose shorter than the rig would leave targets unposed.
    public void SetPose(Vector3[] pose)
    {
        ArgumentNullException.ThrowIfNull(pose);
        if (pose.Length < PoseLength)
            throw new ArgumentException($"A pose needs {PoseLength} positions (body, then the eight targets); got {pose.Length}.", nameof(pose));
        positions = (Vector3[])pose.Clone();
    }

    public void Record(Actor? actor = null)
    {
        actor ??= GetComponentInParent<Actor>();
        var t = actor?.targets;
        var body = actor?.bodyControl.Part;
        if (actor is null || t is null || body is null)
        {
            Log.Warning("PoseEditor '{0}': no posable actor to record from.", SceneObject.Name);
            return;
        }
        int count = t.ChildCount + 1;
        if (positions.Length != count) positions = new Vector3[count];
        positions[0] = body.LocalPosition;
        for (int i = 1; i < count; i++) positions[i] = t.GetChild(i - 1).LocalPosition;
    }

    public void Apply(Actor? actor, bool animate, float time, Action? endAction)
    {
        actor ??= GetComponentInParent<Actor>();
        var t = actor?.targets;
        var body = actor?.bodyControl.Part;
        if (actor is null || t is null || body is null || !HasPose)
        {
            Log.Warning("PoseEditor '{0}': nothing to apply (no posable actor or no pose).", SceneObject.Name);
            endAction?.Invoke();
            return;
        }
        actor.SetFootFixedRotation(!footRotation);
        if (animate)
        {
            StartRoutine(PoseApplyRoutine(t, body, time, endAction));
            return;
        }
        body.LocalPosition = positions[0];
        int n = Math.Min(t.ChildCount, positions.Length - 1);
        for (int i = 0; i < n; i++) t.GetChild(i).LocalPosition = positions[i + 1];
        endAction?.Invoke();
    }

    // Moves the given targets from where the running blend started towards the pose.
    public void LerpTargets(float fraction, ReadOnlySpan<int> indices)
    {
        if (targets.IsAlive()) Lerp(targets, startPositions, fraction, indices);
    }

    protected override void OnCreate()
    {
        // A pose loaded with the scene that is too short is dropped with a clear line rather than half-applied.
        if (positions.Length > 0 && positions.Length < PoseLength)
        {
            Log.Error("PoseEditor '{0}': a pose needs {1} positions, found {2}; the pose is ignored.", SceneObject.Name, PoseLength, positions.Length);
            positions = Array.Empty<Vector3>();
        }
    }

    private IEnumerator PoseApplyRoutine(Transform t, Transform body, float time, Action? endAction)
    {
        // The blend of the last Apply is the one LerpTargets moves; an earlier blend still running on another actor
        // keeps its own start positions.
        targets = t;
        var bodyStart = body.LocalPosition;
        int count = t.ChildCount;
        var starts = new Vector3[count];
        for (int i = 0; i < count; i++) starts[i] = t.GetChild(i).LocalPosition;
        startPositions = starts;
        float elapsed = 0f;
        while (elapsed < time)
        {
            float f = elapsed / time;
            body.LocalPosition = MathX.Lerp(bodyStart, positions[0], f);
            LerpGroups(t, starts, f);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        body.LocalPosition = positions[0];
        LerpGroups(t, starts, 1f);
        endAction?.Invoke();
    }

    private void LerpGroups(Transform t, Vector3[] starts, float f)
    {
        Lerp(t, starts, f, NeckAndHead);
        Lerp(t, starts, f, FootLeft);
        Lerp(t, starts, f, FootRight);
        Lerp(t, starts, f, HandLeft);
        Lerp(t, starts, f, HandRight);
    }

    private void Lerp(Transform t, Vector3[] starts, float fraction, ReadOnlySpan<int> indices)
    {
        int count = Math.Min(t.ChildCount, Math.Min(starts.Length, positions.Length - 1));
        foreach (int i in indices)
        {
            if (i < 0 || i >= count) continue;
            t.GetChild(i).LocalPosition = MathX.Lerp(starts[i], positions[i + 1], fraction);
        }
    }
}
