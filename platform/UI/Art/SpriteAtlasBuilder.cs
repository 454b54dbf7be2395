/*
 * Collects sprites with Add, then Build places them in the order added, paints them all into one
 * float buffer, converts that to bytes and registers a Sprite for each cell. Drawing callbacks do
 * not run before Build, so whatever they capture must still be valid then.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI.Art;

/// <summary>Packs code-drawn sprites into one texture (rows of cells, 2 pixels apart) and makes the sprite sheet.</summary>
public sealed class SpriteAtlasBuilder
{
    /// <summary>
    /// Also the margin along the atlas edges.
    /// </summary>
    private const int Gap = 2;
    private readonly List<(string Name, int W, int H, Vector4 Border, Action<Painter> Draw)> items = new();
    private readonly int width;

    public SpriteAtlasBuilder(int width = 1024) => this.width = width;

    /// <summary>Adds a sprite of the given pixel size drawn by <paramref name="draw"/>; <paramref name="border"/> = nine-slice edges (left, bottom, right, top).</summary>
    public SpriteAtlasBuilder Add(string name, int w, int h, Action<Painter> draw, Vector4 border = default)
    {
        // Guarantees that an empty row can hold any accepted sprite: a 512-pixel atlas takes
        // widths up to 508.
        if (w <= 0 || h <= 0 || w + 2 * Gap > width) throw new ArgumentOutOfRangeException(nameof(w), $"Sprite '{name}' of {w}x{h} does not fit the {width}-pixel atlas.");
        items.Add((name, w, h, border, draw));
        return this;
    }

    public SpriteSheet Build(string sheetName)
    {
        var cells = new (int X, int Y)[items.Count];
        int x = Gap, y = Gap, rowHeight = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            // With 128-pixel cells in a 512 atlas, x runs 2, 132, 262; a fourth would need 522
            // pixels, so it starts a new row at y 132.
            if (x + it.W + Gap > width)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            cells[i] = (x, y);
            x += it.W + Gap;
            rowHeight = Math.Max(rowHeight, it.H);
        }
        // Only the height is rounded up; the width is used as given.
        int height = NextPowerOfTwo(y + rowHeight + Gap);
        var rgba = new float[width * height * 4];
        var painter = new Painter(rgba, width);
        for (int i = 0; i < items.Count; i++)
        {
            // Also resets the transform, so one drawing's rotation or offset cannot carry over
            // into the next.
            painter.SetCell(cells[i].X, cells[i].Y, items[i].W, items[i].H);
            items[i].Draw(painter);
        }
        var bytes = new byte[rgba.Length];
        // Adding 0.5 before the cast rounds to the nearest byte value.
        for (int i = 0; i < rgba.Length; i++) bytes[i] = (byte)Math.Clamp((int)(rgba[i] * 255f + 0.5f), 0, 255);
        var texture = new Texture2D(width, height, bytes, sheetName);
        var sheet = new SpriteSheet(sheetName, texture);
        for (int i = 0; i < items.Count; i++)
            sheet.Add(new Sprite(items[i].Name, texture, new Rect(cells[i].X, cells[i].Y, items[i].W, items[i].H), items[i].Border));
        return sheet;
    }

    private static int NextPowerOfTwo(int v)
    {
        // 522 gives 1024, while an exact power such as 512 stays as it is.
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
