using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// One portrait per skin for the registry: a round face on a tinted disc under a hat of the skin's colour. The number
// of portraits is the number of skins.
internal static class Portraits
{
    public const int Size = 64;

    public static Texture2D[] Paint(IReadOnlyList<Color> hatColors, Color faceColor)
    {
        var result = new Texture2D[hatColors.Count];
        for (int i = 0; i < hatColors.Count; i++) result[i] = PaintOne("Skin" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), hatColors[i], faceColor);
        return result;
    }

    private static Texture2D PaintOne(string name, Color hat, Color face)
    {
        var texture = new Texture2D(Size, Size, name);
        var background = Color.Lerp(hat, Color.White, 0.7f);
        float c = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                Color color = Color.Clear;
                if (r < c) color = background;
                float hx = dx, hy = dy - 4f;
                if (MathF.Sqrt(hx * hx + hy * hy) < Size * 0.28f) color = face;
                if (dy < -Size * 0.12f && dy > -Size * 0.3f && MathF.Abs(dx) < Size * 0.26f) color = hat;
                if (dy <= -Size * 0.3f && dy > -Size * 0.4f && MathF.Abs(dx) < Size * 0.14f) color = hat;
                texture.SetPixel(x, y, color);
            }
        texture.Apply();
        return texture;
    }
}
