using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>Shared mesh work of the shadow and outline effects.</summary>
internal static class MeshEffects
{
    /// <summary>Puts tinted, moved copies of every quad in front of the list (so they draw behind the originals).</summary>
    public static void AddCopiesBehind(UiMesh mesh, Color color, bool useGraphicAlpha, params ReadOnlySpan<Vector2> offsets)
    {
        var list = mesh.Vertices;
        int original = list.Count;
        if (original == 0) return;
        int copies = offsets.Length;
        for (int i = 0; i < original * copies; i++) list.Add(default);
        // Move the originals to the end, then write the copies in front of them.
        for (int i = original - 1; i >= 0; i--) list[i + original * copies] = list[i];
        for (int c = 0; c < copies; c++)
        {
            for (int i = 0; i < original; i++)
            {
                var v = list[original * copies + i];
                float a = useGraphicAlpha ? color.A * v.Color.A : color.A;
                v.Position += offsets[c];
                v.Color = color with { A = a };
                list[c * original + i] = v;
            }
        }
    }
}
