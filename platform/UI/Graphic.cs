using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Base of every drawn UI element (image, raw image, text): a colour, a raycast-target flag and a mesh of quads in the
/// element's own space, rebuilt when marked dirty or when the rectangle's size changes, then passed through the
/// object's mesh modifiers. Drawn by its root canvas in hierarchy order; multiplied by the alpha of the canvas groups
/// above it and by <see cref="TintColor"/> (the colour transition of a button).
/// </summary>
public abstract class Graphic : Component
{
    [EditorField] private Color color = Color.White;
    [EditorField] private bool raycastTarget = true;

    private readonly UiMesh mesh = new();
    private RectTransform? rect;
    private bool dirty = true;
    private Vector2 builtSize = new(float.NaN);

    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>When true the element takes pointer presses and hides what lies under it from them.</summary>
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    /// <summary>Colour multiplied in at draw time (set by a selectable's colour transition); white by default.</summary>
    public Color TintColor { get; set; } = Color.White;

    public RectTransform RectTransform => rect is not null && !rect.IsDestroyed ? rect : rect = SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>The root canvas this element is drawn on, or null when it is not under a canvas.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;

    /// <summary>The texture the mesh samples; null draws it untextured (plain colour).</summary>
    public abstract Texture2D? MainTexture { get; }

    /// <summary>Asks for the mesh to be rebuilt before it is next drawn.</summary>
    public void SetVerticesDirty() => dirty = true;

    /// <summary>The element's mesh (own space), rebuilt first when needed.</summary>
    public UiMesh GetMesh()
    {
        var size = RectTransform.Size;
        if (dirty || size != builtSize || NeedsRebuild())
        {
            dirty = false;
            builtSize = size;
            mesh.Clear();
            PopulateMesh(mesh);
            var components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IMeshModifier modifier && components[i].IsActiveAndEnabled) modifier.ModifyMesh(mesh);
        }
        return mesh;
    }

    /// <summary>True when a point in the element's own space hits it (inside the rectangle by default).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>Fills <paramref name="mesh"/> (already cleared) with the element's quads.</summary>
    protected abstract void PopulateMesh(UiMesh mesh);

    /// <summary>Lets a subclass ask for a rebuild from state it watches (a font swap).</summary>
    protected virtual bool NeedsRebuild() => false;

    protected override void OnEnable() => SetVerticesDirty();
}
