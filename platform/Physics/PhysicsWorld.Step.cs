using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A driven body that jumps further than this in one step is placed, not swept.</summary>
    private const float TeleportDistance = 1f;

    /// <summary>A driven body that turns further than this (radians) in one step is placed, not swept.</summary>
    private const float TeleportAngle = 1.6f;

    private float lastStepSeconds;

    /// <summary>
    /// One physics step of <paramref name="stepSeconds"/> scaled seconds: sync membership and poses, push driven
    /// bodies, step Jitter2, write dynamic bodies back, test driven pairs, then report contacts and triggers.
    /// </summary>
    public void Simulate(float stepSeconds)
    {
        if (disposed || !(stepSeconds > 0f) || !float.IsFinite(stepSeconds)) return;
        EnsureSynced();
        PreStep(stepSeconds);
        jitter.Step(stepSeconds, MultiThreaded);
        PostStep(stepSeconds);
        StepCount++;
        pairTester.Run(jitter, rigidProxies, filter, tracker);
        tracker.Process(AllowSleeping);
        tracker.Dispatch(Engine.Options.RethrowCallbackExceptions);
    }

    /// <summary>
    /// Brings every collider pose up to date with its transform now. With <see cref="AutoSyncTransforms"/> the first
    /// query of each frame and the first after each physics step do this by themselves.
    /// </summary>
    public void SyncTransforms()
    {
        EnsureSynced();
        if (disposed) return;
        syncedFrame = Engine.Time.FrameCount;
        syncedStep = StepCount;
        foreach (var proxy in rigidProxies)
        {
            if (proxy.Kind == BodyKind.Dynamic)
            {
                CheckTeleport(proxy);
                UpdateColliders(proxy, refreshTree: true);
            }
            else
            {
                // Moved without touching the pose the next step sweeps from (LastStepPosition).
                var t = proxy.SceneObject.Transform;
                var position = t.Position;
                var rotation = JitterMath.NormalizeOrIdentity(t.Rotation);
                ref var data = ref proxy.Body.Data;
                bool moved = data.Position.ToNumerics() != position || data.Orientation.ToNumerics() != rotation;
                if (moved)
                {
                    data.Position = position.ToJ();
                    data.Orientation = rotation.ToJ();
                }
                UpdateColliders(proxy, refreshTree: !moved);
                if (moved)
                    foreach (var collider in proxy.Colliders) RefreshInTree(collider.Shape);
            }
            if (proxy.MassDirty) RecomputeMass(proxy);
        }
        foreach (var proxy in staticProxies)
        {
            PushStatic(proxy);
            UpdateColliders(proxy, refreshTree: true);
        }
    }

    private void PreStep(float dt)
    {
        foreach (var proxy in rigidProxies)
        {
            UpdateColliders(proxy, refreshTree: false);
            if (proxy.MassDirty) RecomputeMass(proxy);
            if (proxy.Kind == BodyKind.Dynamic)
            {
                CheckTeleport(proxy);
                ApplyGravityCorrection(proxy, dt);
                ApplyPendingForces(proxy, dt);
                ApplyDrag(proxy, 0.5f * dt);
                var body = proxy.Body;
                proxy.PrePosition = body.Position.ToNumerics();
                proxy.PreVelocity = body.Velocity.ToNumerics();
                proxy.PreAngularVelocity = body.AngularVelocity.ToNumerics();
            }
            else
            {
                PushDriven(proxy, dt);
            }
        }
        foreach (var proxy in staticProxies)
        {
            PushStatic(proxy);
            UpdateColliders(proxy, refreshTree: false);
        }
        lastStepSeconds = dt;
    }

    /// <summary>
    /// Jitter2 turns each step's gravity into a velocity change that it applies in the next step. A body that has just
    /// started being simulated would miss a step of gravity, and after a change of step length (slow motion) the first
    /// step would get the old step's amount; both are corrected here so a trajectory per scaled second does not depend
    /// on the step length.
    /// </summary>
    private void ApplyGravityCorrection(BodyProxy proxy, float dt)
    {
        if (!proxy.Component!.UseGravity)
        {
            proxy.GravityStartPending = false;
            return;
        }
        float missing;
        if (proxy.GravityStartPending) missing = dt;
        else if (dt != lastStepSeconds && lastStepSeconds > 0f) missing = dt - lastStepSeconds;
        else return;
        proxy.GravityStartPending = false;
        ref var data = ref proxy.Body.Data;
        var kick = gravity * missing;
        var axes = proxy.Body.AllowedMotion;
        if ((axes & Jitter2.Dynamics.MotionAxes.LinearX) == 0) kick.X = 0f;
        if ((axes & Jitter2.Dynamics.MotionAxes.LinearY) == 0) kick.Y = 0f;
        if ((axes & Jitter2.Dynamics.MotionAxes.LinearZ) == 0) kick.Z = 0f;
        data.Velocity += kick.ToJ();
    }

    private void UpdateColliders(BodyProxy proxy, bool refreshTree)
    {
        var list = proxy.Colliders;
        for (int i = 0; i < list.Count; i++)
            if (UpdateCollider(list[i], proxy) && refreshTree) RefreshInTree(list[i].Shape);
    }

    private void RefreshInTree(RigidBodyShape? shape)
    {
        if (shape is null || shape.RigidBody is null) return;
        shape.UpdateWorldBoundingBox();
        jitter.DynamicTree.Update(shape);
    }

    /// <summary>A dynamic body whose transform was moved by code since the last write-back is teleported there.</summary>
    private static void CheckTeleport(BodyProxy proxy)
    {
        var t = proxy.SceneObject.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (!proxy.TeleportPending
            && Vector3.DistanceSquared(position, proxy.WrittenPosition) < 1e-8f
            && MathF.Abs(Quaternion.Dot(rotation, proxy.WrittenRotation)) > 1f - 1e-6f) return;
        proxy.TeleportPending = false;
        rotation = JitterMath.NormalizeOrIdentity(rotation);
        proxy.Body.Position = position.ToJ();
        proxy.Body.Orientation = rotation.ToJ();
        proxy.WrittenPosition = position;
        proxy.WrittenRotation = rotation;
    }

    /// <summary>
    /// A driven body starts the step at its last pose with the velocity that brings it to its transform's pose by the
    /// end of the step, so what it hits is pushed the way it moves; large jumps are placed instead.
    /// </summary>
    private static void PushDriven(BodyProxy proxy, float dt)
    {
        var t = proxy.SceneObject.Transform;
        var target = t.Position;
        var targetRotation = JitterMath.NormalizeOrIdentity(t.Rotation);
        proxy.TargetPosition = target;
        proxy.TargetRotation = targetRotation;
        var body = proxy.Body;
        var delta = target - proxy.LastStepPosition;
        bool teleport = proxy.TeleportPending
            || delta.LengthSquared() > TeleportDistance * TeleportDistance
            || JitterMath.AngleBetween(proxy.LastStepRotation, targetRotation) > TeleportAngle;
        if (teleport)
        {
            proxy.TeleportPending = false;
            body.Position = target.ToJ();
            body.Orientation = targetRotation.ToJ();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            proxy.LastStepPosition = target;
            proxy.LastStepRotation = targetRotation;
            proxy.PrePosition = target;
            proxy.PreVelocity = Vector3.Zero;
            proxy.PreAngularVelocity = Vector3.Zero;
            return;
        }
        ref var data = ref body.Data;
        data.Position = proxy.LastStepPosition.ToJ();
        data.Orientation = proxy.LastStepRotation.ToJ();
        var velocity = delta / dt;
        var angular = JitterMath.AngularVelocity(proxy.LastStepRotation, targetRotation, dt);
        body.Velocity = velocity.ToJ();
        body.AngularVelocity = angular.ToJ();
        proxy.PrePosition = proxy.LastStepPosition;
        proxy.PreVelocity = velocity;
        proxy.PreAngularVelocity = angular;
    }

    private static void PushStatic(BodyProxy proxy)
    {
        var t = proxy.SceneObject.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == proxy.WrittenPosition && rotation == proxy.WrittenRotation && !proxy.TeleportPending) return;
        proxy.TeleportPending = false;
        proxy.WrittenPosition = position;
        proxy.WrittenRotation = rotation;
        proxy.Body.Position = position.ToJ();
        proxy.Body.Orientation = JitterMath.NormalizeOrIdentity(rotation).ToJ();
    }

    private static void ApplyPendingForces(BodyProxy proxy, float dt)
    {
        var component = proxy.Component!;
        if (component.PendingAcceleration == Vector3.Zero && component.PendingTorque == Vector3.Zero && component.PendingAngularAcceleration == Vector3.Zero) return;
        var body = proxy.Body;
        body.Velocity = (body.Velocity.ToNumerics() + component.PendingAcceleration * dt).ToJ();
        var torque = component.PendingTorque.ToJ();
        var fromTorque = JVector.Transform(torque, body.Data.InverseInertiaWorld).ToNumerics();
        body.AngularVelocity = (body.AngularVelocity.ToNumerics() + (fromTorque + component.PendingAngularAcceleration) * dt).ToJ();
        component.PendingAcceleration = Vector3.Zero;
        component.PendingTorque = Vector3.Zero;
        component.PendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>
    /// Drag as exponential decay per second, half before the step and half after it (so the step moves the body with
    /// its mid-step velocity): slow motion's shorter steps brake the same per scaled second.
    /// </summary>
    private static void ApplyDrag(BodyProxy proxy, float halfDt)
    {
        var component = proxy.Component!;
        ref var data = ref proxy.Body.Data;
        if (component.Drag > 0f) data.Velocity *= MathF.Exp(-component.Drag * halfDt);
        if (component.AngularDrag > 0f) data.AngularVelocity *= MathF.Exp(-component.AngularDrag * halfDt);
    }

    private void PostStep(float dt)
    {
        foreach (var proxy in rigidProxies)
        {
            var body = proxy.Body;
            if (proxy.Kind == BodyKind.Driven)
            {
                ref var data = ref body.Data;
                data.Position = proxy.TargetPosition.ToJ();
                data.Orientation = proxy.TargetRotation.ToJ();
                proxy.LastStepPosition = proxy.TargetPosition;
                proxy.LastStepRotation = proxy.TargetRotation;
                var list = proxy.Colliders;
                for (int i = 0; i < list.Count; i++) list[i].Shape?.UpdateWorldBoundingBox();
                continue;
            }
            ApplyDrag(proxy, 0.5f * dt);
            var p = body.Position;
            var q = body.Orientation;
            if (!JitterMath.IsFinite(p) || !JitterMath.IsFinite(q) || !JitterMath.IsFinite(body.Velocity) || !JitterMath.IsFinite(body.AngularVelocity))
            {
                Log.Error("Physics: body '{0}' left the finite range; it is put back to its last pose at rest.", proxy.SceneObject.Name);
                body.Position = proxy.WrittenPosition.ToJ();
                body.Orientation = proxy.WrittenRotation.ToJ();
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                continue;
            }
            var position = p.ToNumerics();
            var rotation = q.ToNumerics();
            if (position == proxy.WrittenPosition && rotation == proxy.WrittenRotation) continue;
            proxy.SceneObject.Transform.SetPositionAndRotation(position, rotation);
            proxy.WrittenPosition = position;
            proxy.WrittenRotation = rotation;
        }
    }
}
