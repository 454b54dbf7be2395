using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>
/// Everything the canvases draw this frame, in order: quads in screen pixels, grouped into commands by texture and clip
/// (consecutive quads with the same texture and clip share one command). Built by <see cref="UiSystem.BuildDrawList"/>;
/// reused from frame to frame.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> commands = new();
    private UiDrawVertex[] vertices = new UiDrawVertex[4096];

    public IReadOnlyList<UiDrawCommand> Commands => commands;

    public int VertexCount { get; private set; }

    /// <summary>The vertices; only the first <see cref="VertexCount"/> are valid.</summary>
    public ReadOnlySpan<UiDrawVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public void Clear()
    {
        commands.Clear();
        VertexCount = 0;
    }

    /// <summary>Reserves room for <paramref name="count"/> vertices drawn with the texture and clip, returning where to write them.</summary>
    internal Span<UiDrawVertex> Append(Texture2D? texture, bool clipped, Rect clip, int count)
    {
        if (VertexCount + count > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + count));
        int start = VertexCount;
        VertexCount += count;
        if (commands.Count > 0)
        {
            var last = commands[^1];
            if (last.Texture == texture && last.Clipped == clipped && (!clipped || last.Clip == clip) && last.FirstVertex + last.VertexCount == start)
            {
                commands[^1] = last with { VertexCount = last.VertexCount + count };
                return vertices.AsSpan(start, count);
            }
        }
        commands.Add(new UiDrawCommand(texture, start, count, clipped, clip));
        return vertices.AsSpan(start, count);
    }
}
