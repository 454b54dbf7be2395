using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle (canvas units, y up). Anchors are fractions of the parent
/// rectangle; the pivot is the fraction of the own rectangle that sits at the anchor reference point plus
/// <see cref="AnchoredPosition"/>; the size is the anchors' span of the parent plus <see cref="SizeDelta"/>.
/// The element's object transform carries the result: its local position is the pivot in the parent's space, so under a
/// screen-overlay canvas <c>Transform.Position</c> is the pivot in screen pixels. Scale and z rotation are the
/// transform's. Moving the transform directly (or re-parenting) is taken over as the new anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    [EditorField] private Vector2 anchorMin = new(0.5f);
    [EditorField] private Vector2 anchorMax = new(0.5f);
    [EditorField] private Vector2 pivot = new(0.5f);
    [EditorField] private Vector2 anchoredPosition;
    [EditorField] private Vector2 sizeDelta = new(100f);

    private bool synced;
    private SceneObject? syncedParent;
    private int syncedVersion;
    private Vector2 syncedLocal;
    private bool driven;
    private Vector2 drivenSize;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetShape(ref anchorMin, value, nameof(AnchorMin));
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetShape(ref anchorMax, value, nameof(AnchorMax));
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetShape(ref pivot, value, nameof(Pivot));
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            RequireFinite(value, nameof(AnchoredPosition));
            Sync();
            anchoredPosition = value;
            Sync();
        }
    }

    /// <summary>Size beyond the anchors' span of the parent (the full size when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetShape(ref sizeDelta, value, nameof(SizeDelta));
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get
        {
            Sync();
            return anchoredPosition - sizeDelta * pivot;
        }
        set
        {
            RequireFinite(value, nameof(OffsetMin));
            var offset = value - OffsetMin;
            anchoredPosition += offset * (Vector2.One - pivot);
            SetShape(ref sizeDelta, sizeDelta - offset, nameof(OffsetMin));
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get
        {
            Sync();
            return anchoredPosition + sizeDelta * (Vector2.One - pivot);
        }
        set
        {
            RequireFinite(value, nameof(OffsetMax));
            var offset = value - OffsetMax;
            anchoredPosition += offset * pivot;
            SetShape(ref sizeDelta, sizeDelta + offset, nameof(OffsetMax));
        }
    }

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (driven) return drivenSize;
            var parent = ParentRect;
            var parentSize = parent?.Size ?? Vector2.Zero;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The rectangle in its own space: the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rect transform, when the parent object has one.</summary>
    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    /// <summary>World position of the pivot; under a screen-overlay canvas, screen pixels (bottom-left origin).</summary>
    public Vector3 Position
    {
        get
        {
            Sync();
            return Transform.Position;
        }
        set
        {
            Sync();
            Transform.Position = value;
            Sync();
        }
    }

    /// <summary>The local depth (z of the local position), kept apart from the anchored position.</summary>
    public float LocalDepth
    {
        get => Transform.LocalPosition.Z;
        set
        {
            Sync();
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y, value);
            syncedVersion = Transform.LocalVersion;
        }
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>Rotation about the z axis in degrees.</summary>
    public float LocalRotationZ
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalEulerAngles = new Vector3(0f, 0f, value);
    }

    public int SiblingIndex
    {
        get => SceneObject.SiblingIndex;
        set => SceneObject.SiblingIndex = value;
    }

    /// <summary>Sets anchors, pivot, position and size in one call (the common way to place an element in code).</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        RequireFinite(anchorMin, nameof(anchorMin));
        RequireFinite(anchorMax, nameof(anchorMax));
        RequireFinite(pivot, nameof(pivot));
        RequireFinite(anchoredPosition, nameof(anchoredPosition));
        RequireFinite(sizeDelta, nameof(sizeDelta));
        Sync();
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        SyncTree();
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each axis), at <paramref name="position"/> from it, of <paramref name="size"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size) => Set(anchor, anchor, anchor, position, size);

    /// <summary>Stretches over the parent with the given insets from its left, right, top and bottom edges.</summary>
    public RectTransform Stretch(float left, float right, float top, float bottom) =>
        Set(Vector2.Zero, Vector2.One, pivot, new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(top + bottom)));

    /// <summary>Stretches over the whole parent: anchors 0..1, no insets, no offset, unit scale, no rotation, depth 0.</summary>
    public RectTransform SetFullScreen()
    {
        Set(Vector2.Zero, Vector2.One, pivot, Vector2.Zero, Vector2.Zero);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        LocalDepth = 0f;
        return this;
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var d = sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Sync();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>Brings this rectangle and every rectangle below it up to date with their parents' sizes.</summary>
    public void SyncTree()
    {
        Sync();
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].GetComponent<RectTransform>()?.SyncTree();
    }

    /// <summary>Brings only this rectangle up to date (the layout pass walks the tree itself).</summary>
    internal void SyncSelf() => Sync();

    internal void DriveAsRoot(Vector2 size)
    {
        driven = true;
        if (drivenSize == size) return;
        drivenSize = size;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].GetComponent<RectTransform>()?.SyncTree();
    }

    internal void ReleaseRoot() => driven = false;

    internal bool IsDriven => driven;

    /// <summary>Keeps the transform's local position on the anchored position, or takes over a move made from outside.</summary>
    private void Sync()
    {
        if (driven) return;
        var t = Transform;
        var parent = SceneObject.Parent;
        var local = t.LocalPosition;
        var localXy = new Vector2(local.X, local.Y);
        if (synced && (parent != syncedParent || (t.LocalVersion != syncedVersion && localXy != syncedLocal)))
        {
            syncedParent = parent;
            anchoredPosition = localXy - AnchorReference();
            syncedLocal = localXy;
            syncedVersion = t.LocalVersion;
            return;
        }
        var wanted = AnchorReference() + anchoredPosition;
        if (localXy != wanted) t.LocalPosition = new Vector3(wanted, local.Z);
        synced = true;
        syncedParent = parent;
        syncedLocal = wanted;
        syncedVersion = t.LocalVersion;
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var parentSize = parent.Size;
        var parentMin = -parent.pivot * parentSize;
        return parentMin + parentSize * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    private void SetShape(ref Vector2 field, Vector2 value, string name)
    {
        RequireFinite(value, name);
        Sync();
        if (field == value) return;
        field = value;
        SyncTree();
    }

    private static void RequireFinite(Vector2 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) throw new ArgumentException($"{name} must be finite, got {v}.", name);
    }
}
