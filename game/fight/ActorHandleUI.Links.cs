namespace PoseClash.Game.Fight;

public enum HandleLinkMode
{
    // The follower's handle and target move rigidly with the leader's.
    MoveAlong = 0,

    // The follower's handle goes to its body point on every leader step and is re-clamped on the leader's release.
    Resnap = 1,
}

public sealed partial class ActorHandleUI
{
    private readonly List<(ActorHandleUI Follower, HandleLinkMode Mode)> links = new();

    // Makes the follower react to this handle. Linking the same follower in the same way again changes nothing.
    public void Link(ActorHandleUI follower, HandleLinkMode mode)
    {
        ArgumentNullException.ThrowIfNull(follower);
        if (links.Contains((follower, mode))) return;
        links.Add((follower, mode));
        if (follower.control is { Self: true })
        {
            onGrab += () => follower.SetLookEnabled(false);
            onRelease += () => follower.SetLookEnabled(true);
        }
        if (mode == HandleLinkMode.Resnap)
        {
            onDrag += follower.SyncToHandlePoint;
            onRelease += follower.ReclampToHandlePoint;
        }
        else
        {
            onGrab += follower.RememberGrabOrigin;
            onFollowMove += follower.FollowMove;
        }
    }

    // Forgets every link and the grab, release, drag and follow-move subscribers (the handle set rebuilds them).
    public void ClearLinks()
    {
        links.Clear();
        onGrab = null;
        onRelease = null;
        onDrag = null;
        onFollowMove = null;
    }
}
