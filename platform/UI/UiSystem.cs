using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// The engine's UI service: it keeps the root canvases, runs the layout pass, answers hit tests, dispatches the pointer
/// to UI elements (and, through <see cref="WorldRaycasters"/>, to world objects behind the UI) during the input stage,
/// and builds the draw list the back end draws after the 3D cameras. Get it with <see cref="For"/>. Main thread only.
/// </summary>
public sealed partial class UiSystem : IFrameSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<UiElement> elements = new();
    private readonly UiDrawList drawList = new();
    private readonly List<IWorldRaycaster> worldRaycasters = new();
    private readonly Comparison<Canvas> bySortingOrder;
    private int drawOrder;

    private UiSystem(Engine engine)
    {
        this.engine = engine;
        bySortingOrder = CompareCanvases;
        DefaultFont = new Font("Default", FallbackFontMetrics.Instance);
    }

    /// <summary>The engine's UI system, made and added to the input stage on first use.</summary>
    public static UiSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = engine.GetService<UiSystem>();
        if (ui is null)
        {
            ui = new UiSystem(engine);
            engine.SetService(ui);
            engine.AddSystem(FrameStage.Input, ui);
        }
        return ui;
    }

    /// <summary>The font of texts that set none. The back end swaps in the loaded font's metrics.</summary>
    public Font DefaultFont { get; }

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>Finders of world objects under the pointer, asked in order when no UI element is hit.</summary>
    public List<IWorldRaycaster> WorldRaycasters => worldRaycasters;

    /// <summary>The enabled root canvases, in drawing order (ascending sorting order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return sorted;
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Runs the layout pass over every canvas and takes this frame's snapshot of the elements (hit tests use it).</summary>
    public void UpdateLayout()
    {
        SortCanvases();
        int w = engine.Application.ScreenWidth, h = engine.Application.ScreenHeight;
        elements.Clear();
        drawOrder = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            canvas.UpdateRoot(w, h);
            LayoutRebuilder.Pass(canvas.RectTransform);
            Collect(canvas.SceneObject, canvas, 1f, true, false, default);
        }
    }

    /// <summary>
    /// Every UI element under a screen point (pixels, bottom-left origin) that is a raycast target and is not in a
    /// group that lets hits through, top-most first, from the last layout pass. Clears <paramref name="results"/> first.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<UiHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (!IsHittable(e) || !e.Contains(screenPoint)) continue;
            results.Add(new UiHit(e.Graphic, e.Canvas, e.SortingOrder, e.DrawOrder));
        }
    }

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (IsHittable(e) && e.Contains(screenPoint)) return e.Graphic;
        }
        return null;
    }

    /// <summary>True when a UI raycast target lies under the screen point.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => RaycastTop(screenPoint) is not null;

    /// <summary>Runs the layout pass and fills the draw list with every canvas's quads in drawing order.</summary>
    public UiDrawList BuildDrawList()
    {
        UpdateLayout();
        drawList.Clear();
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.Drawn || e.Alpha <= 0f) continue;
            var g = e.Graphic;
            var mesh = g.GetMesh();
            var verts = mesh.Vertices;
            if (verts.Count == 0) continue;
            var m = g.Transform.LocalToWorldMatrix;
            var tint = g.TintColor;
            var outVerts = drawList.Append(g.MainTexture, e.Clipped, e.Clip, verts.Count);
            bool overlay = e.Canvas.IsOverlay;
            for (int k = 0; k < verts.Count; k++)
            {
                var v = verts[k];
                var world = Vector3.Transform(new Vector3(v.Position, 0f), m);
                var screen = overlay ? new Vector2(world.X, world.Y) : e.Canvas.WorldToScreen(world);
                ref var o = ref outVerts[k];
                o.Position = screen;
                o.Uv = v.Uv;
                o.R = ToByte(v.Color.R * tint.R);
                o.G = ToByte(v.Color.G * tint.G);
                o.B = ToByte(v.Color.B * tint.B);
                o.A = ToByte(v.Color.A * tint.A * e.Alpha);
            }
        }
        return drawList;
    }

    void IFrameSystem.Run(Engine e)
    {
        UpdateLayout();
        ProcessPointer();
        ProcessFocus();
    }

    private static bool IsHittable(in UiElement e) =>
        e.BlocksRaycasts && e.Graphic.RaycastTarget && !e.Graphic.IsDestroyed && e.Graphic.IsActiveAndEnabled;

    private void Collect(SceneObject obj, Canvas canvas, float alpha, bool blocks, bool clipped, Rect clip)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var graphic = obj.GetComponent<Graphic>();
        var mask = obj.GetComponent<Mask>();
        bool masking = mask is not null && mask.Enabled;
        if (graphic is not null && graphic.Enabled)
        {
            var rect = graphic.RectTransform;
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            elements.Add(new UiElement
            {
                Graphic = graphic,
                Canvas = canvas,
                SortingOrder = canvas.SortingOrder,
                DrawOrder = drawOrder++,
                Alpha = alpha,
                BlocksRaycasts = blocks,
                Drawn = !masking || mask!.ShowMaskGraphic,
                Clipped = clipped,
                Clip = clip,
                BottomLeft = canvas.WorldToScreen(corners[0]),
                TopLeft = canvas.WorldToScreen(corners[1]),
                TopRight = canvas.WorldToScreen(corners[2]),
                BottomRight = canvas.WorldToScreen(corners[3]),
            });
        }
        if (masking)
        {
            var maskRect = ScreenBounds(obj.GetOrAddComponent<RectTransform>(), canvas);
            clip = clipped ? clip.Intersect(maskRect) : maskRect;
            clipped = true;
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], canvas, alpha, blocks, clipped, clip);
    }

    private static Rect ScreenBounds(RectTransform rect, Canvas canvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = canvas.WorldToScreen(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    private void SortCanvases()
    {
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsDestroyed && c.IsActiveAndEnabled && c.IsRootCanvas) sorted.Add(c);
        }
        // Insertion sort keeps registration order among equal sorting orders and allocates nothing.
        for (int i = 1; i < sorted.Count; i++)
        {
            var item = sorted[i];
            int j = i - 1;
            while (j >= 0 && bySortingOrder(sorted[j], item) > 0)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = item;
        }
    }

    private static int CompareCanvases(Canvas a, Canvas b) => a.SortingOrder.CompareTo(b.SortingOrder);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
