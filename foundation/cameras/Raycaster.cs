using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Cameras;

/// <summary>
/// Casts a ray from its object every frame along <see cref="Direction"/> (local, so the object's rotation and scale
/// apply) up to <see cref="Length"/>, keeping at most the buffer's number of hits; <see cref="GetNormal"/> gives the
/// surface normal of the first hit. Main thread only.
/// </summary>
public sealed class Raycaster : Component
{
    [EditorField] private Vector3 direction = new(0f, -1f, 0f);
    [EditorField] private float length = 0.5f;
    [EditorField] private int resultSize = 5;
    [EditorField] private int mask;

    private RaycastHit[] results = Array.Empty<RaycastHit>();

    /// <summary>The ray direction in the object's local space.</summary>
    public Vector3 Direction { get => direction; set => direction = value; }

    /// <summary>How far the ray reaches, in world units.</summary>
    public float Length { get => length; set => length = value; }

    public int Mask { get => mask; set => mask = value; }

    /// <summary>The hits of the last cast; empty slots hold no collider.</summary>
    public IReadOnlyList<RaycastHit> Results => results;

    protected override void OnCreate() => results = new RaycastHit[Math.Max(resultSize, 0)];

    protected override void OnUpdate() => Cast();

    /// <summary>Casts now; true when anything was hit.</summary>
    public bool Cast()
    {
        Array.Clear(results);
        var worldDirection = Vector3.TransformNormal(direction, Transform.LocalToWorldMatrix);
        if (results.Length == 0 || worldDirection.LengthSquared() < 1e-12f || !(length > 0f)) return false;
        int count = PhysicsQuery.RaycastAll(Engine, Transform.Position, worldDirection, results, length, mask);
        return count > 0;
    }

    /// <summary>The surface normal of the first slot with a hit point; up when there is none.</summary>
    public Vector3 GetNormal()
    {
        foreach (var hit in results)
            if (hit.Point != Vector3.Zero) return hit.Normal;
        return Vector3.UnitY;
    }
}
