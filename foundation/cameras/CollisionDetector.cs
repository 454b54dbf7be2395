using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace Tindale.Standard.Cameras;

/// <summary>
/// Queries a box or sphere around its object every frame and reports what overlaps: <see cref="OnDetectCollision"/>
/// once per collider found (at most <see cref="ResultLength"/>, further ones are dropped), or
/// <see cref="OnDetectNothing"/>. Sizes are in the object's local units (scaled by its world scale). Also offers point
/// tests against its box. Main thread only.
/// </summary>
public sealed class CollisionDetector : Component
{
    [EditorField] private CollisionDetectorShape shape = CollisionDetectorShape.Box;
    [EditorField] private Vector3 centerOffset;
    [EditorField] private Vector3 size;
    [EditorField] private int layerMask;
    [EditorField] private float radius;
    [EditorField] private int resultLength = 5;

    private Collider?[] collisionResults = Array.Empty<Collider?>();
    private Collider[] queryBuffer = Array.Empty<Collider>();
    private bool detectedCollision;
    private bool created;

    /// <summary>Raised once per overlapping collider each frame, with that collider's object.</summary>
    public DetectEvent OnDetectCollision { get; } = new();

    /// <summary>Raised each frame in which nothing overlaps.</summary>
    public UiEvent OnDetectNothing { get; } = new();

    public CollisionDetectorShape Shape { get => shape; set => shape = value; }

    /// <summary>Shape centre in the object's local space.</summary>
    public Vector3 CenterOffset { get => centerOffset; set => centerOffset = value; }

    /// <summary>Box size in local units.</summary>
    public Vector3 Size { get => size; set => size = value; }

    /// <summary>Sphere radius in local units (scaled by the object's world x scale).</summary>
    public float Radius { get => radius; set => radius = value; }

    public int LayerMask { get => layerMask; set => layerMask = value; }

    /// <summary>Capacity of the result buffer; fixed at creation.</summary>
    public int ResultLength
    {
        get => resultLength;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "ResultLength cannot be negative.");
            if (created) throw new InvalidOperationException("ResultLength is fixed once the detector is created.");
            resultLength = value;
        }
    }

    /// <summary>The colliders of the last query; empty slots are null.</summary>
    public IReadOnlyList<Collider?> CollisionResults => collisionResults;

    public bool DetectedCollision => detectedCollision;

    /// <summary>Number of callbacks registered on <paramref name="detectEvent"/>.</summary>
    public static int GetListenerNumber(DetectEvent detectEvent)
    {
        ArgumentNullException.ThrowIfNull(detectEvent);
        return detectEvent.ListenerCount;
    }

    /// <summary>Number of callbacks registered on <paramref name="nothingEvent"/>.</summary>
    public static int GetListenerNumber(UiEvent nothingEvent)
    {
        ArgumentNullException.ThrowIfNull(nothingEvent);
        return nothingEvent.ListenerCount;
    }

    protected override void OnCreate()
    {
        created = true;
        collisionResults = new Collider?[resultLength];
        queryBuffer = new Collider[resultLength];
    }

    /// <summary>Forgets the last query: nothing detected, every slot empty.</summary>
    public void Clear()
    {
        detectedCollision = false;
        Array.Clear(collisionResults);
    }

    protected override void OnUpdate()
    {
        Array.Clear(collisionResults);
        int count = Query();
        for (int i = 0; i < count; i++) collisionResults[i] = queryBuffer[i];
        detectedCollision = count > 0;
        if (count == 0)
        {
            OnDetectNothing.Invoke();
            return;
        }
        for (int i = 0; i < collisionResults.Length; i++)
        {
            var collider = collisionResults[i];
            if (collider is not null) OnDetectCollision.Invoke(collider.SceneObject);
        }
    }

    private int Query()
    {
        if (queryBuffer.Length == 0) return 0;
        var center = Transform.TransformPoint(centerOffset);
        var scale = Transform.LossyScale;
        switch (shape)
        {
            case CollisionDetectorShape.Box:
                return PhysicsQuery.OverlapBox(Engine, center, scale * size * 0.5f, Transform.Rotation, queryBuffer, layerMask);
            case CollisionDetectorShape.Sphere:
                return PhysicsQuery.OverlapSphere(Engine, center, radius * scale.X, queryBuffer, layerMask);
            default:
                return 0;
        }
    }

    /// <summary>
    /// Whether <paramref name="pos"/> (world) lies in the world-axis box around the object's position plus the offset,
    /// of extent world scale times <see cref="Size"/>, on the checked axes. Bounds count as inside.
    /// </summary>
    public bool CheckInsideDetector(Vector3 pos, bool checkX, bool checkY, bool checkZ)
    {
        var center = Transform.Position + centerOffset;
        var extent = Transform.LossyScale * size;
        if (checkX && Outside(pos.X, center.X, extent.X)) return false;
        if (checkY && Outside(pos.Y, center.Y, extent.Y)) return false;
        if (checkZ && Outside(pos.Z, center.Z, extent.Z)) return false;
        return true;
    }

    /// <summary>Whether <paramref name="point"/> (world) lies strictly inside <paramref name="box"/>; faces count as outside.</summary>
    public static bool PointInOABB(Vector3 point, BoxCollider box)
    {
        ArgumentNullException.ThrowIfNull(box);
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    /// <summary>Whether <paramref name="point"/> (world) lies in this detector's box, on the checked axes; faces count as inside.</summary>
    public bool PointInOABB(Vector3 point, bool checkX, bool checkY, bool checkZ)
    {
        var local = Transform.InverseTransformPoint(point) - centerOffset;
        var half = size * 0.5f;
        if (checkX && MathF.Abs(local.X) > half.X) return false;
        if (checkY && MathF.Abs(local.Y) > half.Y) return false;
        if (checkZ && MathF.Abs(local.Z) > half.Z) return false;
        return true;
    }

    private static bool Outside(float value, float center, float extent) => value < center - extent / 2f || value > center + extent / 2f;
}
