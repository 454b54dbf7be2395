using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// The nine pose handles of one actor: bound to its controls, shown for the hands only when they hold something, and
// linked so that the body handle drags the whole figure, the head re-places the neck and hands as the spine bends,
// and each hand carries its hand end along.
public sealed class ActorHandleUISet : Component
{
    private const float NeckTapDelay = 0.1f;

    [EditorField] public ActorHandleUI? bodyHandle;
    [EditorField] public ActorHandleUI? headHandle;
    [EditorField] public ActorHandleUI? neckHandle;
    [EditorField] public ActorHandleUI? handLeftHandle;
    [EditorField] public ActorHandleUI? handRightHandle;
    [EditorField] public ActorHandleUI? handEndLeftHandle;
    [EditorField] public ActorHandleUI? handEndRightHandle;
    [EditorField] public ActorHandleUI? footLeftHandle;
    [EditorField] public ActorHandleUI? footRightHandle;

    private readonly List<ActorHandleUI> handles = new();

    public Actor? actor { get; private set; }

    // The nine handles in order (collected on first use: the set may be asked before its object was ever active).
    public IReadOnlyList<ActorHandleUI> Handles
    {
        get
        {
            if (handles.Count == 0) CollectHandles();
            return handles;
        }
    }

    protected override void OnCreate() => CollectHandles();

    public void Setup(Actor target)
    {
        ArgumentNullException.ThrowIfNull(target);
        CollectHandles();
        actor = target;
        if (!target.useIk)
        {
            SetHandlesActive(false);
            return;
        }
        Bind(bodyHandle, target.bodyControl);
        Bind(headHandle, target.headControl);
        Bind(neckHandle, target.neckControl);
        Bind(handLeftHandle, target.handLeftControl);
        Bind(handRightHandle, target.handRightControl);
        Bind(handEndLeftHandle, target.handEndLeftControl);
        Bind(handEndRightHandle, target.handEndRightControl);
        Bind(footLeftHandle, target.footLeftControl);
        Bind(footRightHandle, target.footRightControl);
        bodyHandle?.ClearLinks();
        headHandle?.ClearLinks();
        if (bodyHandle is not null)
        {
            foreach (var follower in new[] { headHandle, neckHandle, handLeftHandle, handRightHandle, handEndLeftHandle, handEndRightHandle, footLeftHandle, footRightHandle })
                if (follower is not null) bodyHandle.Link(follower, HandleLinkMode.MoveAlong);
        }
        if (headHandle is not null)
        {
            foreach (var follower in new[] { neckHandle, handLeftHandle, handRightHandle, handEndLeftHandle, handEndRightHandle })
                if (follower is not null) headHandle.Link(follower, HandleLinkMode.Resnap);
        }
        if (handLeftHandle is not null && handEndLeftHandle is not null) handLeftHandle.Link(handEndLeftHandle, HandleLinkMode.MoveAlong);
        if (handRightHandle is not null && handEndRightHandle is not null) handRightHandle.Link(handEndRightHandle, HandleLinkMode.MoveAlong);
    }

    // Shows the set and re-clamps the head (and through its links the neck, hands and hand ends), then the neck.
    public void Show()
    {
        SceneObject.SetActive(true);
        headHandle?.Tap();
        this.DelayExecute(NeckTapDelay, () => neckHandle?.Tap());
    }

    public void RefreshPositions()
    {
        if (actor is null || !actor.useIk) return;
        foreach (var handle in Handles) handle.SyncToHandle();
    }

    public void SetHandlesActive(bool active)
    {
        foreach (var handle in Handles) handle.SceneObject.SetActive(active);
    }

    public void SetMovedCallback(Action<float>? moved)
    {
        foreach (var handle in Handles) handle.onMoved = moved;
    }

    private static void Bind(ActorHandleUI? handle, ActorControlSet control)
    {
        if (handle is null) return;
        handle.SceneObject.SetActive(control.Use);
        handle.Bind(control);
    }

    private void CollectHandles()
    {
        handles.Clear();
        foreach (var handle in new[] { bodyHandle, headHandle, neckHandle, handLeftHandle, handRightHandle, handEndLeftHandle, handEndRightHandle, footLeftHandle, footRightHandle })
            if (handle is not null) handles.Add(handle);
    }
}
