/*
 * Keeps the Jitter2 bodies and shapes in line with the scene's Rigidbody and Collider components.
 * Simulate and SyncTransforms call EnsureSynced first, which works through the queued joins and
 * leaves and then checks the owner of the registered colliders. A collider hangs on the proxy of
 * the nearest body at or above it, or on a static proxy made just for it. Between such passes
 * UpdateCollider follows scale, layer and placement; what it can't adjust in place it marks dirty
 * for the next pass. Shapes are added and removed without touching mass, so MassDirty must lead to
 * RecomputeMass before the body is stepped.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Applies pending joins, leaves, re-parenting and geometry changes. Cheap when nothing changed.</summary>
    internal void EnsureSynced()
    {
        if (disposed) return;
        if (membershipDirty) SyncMembership();
        if (purgeAllContacts) PurgeAllFilteredContacts();
    }

    private void SyncMembership()
    {
        // Cleared before the work, so a change flagged during this pass survives for the next
        // EnsureSynced.
        membershipDirty = false;
        // Registered is tested again because a body can leave and rejoin before the sync; it then
        // keeps its proxy and its motion.
        foreach (var body in leavingBodies)
            if (!body.Registered && body.Proxy is { } proxy) RemoveRigidProxy(proxy);
        leavingBodies.Clear();

        // The null test on Proxy makes a duplicate entry harmless. Bodies must get their proxies
        // before the collider loop below, since FindOwner passes over a body without one.
        foreach (var body in pendingBodies)
            if (body.Registered && body.Proxy is null && !body.IsDestroyed) CreateRigidProxy(body);
        pendingBodies.Clear();

        foreach (var collider in leavingColliders)
            if (!collider.Registered) Detach(collider);
        leavingColliders.Clear();

        // This loop also picks up colliders whose body was just removed: RemoveRigidProxy left
        // their Shape null, so they attach to the next body up the hierarchy or become static.
        foreach (var collider in colliders)
        {
            var owner = FindOwner(collider);
            bool attached = collider.Shape is not null;
            // A collider that could not build a shape is tried again only once its geometry is
            // marked dirty, not on each sync.
            if (!attached && collider.ShapeFailed && !collider.ShapeDirty) continue;
            // Without an owner, the right proxy is a static one, known by its null Component. A
            // collider moved from under body A to under body B still holds A's proxy, fails this
            // test and is detached and attached anew.
            bool ownerMatches = attached && (owner is null ? collider.Proxy!.Component is null : collider.Proxy == owner.Proxy);
            if (ownerMatches && !collider.ShapeDirty) continue;
            if (attached) Detach(collider);
            Attach(collider, owner?.Proxy);
        }

        foreach (var proxy in rigidProxies)
            if (proxy.MassDirty) RecomputeMass(proxy);

        SyncJoints();

        if (depthOrderDirty)
        {
            depthOrderDirty = false;
            // Parents must come before children because PostStep writes transforms in this order,
            // and moving a parent afterwards would carry along a child already written. Id settles
            // equal depths, so the order is repeatable even though the sort is not stable.
            foreach (var proxy in rigidProxies) proxy.Depth = DepthOf(proxy.SceneObject);
            rigidProxies.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id));
        }
    }

    private static int DepthOf(SceneObject obj)
    {
        // A root gives 0, its child 1, its grandchild 2.
        int depth = 0;
        for (var p = obj.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    /// <summary>The nearest registered body on the collider's object or an ancestor.</summary>
    private static Rigidbody? FindOwner(Collider collider)
    {
        for (var obj = collider.SceneObject; obj is not null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && body.Registered && body.Proxy is not null) return body;
        }
        return null;
    }

    private void CreateRigidProxy(Rigidbody component)
    {
        var body = jitter.CreateRigidBody();
        // Jitter2's own damping is off because ApplyDrag already slows the body; leaving both on
        // would brake it twice.
        body.Damping = (0f, 0f);
        var t = component.Transform;
        var position = t.Position;
        var rotation = JitterMath.NormalizeOrIdentity(t.Rotation);
        body.Position = position.ToJ();
        body.Orientation = rotation.ToJ();
        // Every stored pose starts equal, so the first step sees no jump to sweep or teleport.
        // Kind starts as Static so that ApplyMotion recognises a newly dynamic body even when its
        // Jitter2 motion type already matches.
        var proxy = new BodyProxy(body, component, component.SceneObject, component.PhysicsId)
        {
            Kind = BodyKind.Static,
            LastStepPosition = position,
            LastStepRotation = rotation,
            WrittenPosition = position,
            WrittenRotation = rotation,
            TargetPosition = position,
            TargetRotation = rotation,
            PrePosition = position,
        };
        body.Tag = proxy;
        component.Proxy = proxy;
        ApplyMotion(proxy);
        rigidProxies.Add(proxy);
        depthOrderDirty = true;
    }

    private void RemoveRigidProxy(BodyProxy proxy)
    {
        // Clears the colliders directly instead of calling Detach, which would change this list
        // while it is being enumerated; the shapes go with the body.
        foreach (var collider in proxy.Colliders) ClearShape(collider);
        proxy.Colliders.Clear();
        if (!proxy.Removed) jitter.Remove(proxy.Body);
        proxy.Removed = true;
        rigidProxies.Remove(proxy);
        if (proxy.Component is { } component)
        {
            // Unused forces are dropped so they don't act on the body if the component is
            // registered again.
            component.Proxy = null;
            component.PendingAcceleration = Vector3.Zero;
            component.PendingTorque = Vector3.Zero;
            component.PendingAngularAcceleration = Vector3.Zero;
        }
    }

    /// <summary>
    /// Each static proxy carries exactly one collider, which is why Detach can remove the whole
    /// body with it.
    /// </summary>
    private BodyProxy CreateStaticProxy(Collider collider)
    {
        var body = jitter.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var t = collider.Transform;
        body.Position = t.Position.ToJ();
        body.Orientation = JitterMath.NormalizeOrIdentity(t.Rotation).ToJ();
        var proxy = new BodyProxy(body, null, collider.SceneObject, collider.PhysicsId) { Kind = BodyKind.Static };
        body.Tag = proxy;
        staticProxies.Add(proxy);
        return proxy;
    }

    /// <summary>Sets the Jitter2 motion of a body from its component: kinematic, frozen axes, gravity.</summary>
    private void ApplyMotion(BodyProxy proxy)
    {
        var component = proxy.Component!;
        var body = proxy.Body;
        var kind = component.FollowsTransform ? BodyKind.Driven : BodyKind.Dynamic;
        var wanted = kind == BodyKind.Driven ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != wanted)
        {
            var position = body.Position.ToNumerics();
            var rotation = body.Orientation.ToNumerics();
            if (kind == BodyKind.Driven)
            {
                // LastStepPosition is not updated while a body is dynamic, so it is taken from the
                // body here; otherwise PushDriven would sweep from an outdated pose.
                proxy.LastStepPosition = position;
                proxy.LastStepRotation = rotation;
            }
            body.MotionType = wanted;
            if (kind == BodyKind.Dynamic)
            {
                // A body that stops following its transform starts at rest, wherever it was moving.
                proxy.WrittenPosition = position;
                proxy.WrittenRotation = rotation;
                proxy.GravityStartPending = true;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
        }
        else if (kind == BodyKind.Dynamic && proxy.Kind != BodyKind.Dynamic)
        {
            proxy.GravityStartPending = true;
        }
        // Must run before AffectedByGravity is assigned below, as it compares against the old
        // value to notice gravity being switched on. With a step of 0.02, ApplyGravityCorrection
        // then adds gravity * 0.02 once.
        if (kind == BodyKind.Dynamic && component.UseGravity && !body.AffectedByGravity) proxy.GravityStartPending = true;
        proxy.Kind = kind;
        // Frozen axes apply to dynamic bodies only; a driven body keeps all axes.
        var axes = kind == BodyKind.Dynamic ? ToMotionAxes(component.Constraints) : MotionAxes.All;
        if (body.AllowedMotion != axes) body.AllowedMotion = axes;
        if (body.AffectedByGravity != component.UseGravity) body.AffectedByGravity = component.UseGravity;
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    // ---- colliders ------------------------------------------------------------------------------------------------

    private void Attach(Collider collider, BodyProxy? owner)
    {
        collider.ShapeDirty = false;
        collider.ShapeFailed = false;
        var scale = collider.Transform.LossyScale;
        var inner = collider.CreateInnerShape(scale);
        if (inner is null)
        {
            // With ShapeDirty already false, this flag makes SyncMembership skip the collider
            // until its geometry changes.
            collider.ShapeFailed = true;
            return;
        }
        var proxy = owner ?? CreateStaticProxy(collider);
        var (translation, rotation) = Placement(collider, proxy, scale);
        // The inner shape can be used bare only if it needs no offset, rotation or scale within
        // the body. Anything else is wrapped in a Placed shape that holds the transformation.
        bool raw = collider.SceneObject == proxy.SceneObject && collider.LocalCenter == Vector3.Zero
            && collider.InnerRotation == Quaternion.Identity && (!collider.ScaleInPlacement || scale == Vector3.One);
        if (raw)
        {
            collider.Shape = inner;
            collider.Placed = null;
        }
        else
        {
            var placed = new OwnedShapes.Placed(collider, inner, translation.ToJ(), PlacementMatrix(collider, rotation, scale));
            collider.Shape = placed;
            collider.Placed = placed;
        }
        collider.Inner = inner;
        collider.Proxy = proxy;
        // These cached values are the baseline UpdateCollider compares with, so they must match
        // the shape just built.
        collider.CachedScale = scale;
        collider.CachedTranslation = translation;
        collider.CachedRotation = rotation;
        collider.CachedLayer = collider.SceneObject.Layer;
        collider.CachedTrigger = collider.IsTriggerField;
        proxy.Body.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        proxy.Colliders.Add(collider);
        proxy.MassDirty = true;
    }

    private void Detach(Collider collider)
    {
        var proxy = collider.Proxy;
        if (proxy is not null && !proxy.Removed && collider.Shape is { } shape)
        {
            if (proxy.Component is null)
            {
                jitter.Remove(proxy.Body);
                proxy.Removed = true;
                staticProxies.Remove(proxy);
            }
            else
            {
                proxy.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                proxy.Colliders.Remove(collider);
                proxy.MassDirty = true;
            }
        }
        ClearShape(collider);
    }

    private static void ClearShape(Collider collider)
    {
        collider.Proxy = null;
        collider.Shape = null;
        collider.Inner = null;
        collider.Placed = null;
    }

    /// <summary>The collider's centre and rotation in its body's frame.</summary>
    private static (Vector3 Translation, Quaternion Rotation) Placement(Collider collider, BodyProxy proxy, Vector3 scale)
    {
        // A Jitter2 body has no scale, so the centre is scaled here: centre (0, 1, 0) at scale (1,
        // 2, 1) lies at (0, 2, 0).
        if (collider.SceneObject == proxy.SceneObject) return (collider.LocalCenter * scale, Quaternion.Identity);
        var bodyTransform = proxy.SceneObject.Transform;
        var colliderTransform = collider.Transform;
        var inverse = Quaternion.Conjugate(bodyTransform.Rotation);
        var center = collider.LocalCenter == Vector3.Zero ? colliderTransform.Position : colliderTransform.TransformPoint(collider.LocalCenter);
        // Takes the world centre back into the body's frame: for an unrotated body at (1, 0, 0), a
        // centre at (3, 0, 0) becomes (2, 0, 0).
        var translation = Vector3.Transform(center - bodyTransform.Position, inverse);
        return (translation, JitterMath.NormalizeOrIdentity(inverse * colliderTransform.Rotation));
    }

    /// <summary>
    /// InnerRotation acts first, then the placement. Scale enters only with ScaleInPlacement;
    /// otherwise the inner shape already has its scaled size and would be scaled twice.
    /// </summary>
    private static JMatrix PlacementMatrix(Collider collider, Quaternion rotation, Vector3 scale) =>
        JitterMath.RotationScale(rotation * collider.InnerRotation, collider.ScaleInPlacement ? scale : Vector3.One);

    /// <summary>
    /// Brings a collider's shape up to date with its object: placement in the body, size for the world scale, layer.
    /// Returns true when the shape moved or changed size.
    /// </summary>
    private bool UpdateCollider(Collider collider, BodyProxy proxy)
    {
        int layer = collider.SceneObject.Layer;
        if (layer != collider.CachedLayer)
        {
            collider.CachedLayer = layer;
            PurgeContacts(collider);
        }
        var scale = collider.Transform.LossyScale;
        bool changed = false;
        if (scale != collider.CachedScale)
        {
            collider.CachedScale = scale;
            // A scale change takes one of three ways: the inner shape is resized, the Placed
            // matrix is rebuilt below, or a bare shape with no matrix to hold the scale is marked
            // for re-attachment by the next EnsureSynced.
            if (!collider.ScaleInPlacement) collider.ResizeInnerShape(collider.Inner!, scale);
            else if (collider.Placed is null)
            {
                collider.ShapeDirty = true;
                membershipDirty = true;
            }
            proxy.MassDirty = true;
            changed = true;
        }
        // A bare shape sits at the body's origin and moves with it, so only a size change matters.
        if (collider.Placed is not { } placed) return changed;
        var (translation, rotation) = Placement(collider, proxy, scale);
        if (!changed && translation == collider.CachedTranslation && rotation == collider.CachedRotation) return false;
        collider.CachedTranslation = translation;
        collider.CachedRotation = rotation;
        placed.Translation = translation.ToJ();
        placed.Transformation = PlacementMatrix(collider, rotation, scale);
        return true;
    }

    private void RecomputeMass(BodyProxy proxy)
    {
        proxy.MassDirty = false;
        if (proxy.Component is not { } component) return;
        var inertia = JSymmetricMatrix.Zero;
        float total = 0f;
        foreach (var collider in proxy.Colliders)
        {
            if (collider.CachedTrigger || collider.Shape is null) continue;
            collider.Shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeMass);
            // Written as a negation so that NaN is rejected along with zero and negative masses.
            if (!(shapeMass > 0f) || !float.IsFinite(shapeMass)) continue;
            inertia = inertia + shapeInertia;
            total += shapeMass;
        }
        float mass = component.Mass;
        // Shape masses only set the proportions. Shapes of mass 1 and 3 on a component of mass 8
        // get their summed inertia doubled. With no usable shape, such as only triggers, a mass of
        // 5 gives 0.5 on the diagonal.
        inertia = total > 1e-9f ? inertia * (mass / total) : JSymmetricMatrix.Identity * (0.1f * mass);
        float trace = inertia.Trace();
        float det = inertia.Determinant();
        float third = trace / 3f;
        // Rejects an inertia too flat to invert well by comparing its determinant with that of an
        // even one of equal trace. Diagonal (1, 1, 1e-7) has determinant 1e-7, below the limit of
        // about 3e-7, and is replaced.
        if (!float.IsFinite(det) || !(trace > 0f) || !(det > 1e-6f * third * third * third))
            inertia = JSymmetricMatrix.Identity * (0.1f * mass);
        proxy.Body.SetMassInertia(in inertia, mass);
    }
}
