/*
 * Supplies the parts of the scene renderer that surround mesh drawing. DrawCamera calls
 * ShaderLocations.Apply once per camera, DrawRenderer calls SetMaterial before each mesh, and
 * DrawBillboards runs after all meshes of that camera. DepthClear serves later screen cameras that
 * keep the picture beneath them. Much of the ordering here exists because rlgl queues vertices
 * while GL state changes at once, so the queue is flushed around such changes.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using EngineCamera = PoseClash.Platform.Rendering.Camera;
using EngineMaterial = PoseClash.Platform.Rendering.Material;
using EngineTexture = PoseClash.Platform.Rendering.Texture2D;

namespace PoseClash.Desktop.Rendering;

/// <summary>Billboard batches, shader uniforms and small helpers of the scene renderer.</summary>
internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Sampling white leaves colDiffuse unchanged, so a mesh without a usable texture shows its
    /// plain material colour.
    /// </summary>
    private static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    // Every billboard batch is one immediate-mode run of quads facing the camera: one draw call per texture.
    private void DrawBillboards(EngineCamera camera, Matrix4x4 view)
    {
        if (billboards.Count == 0) return;
        // The engine's view matrix works on row vectors, so its first two columns are the camera's
        // right and up axes in world space.
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        // Draws what is already queued before culling and depth writes change, or those quads
        // would be drawn with the billboard state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Depth testing stays on, so opaque meshes still hide billboards, but overlapping
        // billboards do not cut holes in each other.
        Rlgl.DisableDepthMask();
        foreach (var batch in billboards)
        {
            if (!batch.IsDrawn || !Layers.InMask(batch.SceneObject.Layer, camera.CullingMask)) continue;
            var m = batch.Material;
            var texture = m?.Texture is { HasPixels: true } t ? t : dotTexture;
            var tint = m?.Color ?? PoseClash.Platform.Rendering.Color.White;
            if (batch.Additive) Rlgl.SetBlendMode(BlendMode.Additive);
            Rlgl.SetTexture(textures.Id(texture));
            Rlgl.Begin((int)DrawMode.Quads);
            var items = batch.Items;
            for (int i = 0; i < items.Count; i++)
            {
                var b = items[i];
                float half = b.Size * 0.5f;
                float r = b.RotationDegrees * MathF.PI / 180f;
                // Both axes carry the half size. Size 2 at 0 degrees gives ax = right and ay = up;
                // at 90 degrees ax = up and ay = -right, a counter-clockwise turn on screen.
                float c = MathF.Cos(r) * half, s = MathF.Sin(r) * half;
                var ax = right * c + up * s;
                var ay = up * c - right * s;
                var col = ToRaylib(b.Color * tint);
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                // Corners run top left, bottom left, bottom right, top right, with v = 0 at the
                // top edge.
                Corner(b.Position - ax + ay, 0, 0);
                Corner(b.Position - ax - ay, 0, 1);
                Corner(b.Position + ax - ay, 1, 1);
                Corner(b.Position + ax + ay, 1, 0);
            }
            Rlgl.End();
            // Must come before the texture and blend mode are reset, since the queued quads are
            // drawn with the state in force at the flush.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            if (batch.Additive) Rlgl.SetBlendMode(BlendMode.Alpha);
            DrawCalls++;
        }
        // glClear obeys the depth mask, so it has to be on again before the next camera clears its
        // depth.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        static void Corner(Vector3 p, float u, float v)
        {
            // Vertex3f stores the current texture coordinate and colour with the vertex, so both
            // must be set first.
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    /// <summary>
    /// Builds the fallback billboard image: white, with alpha falling smoothly from the centre to
    /// zero at the inscribed circle.
    /// </summary>
    private static EngineTexture SoftDot()
    {
        const int n = 32;
        var dot = new EngineTexture(n, n, "soft dot");
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // Pixel centres map to -1..1, so x = 0 gives -0.96875 and x = 31 gives 0.96875.
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // Smoothstep of the falloff: a = 0.5 stays 0.5, while a = 0.25 drops to about
                // 0.16, which softens the rim.
                dot.SetPixel(x, y, new PoseClash.Platform.Rendering.Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        dot.Apply();
        return dot;
    }

    /// <summary>Uniform locations of the lit shader and how to fill them.</summary>
    private sealed class ShaderLocations
    {
        private readonly int lightDir, lightColor, viewPos, fogColor, fogDensity, ambient, unlit, dissolve;
        /// <summary>
        /// -1 lies outside the 0..1 range of both uniforms, so the next comparison is sure to
        /// differ and send the value.
        /// </summary>
        private float lastUnlit = -1f, lastDissolve = -1f;

        public ShaderLocations(Shader shader)
        {
            lightDir = Raylib.GetShaderLocation(shader, "lightDir");
            lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            viewPos = Raylib.GetShaderLocation(shader, "viewPos");
            fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
            ambient = Raylib.GetShaderLocation(shader, "ambient");
            unlit = Raylib.GetShaderLocation(shader, "unlit");
            dissolve = Raylib.GetShaderLocation(shader, "dissolve");
        }

        /// <summary>
        /// Sends the values shared by all meshes of one camera; it must run before that camera's
        /// first SetMaterial.
        /// </summary>
        public void Apply(Shader shader, RenderSettings s, Vector3 eye)
        {
            Raylib.SetShaderValue(shader, lightDir, s.LightDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, lightColor, new Vector3(s.LightColor.R, s.LightColor.G, s.LightColor.B), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, viewPos, eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fogColor, new Vector4(s.FogColor.R, s.FogColor.G, s.FogColor.B, 1f), ShaderUniformDataType.Vec4);
            // Density 0 makes the shader's fog factor exp(0) = 1, which turns fog off without a
            // separate switch.
            Raylib.SetShaderValue(shader, fogDensity, s.FogEnabled ? s.FogDensity : 0f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, ambient, s.Ambient, ShaderUniformDataType.Float);
            lastUnlit = lastDissolve = -1f;
        }

        /// <summary>
        /// A null material counts as lit and undissolved.
        /// </summary>
        public void SetMaterial(Shader shader, EngineMaterial? m)
        {
            float u = m is { Shader: not ShaderKind.Lit } ? 1f : 0f;
            // Scaled so that a full amount of 1 sends 0.85: cells whose hash is at least 0.85
            // remain even then. An amount of 0.5 sends 0.425.
            float d = m is null ? 0f : Math.Clamp(m.GetFloat(EngineMaterial.DissolveAmount), 0f, 1f) * 0.85f;
            // Uniforms are set only on change: most renderers in a row share these values.
            if (u != lastUnlit) Raylib.SetShaderValue(shader, unlit, lastUnlit = u, ShaderUniformDataType.Float);
            if (d != lastDissolve) Raylib.SetShaderValue(shader, dissolve, lastDissolve = d, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Clears only the depth buffer (for a camera that draws over earlier ones).</summary>
    private static class DepthClear
    {
        private const uint DepthBufferBit = 0x00000100;
        /// <summary>
        /// Set after the first failed lookup of glClear; from then on Run returns at once and depth
        /// is left as it was.
        /// </summary>
        private static bool unavailable;

        public static void Run()
        {
            if (unavailable) return;
            // Earlier cameras' queued geometry must be drawn against the old depth values first.
            Rlgl.DrawRenderBatchActive();
            try
            {
                // P/Invoke binds on first call, so the library of the other platform is not looked
                // for.
                if (OperatingSystem.IsWindows()) ClearWindows(DepthBufferBit);
                else ClearGl(DepthBufferBit);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                unavailable = true;
            }
        }

        [DllImport("libGL.so.1", EntryPoint = "glClear")]
        private static extern void ClearGl(uint mask);

        [DllImport("opengl32.dll", EntryPoint = "glClear")]
        private static extern void ClearWindows(uint mask);
    }
}
