/*
 * Carries velocity, force, torque and mass requests from a Rigidbody to its Jitter2 body. Each
 * request goes through LiveProxy, which syncs the world first; without a live proxy, reads give
 * zero and writes do nothing. Forces and accelerations are only added up in the Rigidbody's
 * Pending fields here, while impulses and velocity changes alter the Jitter2 body at once.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace PoseClash.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private BodyProxy? LiveProxy(Rigidbody body)
    {
        EnsureSynced();
        return body.Proxy is { Removed: false } proxy ? proxy : null;
    }

    internal Vector3 GetVelocity(Rigidbody body) => LiveProxy(body)?.Body.Velocity.ToNumerics() ?? Vector3.Zero;

    internal Vector3 GetAngularVelocity(Rigidbody body) => LiveProxy(body)?.Body.AngularVelocity.ToNumerics() ?? Vector3.Zero;

    internal void SetVelocity(Rigidbody body, Vector3 velocity)
    {
        if (LiveProxy(body) is { } proxy) proxy.Body.Velocity = velocity.ToJ();
    }

    internal void SetAngularVelocity(Rigidbody body, Vector3 angularVelocity)
    {
        if (LiveProxy(body) is { } proxy) proxy.Body.AngularVelocity = angularVelocity.ToJ();
    }

    internal void OnBodyMotionChanged(Rigidbody body)
    {
        if (LiveProxy(body) is { } proxy) ApplyMotion(proxy);
    }

    internal void OnBodyMassChanged(Rigidbody body)
    {
        if (LiveProxy(body) is { } proxy) RecomputeMass(proxy);
    }

    internal void AddForce(Rigidbody body, Vector3 force, Vector3? position, ForceMode mode)
    {
        if (LiveProxy(body) is not { Kind: BodyKind.Dynamic } proxy) return;
        // The impulse paths use the Jitter2 body's mass and inertia, so a pending mass change has
        // to be applied first.
        if (proxy.MassDirty) RecomputeMass(proxy);
        var jbody = proxy.Body;
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Acceleration:
                // PendingAcceleration is per unit of mass: a force of 10 on a body of mass 2 adds
                // 5, while an acceleration goes in as it is.
                float perMass = mode == ForceMode.Force ? 1f / body.Mass : 1f;
                body.PendingAcceleration += force * perMass;
                if (position is { } p)
                {
                    // Lever arm from the body's position, crossed with the force; a push through
                    // that position adds no turn.
                    var torque = Vector3.Cross(p - jbody.Position.ToNumerics(), force);
                    if (mode == ForceMode.Force) body.PendingTorque += torque;
                    else body.PendingTorque += torque * body.Mass;
                }
                break;
            case ForceMode.Impulse:
            case ForceMode.VelocityChange:
                // ApplyImpulse divides by mass, so a velocity change is multiplied by it first: a
                // change of 3 at mass 2 becomes an impulse of 6.
                var impulse = mode == ForceMode.Impulse ? force : force * body.Mass;
                if (position is { } at) jbody.ApplyImpulse(impulse.ToJ(), at.ToJ());
                else jbody.ApplyImpulse(impulse.ToJ());
                break;
        }
    }

    internal void AddTorque(Rigidbody body, Vector3 torque, ForceMode mode)
    {
        if (LiveProxy(body) is not { Kind: BodyKind.Dynamic } proxy) return;
        if (proxy.MassDirty) RecomputeMass(proxy);
        var jbody = proxy.Body;
        switch (mode)
        {
            case ForceMode.Force:
                body.PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                body.PendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                // The inverse inertia in world axes turns an angular impulse into a change of
                // angular velocity; VelocityChange below skips it and adds directly.
                jbody.AngularVelocity = (jbody.AngularVelocity.ToNumerics() + JVector.Transform(torque.ToJ(), jbody.Data.InverseInertiaWorld).ToNumerics()).ToJ();
                break;
            case ForceMode.VelocityChange:
                jbody.AngularVelocity = (jbody.AngularVelocity.ToNumerics() + torque).ToJ();
                break;
        }
    }
}
