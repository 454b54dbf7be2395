using System.Globalization;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Imaging;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace Tindale.Standard.Core;

/// <summary>
/// Sprites of one sprite sheet looked up by name (every "(Clone)" removed; a later sprite of the same name wins), the
/// skin previews and stage thumbnails by number, and two colour samplers. A second copy deactivates its own object.
/// Main thread only.
/// </summary>
public sealed class SpriteSheetManager : Component
{
    public const string stageNameFormat = "Stage_{0}";

    [EditorField] public SpriteSheet? spriteSheet;

    private Sprite[] sprites = Array.Empty<Sprite>();
    private readonly Dictionary<string, Sprite> spriteList = new(StringComparer.Ordinal);

    public static SpriteSheetManager? Instance { get; private set; }

    public IReadOnlyList<Sprite> Sprites => sprites;

    /// <summary>The sprite of that name; a name the sheet lacks logs a warning and gives null.</summary>
    public Sprite? GetSprite(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (spriteList.TryGetValue(name, out var sprite)) return sprite;
        Log.Warning("SpriteSheetManager: no sprite named '{0}'.", name);
        return null;
    }

    /// <summary>The sprite named by <paramref name="id"/> in at least two digits (5 gives "05").</summary>
    public Sprite? GetSharkPreview(int id) => GetSprite(id.ToString("D2", CultureInfo.InvariantCulture));

    /// <summary>The sprite "Stage_" + <paramref name="stageNum"/> in at least two digits (7 gives "Stage_07").</summary>
    public Sprite? GetStageThumbnail(int stageNum) =>
        GetSprite(string.Format(CultureInfo.InvariantCulture, stageNameFormat, stageNum.ToString("D2", CultureInfo.InvariantCulture)));

    /// <summary>
    /// The least frequent exact colour among the visited pixels (the first to appear among equally rare ones); white
    /// when none is visited. Pixels are read as a square of side ⌊√count⌋, rows from ⌊rect.yMin⌋ while below rect.yMax
    /// and columns likewise, alpha 0 skipped.
    /// </summary>
    public Color GetMostColor(Texture2D texture, Rect rect)
    {
        var counts = new Dictionary<uint, int>();
        var order = new List<uint>();
        Visit(texture, rect, pixel =>
        {
            if (counts.TryGetValue(pixel, out int n))
            {
                counts[pixel] = n + 1;
                return;
            }
            counts[pixel] = 1;
            order.Add(pixel);
        });
        if (order.Count == 0) return Color.White;
        uint rarest = order[0];
        foreach (var colour in order)
            if (counts[colour] < counts[rarest]) rarest = colour;
        return FromPixel(rarest);
    }

    /// <summary>The mean red, green and blue of the visited pixels (as <see cref="GetMostColor"/> visits them), alpha 1; white when none is visited.</summary>
    public Color GetAverageColor(Texture2D texture, Rect rect)
    {
        double r = 0, g = 0, b = 0;
        int count = 0;
        Visit(texture, rect, pixel =>
        {
            r += (pixel >> 24) / 255.0;
            g += ((pixel >> 16) & 0xFF) / 255.0;
            b += ((pixel >> 8) & 0xFF) / 255.0;
            count++;
        });
        return count == 0 ? Color.White : new Color((float)(r / count), (float)(g / count), (float)(b / count), 1f);
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        sprites = spriteSheet?.Sprites.ToArray() ?? Array.Empty<Sprite>();
        foreach (var sprite in sprites) spriteList[sprite.Name.Replace("(Clone)", "", StringComparison.Ordinal)] = sprite;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static void Visit(Texture2D texture, Rect rect, Action<uint> visit)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var pixels = TexturePixels.GetPixels32(texture, PixelRowOrder.BottomRowFirst);
        int side = (int)Math.Sqrt(pixels.Length);
        for (int row = (int)rect.YMin; row < rect.YMax; row++)
        {
            for (int column = (int)rect.XMin; column < rect.XMax; column++)
            {
                long index = (long)row * side + column;
                // A rectangle reaching past the pixels (or a texture far from square) has nothing there to read.
                if (index < 0 || index >= pixels.Length) continue;
                uint pixel = pixels[index];
                if ((pixel & 0xFF) == 0) continue;
                visit(pixel);
            }
        }
    }

    private static Color FromPixel(uint pixel) =>
        Color.FromBytes((byte)(pixel >> 24), (byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
}
