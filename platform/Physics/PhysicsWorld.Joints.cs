/*
 * Keeps each joint's Jitter2 constraints in step with its bodies. SyncJoints takes down stale
 * joints and then builds those whose bodies are available, so a changed joint is rebuilt in the
 * same pass.
 */
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private void SyncJoints()
    {
        foreach (var joint in joints)
        {
            var body = joint.Body;
            var proxy = body is { Registered: true } ? body.Proxy : null;
            var connected = joint.ConnectedBody;
            var connectedProxy = connected.IsAlive() && connected.Registered ? connected.Proxy : null;
            // A null connected body means the world, but one that is set and not in the world
            // makes the joint unavailable, as does joining a body to itself.
            bool available = proxy is not null && (connected is null || (connectedProxy is not null && connectedProxy != proxy));
            if (joint.Built.Count > 0
                && (joint.NeedsRebuild || !available || joint.BuiltBody != proxy || joint.BuiltConnected != connectedProxy || !joint.BuiltIsValid()))
                UnbuildJoint(joint);
            if (joint.Built.Count == 0 && available)
            {
                joint.Build(jitter, proxy!, connectedProxy);
                if (!joint.EnableCollision && connectedProxy is not null)
                {
                    joint.BlocksPair = true;
                    filter.AddJointPair(proxy!, connectedProxy);
                    PurgeContacts(proxy!, connectedProxy);
                }
            }
        }
    }

    private void UnbuildJoint(Joint joint)
    {
        // Must come before Unbuild, which clears the two bodies that identify the filtered pair.
        if (joint.BlocksPair && joint.BuiltBody is { } a && joint.BuiltConnected is { } b) filter.RemoveJointPair(a, b);
        joint.BlocksPair = false;
        if (!disposed) joint.Unbuild(jitter);
        else joint.Built.Clear();
    }
}
