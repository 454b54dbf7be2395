using System.Collections;
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// A pose preset for authoring: captures the body position and the positions of the nodes under it, and blends an actor
// into such a pose limb by limb. It expects its own node first, then its children in the order neck, left hand, right
// hand, left foot, right foot, head, left hand end, right hand end (the blend groups below follow that order). Nothing
// in the fight calls it.
public sealed class ActorHandleModifier : Component
{
    private const float PartTime = 0.2f;

    // Node groups in blend order with their start delays: upper body, left foot, right foot, left hand, right hand.
    private static readonly int[] UpperBody = { 1, 6 };
    private static readonly int[] FootLeft = { 4 };
    private static readonly int[] FootRight = { 5 };
    private static readonly int[] HandLeft = { 2, 7 };
    private static readonly int[] HandRight = { 3, 8 };

    [EditorField] public Vector3 bodyPos;
    [EditorField] public List<Vector3>? handlePosList;
    [EditorField] public bool copy;
    [EditorField] public bool apply;

    private readonly List<Transform> nodes = new();
    private Vector3[] blendStarts = Array.Empty<Vector3>();

    public Actor? actor { get; private set; }

    public Vector3 blendBodyPos { get; set; }

    public List<Vector3> blendTargets { get; } = new();

    public IReadOnlyList<Transform> Nodes => nodes;

    public void CapturePose(ActorHandleModifier? other)
    {
        actor ??= GetComponentInParent<Actor>();
        if (nodes.Count == 0) CollectNodes(Transform);
        handlePosList ??= new List<Vector3>();
        handlePosList.Clear();
        if (other is null)
        {
            bodyPos = actor?.bodyControl.Part?.LocalPosition ?? Vector3.Zero;
            foreach (var node in nodes) handlePosList.Add(node.LocalPosition);
            return;
        }
        bodyPos = other.bodyPos;
        if (other.handlePosList is not null) handlePosList.AddRange(other.handlePosList);
    }

    public void LerpHandles(float fraction, ReadOnlySpan<int> indices)
    {
        foreach (int i in indices)
        {
            if (i < 0 || i >= nodes.Count || i >= blendStarts.Length || i >= blendTargets.Count) continue;
            nodes[i].LocalPosition = MathX.Lerp(blendStarts[i], blendTargets[i], fraction);
        }
    }

    // Blends this actor into another modifier's captured pose over `duration` seconds.
    public void BlendTo(ActorHandleModifier pose, float duration)
    {
        ArgumentNullException.ThrowIfNull(pose);
        blendBodyPos = pose.bodyPos;
        blendTargets.Clear();
        if (pose.handlePosList is not null) blendTargets.AddRange(pose.handlePosList);
        StartRoutine(PoseBlendRoutine(duration));
    }

    public IEnumerator PoseBlendRoutine(float duration)
    {
        actor ??= GetComponentInParent<Actor>();
        if (nodes.Count == 0) CollectNodes(Transform);
        var body = actor?.bodyControl.Part;
        var bodyStart = body?.LocalPosition ?? Vector3.Zero;
        blendStarts = new Vector3[nodes.Count];
        for (int i = 0; i < nodes.Count; i++) blendStarts[i] = nodes[i].LocalPosition;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            if (0f < elapsed)
            {
                float f = elapsed / PartTime;
                if (body is not null) body.LocalPosition = MathX.Lerp(bodyStart, blendBodyPos, f);
                LerpHandles(f, UpperBody);
            }
            Group(elapsed, 0.01f, FootLeft);
            Group(elapsed, 0.02f, FootRight);
            Group(elapsed, 0.03f, HandLeft);
            Group(elapsed, 0.04f, HandRight);
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    private void Group(float elapsed, float start, ReadOnlySpan<int> indices)
    {
        if (start < elapsed) LerpHandles((elapsed - start) / PartTime, indices);
    }

    private void CollectNodes(Transform node)
    {
        nodes.Add(node);
        for (int i = 0; i < node.ChildCount; i++) CollectNodes(node.GetChild(i));
    }
}
