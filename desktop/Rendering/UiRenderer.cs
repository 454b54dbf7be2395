using PoseClash.Platform.UI;
using Raylib_cs;

namespace PoseClash.Desktop.Rendering;

/// <summary>
/// Draws the UI system's draw list over the 3D image: one immediate-mode run of quads per command (texture and clip),
/// converting our bottom-left screen origin to raylib's top-left. Render-target textures are sampled upside down, as
/// raylib stores them.
/// </summary>
internal sealed class UiRenderer
{
    private readonly TextureCache textures;

    public UiRenderer(TextureCache textures) => this.textures = textures;

    /// <summary>Texture runs drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(UiDrawList list, int screenHeight)
    {
        DrawCalls = 0;
        var vertices = list.Vertices;
        if (vertices.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        bool scissor = false;
        foreach (var command in list.Commands)
        {
            if (command.Clipped)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableScissorTest();
                var c = command.Clip;
                Rlgl.Scissor((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                scissor = true;
            }
            else if (scissor)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
                scissor = false;
            }
            bool flip = command.Texture is { IsRenderTarget: true };
            Rlgl.SetTexture(textures.Id(command.Texture));
            Rlgl.Begin((int)DrawMode.Quads);
            int end = command.FirstVertex + command.VertexCount;
            for (int i = command.FirstVertex; i < end; i++)
            {
                ref readonly var v = ref vertices[i];
                Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                Rlgl.TexCoord2f(v.Uv.X, flip ? 1f - v.Uv.Y : v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, screenHeight - v.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            DrawCalls++;
        }
        Rlgl.DrawRenderBatchActive();
        if (scissor) Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }
}
