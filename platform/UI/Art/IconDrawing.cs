using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI.Art;

/// <summary>
/// A drawing made of filled parts that is painted with the icons' common look: a soft drop shadow, a dark outline
/// around the whole silhouette, then the parts in order with a vertical light-to-dark gradient each.
/// </summary>
internal sealed class IconDrawing
{
    private readonly List<(Func<Vector2, float> Sdf, Color Light, Color Dark)> parts = new();

    public float OutlineWidth { get; set; } = 3f;

    public IconDrawing Add(Func<Vector2, float> sdf, Color light, Color dark)
    {
        parts.Add((sdf, light, dark));
        return this;
    }

    public IconDrawing Add(Func<Vector2, float> sdf, Color color) => Add(sdf, Palette.Lighten(color, 0.25f), Palette.Darken(color, 0.15f));

    public void Paint(Painter p)
    {
        if (parts.Count == 0) return;
        Func<Vector2, float> silhouette = parts[0].Sdf;
        for (int i = 1; i < parts.Count; i++)
        {
            var a = silhouette;
            var b = parts[i].Sdf;
            silhouette = q => MathF.Min(a(q), b(q));
        }
        var outline = Sdf.Grow(silhouette, OutlineWidth);
        var saved = p.Transform;
        p.Transform = saved * Matrix3x2.CreateTranslation(0f, 5f);
        p.Fill(Sdf.Grow(silhouette, OutlineWidth + 2f), Palette.Shadow, Palette.Shadow, 6f);
        p.Transform = saved;
        p.Fill(outline, Palette.Ink);
        foreach (var (sdf, light, dark) in parts) p.Fill(sdf, light, dark);
    }
}
