/*
 * Holds a scene object's local position, rotation and scale, and works out its world matrix and
 * rotation from them on demand. Local setters check their input, store it and call Changed, which
 * marks this transform and its descendants dirty; world getters call Refresh, which brings the
 * parent's world values up to date first. World setters convert the value into the parent's space
 * and go through the local setters, so the local fields remain the source for everything else.
 * Code that changes an object's parent must call MarkDirty, because the cached world values do not
 * notice a hierarchy change.
 */
using System.Numerics;
using PoseClash.Platform.Maths;

namespace PoseClash.Platform.SceneGraph;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the derived world pose.
/// Axes: +x right, +y up, +z forward; Euler angles in degrees as Ry·Rx·Rz (docs/ARCHITECTURE.md).
/// Local Euler angles read back exactly as set, normalised into [0, 360).
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// Cached because one rotation can be written as several Euler triples. While eulerValid is
    /// false this value is stale, and the next read recomputes it from localRotation.
    /// </summary>
    private Vector3 localEuler;
    private bool eulerValid = true;

    /// <summary>
    /// While true, localToWorld and worldRotation are stale. Refreshing a child refreshes its
    /// ancestors too, so a dirty transform has no clean descendants; MarkDirty relies on this.
    /// </summary>
    private bool worldDirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public int ChildCount => SceneObject.Children.Count;

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    /// <summary>Bumped whenever this transform's local values change.</summary>
    public int LocalVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            RequireFinite(value, nameof(LocalPosition));
            localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (!MathX.IsFinite(value)) throw new ArgumentException("LocalRotation must be finite.", nameof(value));
            localRotation = NormalizeOrIdentity(value);
            eulerValid = false;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            RequireFinite(value, nameof(LocalScale));
            localScale = value;
            Changed();
        }
    }

    /// <summary>Local Euler angles in degrees; reads back the set value normalised into [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get
        {
            if (!eulerValid)
            {
                localEuler = MathX.ToEuler(localRotation);
                eulerValid = true;
            }
            return localEuler;
        }
        set
        {
            RequireFinite(value, nameof(LocalEulerAngles));
            localEuler = new Vector3(MathX.NormalizeAngle(value.X), MathX.NormalizeAngle(value.Y), MathX.NormalizeAngle(value.Z));
            // The quaternion is derived from the normalised angles, not the reverse, so the getter
            // can return them without a conversion: y set to -90 reads back as 270.
            localRotation = MathX.FromEuler(localEuler);
            eulerValid = true;
            Changed();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }
        set
        {
            RequireFinite(value, nameof(Position));
            var parent = Parent;
            // The parent's full inverse matrix is applied, scale included: under an unrotated
            // parent at x = 10 with scale 2, world x = 14 is stored as local x = 2.
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            if (!MathX.IsFinite(value)) throw new ArgumentException("Rotation must be finite.", nameof(value));
            var parent = Parent;
            if (parent is null || parent.Rotation == Quaternion.Identity) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(parent.Rotation) * NormalizeOrIdentity(value);
        }
    }

    /// <summary>World Euler angles in degrees in [0, 360); exact local readback when no ancestor is rotated.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var parent = Parent;
            // The parent's world rotation already combines its ancestors. Otherwise the angles are
            // extracted from the quaternion and may be a different triple from the one that was
            // set.
            if (parent is null || parent.Rotation == Quaternion.Identity) return LocalEulerAngles;
            return MathX.ToEuler(Rotation);
        }
        set
        {
            var parent = Parent;
            if (parent is null || parent.Rotation == Quaternion.Identity) LocalEulerAngles = value;
            else Rotation = MathX.FromEuler(value);
        }
    }

    /// <summary>The world scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = Parent;
            // Multiplied per axis up the parent chain on each read, without the world cache:
            // parent (2, 2, 2) and local (1, 3, 1) give (2, 6, 2).
            return parent is null ? localScale : parent.LossyScale * localScale;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// A matrix with no inverse, for example from a zero scale on one axis, yields identity, so the
    /// inverse point and vector methods then return their input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        // Replaces the whole rotation with the turn from +y to the given direction; the previous
        // heading around that axis is not kept.
        set => Rotation = MathX.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = MathX.FromToRotation(Vector3.UnitX, value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        LocalPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Rotates a local direction into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>
    /// Uses only the rotation, so length is kept; InverseTransformVector also divides out scale.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a local vector into world space, with scale.</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocalMatrix);

    /// <summary>Turns +z towards <paramref name="worldTarget"/>, +y towards <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target at this position gives no direction to face, so the current rotation is kept.
        if (MathX.SafeNormalize(direction) == Vector3.Zero) return;
        Rotation = MathX.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>
    /// Multiplying on the right applies the new turn first, about the object's own axes;
    /// RotateAround multiplies on the left to turn about a world axis.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = LocalRotation * MathX.FromEuler(eulerDegrees);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(MathX.SafeNormalize(axis), degrees * MathX.Deg2Rad);
        // Only the offset from the pivot is turned: pivot (1, 0, 0), position (3, 0, 0) and 90
        // degrees about +y give (1, 0, -2).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Re-parents the owning object; see <see cref="Scene.SceneObject.SetParent"/>.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true) => SceneObject.SetParent(parent?.SceneObject, keepWorldPose);

    public int SiblingIndex
    {
        get => SceneObject.SiblingIndex;
        set => SceneObject.SiblingIndex = value;
    }

    public Transform? Find(string name) => SceneObject.FindChild(name)?.Transform;

    internal void CopyLocalFrom(Transform other)
    {
        // Fields are written directly so the Euler cache is copied with its flag; going through
        // LocalRotation would discard the exact angles.
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        localEuler = other.localEuler;
        eulerValid = other.eulerValid;
        Changed();
    }

    internal void MarkDirty()
    {
        // Descendants of a dirty transform are already dirty, so the walk can stop here.
        // LocalVersion is left alone, since a moved parent does not alter local values.
        if (worldDirty) return;
        worldDirty = true;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void Changed()
    {
        LocalVersion++;
        // Clearing the flag gets MarkDirty past its early return, so the children are visited even
        // if this transform was already dirty.
        worldDirty = false;
        MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation:
        // scale 2 at x = 5 takes local x = 1 to 7. Another order would let scale or rotation
        // affect the offset.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        var parent = Parent;
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            // Composed from quaternions rather than read from the matrix, which may contain scale
            // and shear. Normalising stops rounding error building up through deep hierarchies.
            worldRotation = NormalizeOrIdentity(parent.Rotation * localRotation);
        }
        worldDirty = false;
    }

    private static Quaternion NormalizeOrIdentity(Quaternion q)
    {
        float l = q.Length();
        // A quaternion of almost zero length, such as default(Quaternion), has no usable direction
        // and becomes identity instead of being divided by nearly zero.
        return l > 1e-8f ? Quaternion.Multiply(q, 1f / l) : Quaternion.Identity;
    }

    private static void RequireFinite(Vector3 v, string name)
    {
        // Callers check before storing, so a NaN or infinity throws with the old value intact and
        // cannot spread to descendants through the matrices.
        if (!MathX.IsFinite(v)) throw new ArgumentException($"{name} must be finite, got {v}.", name);
    }
}
