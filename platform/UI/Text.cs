using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// A string drawn with a font: size in canvas units (one em), colour, alignment, line spacing, wrapping, best fit and
/// rich colour tags (&lt;color=#RRGGBB&gt;…&lt;/color&gt;, &lt;b&gt; and &lt;i&gt; are accepted and ignored). The mesh has one quad per
/// visible glyph in reading order, corners top-left, top-right, bottom-right, bottom-left (see <see cref="UiMesh"/>);
/// mesh modifiers on the object see those quads. Without a font the UI system's default font is used.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    [EditorField] private string text = "";
    [EditorField] private Font? font;
    [EditorField] private int fontSize = 40;
    [EditorField] private TextAnchor alignment = TextAnchor.UpperLeft;
    [EditorField] private float lineSpacing = 1f;
    [EditorField] private bool richText = true;
    [EditorField] private bool bestFit;
    [EditorField] private int bestFitMinSize = 10;
    [EditorField] private int bestFitMaxSize = 40;
    [EditorField] private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    [EditorField] private VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    private readonly TextLayout layout = new();
    private Font? builtFont;
    private int builtFontVersion = -1;

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The font; null uses the UI system's default font.</summary>
    public Font? Font { get => font; set => Set(ref font, value); }

    /// <summary>The font in use: <see cref="Font"/> or the default one.</summary>
    public Font ActiveFont => font ?? UiSystem.For(Engine).DefaultFont;

    /// <summary>Size of one em in canvas units.</summary>
    public int FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1, value));
    }

    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    public bool RichText { get => richText; set => Set(ref richText, value); }

    /// <summary>Shrinks the size (between the min and max sizes) until the text fits its rectangle.</summary>
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }

    public int BestFitMinSize { get => bestFitMinSize; set => Set(ref bestFitMinSize, Math.Max(1, value)); }

    public int BestFitMaxSize { get => bestFitMaxSize; set => Set(ref bestFitMaxSize, Math.Max(1, value)); }

    public HorizontalWrapMode HorizontalOverflow { get => horizontalOverflow; set => Set(ref horizontalOverflow, value); }

    public VerticalWrapMode VerticalOverflow { get => verticalOverflow; set => Set(ref verticalOverflow, value); }

    /// <summary>The size the last rebuild used (differs from <see cref="FontSize"/> with best fit).</summary>
    public float UsedFontSize { get; private set; }

    public override Texture2D? MainTexture => ActiveFont.Atlas;

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    /// <summary>Width of the widest line without wrapping, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            var f = ActiveFont;
            layout.Parse(text, richText, Color);
            layout.BreakLines(f, fontSize, float.PositiveInfinity);
            return layout.WidestLine;
        }
    }

    /// <summary>Height of the text wrapped at the current width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight
    {
        get
        {
            var f = ActiveFont;
            layout.Parse(text, richText, Color);
            layout.BreakLines(f, fontSize, WrapWidth(RectTransform.Size.X));
            return TextLayout.BlockHeight(f, fontSize, lineSpacing, layout.LineCount);
        }
    }

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    protected override bool NeedsRebuild()
    {
        var f = ActiveFont;
        return f != builtFont || f.Version != builtFontVersion;
    }

    protected override void PopulateMesh(UiMesh mesh)
    {
        var f = ActiveFont;
        builtFont = f;
        builtFontVersion = f.Version;
        var rect = RectTransform.Rect;
        layout.Parse(text, richText, Color);
        float size = fontSize;
        if (bestFit)
        {
            int lo = Math.Min(bestFitMinSize, bestFitMaxSize), hi = Math.Max(bestFitMinSize, bestFitMaxSize);
            size = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(f, mid, rect))
                {
                    size = mid;
                    lo = mid + 1;
                }
                else
                {
                    hi = mid - 1;
                }
            }
        }
        UsedFontSize = size;
        layout.BreakLines(f, size, WrapWidth(rect.Width));
        layout.Emit(mesh, f, size, lineSpacing, alignment, rect, verticalOverflow);
    }

    private bool Fits(Font f, float size, Rect rect)
    {
        layout.BreakLines(f, size, WrapWidth(rect.Width));
        if (TextLayout.BlockHeight(f, size, lineSpacing, layout.LineCount) > rect.Height + 0.01f) return false;
        return layout.WidestLine <= rect.Width + 0.01f;
    }

    private float WrapWidth(float width) => horizontalOverflow == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
