using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// A convex hull around a set of points in the object's local space (a mesh's vertices; used for fragments and bullets).
/// Only convex hulls are supported. Points that span no volume (fewer than four, or all on one plane) are thickened
/// slightly; an empty set leaves the collider out of the world with a warning.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Hulls with more points are reduced to points sampled on their surface.</summary>
    private const int MaximumHullPoints = 96;
    private const float MinimumThickness = 2e-3f;

    [EditorField] private Vector3[] points = Array.Empty<Vector3>();

    private Vector3 localBoundsCenter;
    private Vector3 localBoundsExtents;
    private JVector[]? hullPoints;

    /// <summary>The hull's points in local space.</summary>
    public ReadOnlySpan<Vector3> Points => points;

    /// <summary>Always true: the collider is the convex hull of its points. Setting false logs a warning.</summary>
    public bool Convex
    {
        get => true;
        set
        {
            if (!value) Log.Warning("MeshCollider on '{0}': only convex hulls are supported; it stays convex.", SceneObject.Name);
        }
    }

    /// <summary>Replaces the hull's points (copied). Non-finite points are dropped with an error line.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> newPoints)
    {
        var copy = new List<Vector3>(newPoints.Length);
        int rejected = 0;
        foreach (var p in newPoints)
        {
            if (JitterMath.IsFinite(p)) copy.Add(p);
            else rejected++;
        }
        if (rejected > 0) Log.Error("MeshCollider.SetPoints: dropped {0} non-finite points.", rejected);
        points = copy.ToArray();
        hullPoints = null;
        GeometryChanged();
    }

    public override Bounds Bounds
    {
        get
        {
            PrepareHull();
            return Bounds.OfTransformedBox(localBoundsCenter, localBoundsExtents, Transform.LocalToWorldMatrix);
        }
    }

    internal override Vector3 LocalCenter => Vector3.Zero;

    internal override bool ScaleInPlacement => true;

    internal override RigidBodyShape? CreateInnerShape(Vector3 worldScale)
    {
        PrepareHull();
        if (hullPoints is null)
        {
            Log.Warning("MeshCollider on '{0}' has no points; it stays out of the physics world.", SceneObject.Name);
            return null;
        }
        try
        {
            return new OwnedShapes.Hull(this, hullPoints);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Warning("MeshCollider on '{0}': unusable hull ({1}); it stays out of the physics world.", SceneObject.Name, e.Message);
            return null;
        }
    }

    internal override bool ResizeInnerShape(RigidBodyShape inner, Vector3 worldScale) => true;

    /// <summary>Builds the hull points once per point set: thickened when flat, reduced when large.</summary>
    private void PrepareHull()
    {
        if (hullPoints is not null || points.Length == 0)
        {
            if (points.Length == 0)
            {
                localBoundsCenter = Vector3.Zero;
                localBoundsExtents = Vector3.Zero;
            }
            return;
        }
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        localBoundsCenter = (min + max) * 0.5f;
        localBoundsExtents = (max - min) * 0.5f;

        var list = new List<JVector>(points.Length * 2);
        foreach (var p in points) list.Add(p.ToJ());
        // Flat or tiny point sets span no volume; thicken them along each thin axis.
        var size = max - min;
        if (size.X < MinimumThickness || size.Y < MinimumThickness || size.Z < MinimumThickness || points.Length < 4)
        {
            var c = localBoundsCenter;
            var pad = new Vector3(
                size.X < MinimumThickness ? MinimumThickness : 0f,
                size.Y < MinimumThickness ? MinimumThickness : 0f,
                size.Z < MinimumThickness ? MinimumThickness : 0f);
            if (points.Length < 4) pad = Vector3.Max(pad, new Vector3(MinimumThickness));
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -pad.X : pad.X, (i & 2) == 0 ? -pad.Y : pad.Y, (i & 4) == 0 ? -pad.Z : pad.Z);
                list.Add((c + corner).ToJ());
                foreach (var p in points) list.Add((p + corner).ToJ());
                if (list.Count > 4096) break;
            }
            localBoundsExtents = Vector3.Max(localBoundsExtents, pad);
        }
        if (list.Count > MaximumHullPoints)
        {
            try
            {
                list = ShapeHelper.SampleHull(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list), 2);
            }
            catch (ArgumentException)
            {
                // Keep the full set; the hull still works, only slower.
            }
        }
        hullPoints = list.ToArray();
    }
}
