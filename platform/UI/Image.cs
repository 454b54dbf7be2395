using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one): simple, nine-sliced or filled (horizontal, vertical or radial by
/// <see cref="FillAmount"/>), optionally keeping the sprite's aspect ratio.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    [EditorField] private Sprite? sprite;
    [EditorField] private ImageType type;
    [EditorField] private bool preserveAspect;
    [EditorField] private FillMethod fillMethod = FillMethod.Radial360;
    [EditorField] private int fillOrigin;
    [EditorField] private float fillAmount = 1f;
    [EditorField] private bool fillClockwise = true;
    [EditorField] private bool fillCenter = true;
    [EditorField] private float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value) return;
            sprite = value;
            SetVerticesDirty();
        }
    }

    public ImageType Type { get => type; set => Set(ref type, value); }

    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/> for each method's origins).</summary>
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, Math.Clamp(value, 0, 3)); }

    /// <summary>Share of the image shown when filled, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == fillAmount) return;
            fillAmount = v;
            SetVerticesDirty();
        }
    }

    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }

    /// <summary>Draws the middle of a sliced image (false leaves a frame).</summary>
    public bool FillCenter { get => fillCenter; set => Set(ref fillCenter, value); }

    /// <summary>Scales a sliced sprite's borders (2 = borders half as big).</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => Set(ref pixelsPerUnitMultiplier, value > 0.01f ? value : 0.01f);
    }

    public override Texture2D? MainTexture => sprite?.Texture;

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float PreferredWidth => sprite?.Size.X ?? 0f;

    public float PreferredHeight => sprite?.Size.Y ?? 0f;

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        var r = RectTransform;
        r.SetSizeWithCurrentAnchors(0, sprite.Size.X);
        r.SetSizeWithCurrentAnchors(1, sprite.Size.Y);
    }

    protected override void PopulateMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        var uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);
        var c = Color;
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                ImageMesh.Sliced(mesh, rect, sprite, c, pixelsPerUnitMultiplier, fillCenter);
                break;
            case ImageType.Filled:
                if (preserveAspect) rect = ImageMesh.FitAspect(rect, sprite, RectTransform.Pivot);
                ImageMesh.Filled(mesh, rect, uv, c, fillMethod, fillOrigin, fillAmount, fillClockwise);
                break;
            default:
                if (preserveAspect) rect = ImageMesh.FitAspect(rect, sprite, RectTransform.Pivot);
                mesh.AddRect(rect, uv, c);
                break;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
