/*
 * Renders the engine's scene through raylib. Draw collects cameras, renderers and billboards once
 * per frame into reused lists, then for each camera calls Clear followed by DrawCamera. DrawCamera
 * installs the camera's matrices and shader values, sends meshes through DrawRenderer and finishes
 * with the billboards. A single raylib material is rewritten for each sub-mesh, and MeshCache and
 * TextureCache supply the GPU data. The constructor creates GPU resources, so the raylib window
 * must already be open.
 */
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using Raylib_cs;
using EngineCamera = PoseClash.Platform.Rendering.Camera;
using EngineColor = PoseClash.Platform.Rendering.Color;
using EngineMaterial = PoseClash.Platform.Rendering.Material;
using EngineTexture = PoseClash.Platform.Rendering.Texture2D;

namespace PoseClash.Desktop.Rendering;

/// <summary>
/// Draws every visible mesh renderer and billboard batch through each active camera: cameras with a target texture
/// first, then the screen cameras in depth order. The projection and view are the engine's own matrices
/// (<see cref="EngineCamera.ProjectionMatrix"/>, <see cref="EngineCamera.ViewMatrix"/>), so drawing and picking agree
/// and our left-handed world (+x right, +z away) needs no mirroring. Opaque surfaces draw first, blended ones after,
/// far to near. Sky, fog and light come from the engine's <see cref="RenderSettings"/>.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    /// <summary>
    /// These two numbers are raylib's own cull-face values, passed straight to Rlgl.SetCullFace.
    /// </summary>
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;

    private readonly MeshCache meshes = new();
    /// <summary>
    /// Shared with the UI renderer and disposed by FrameRenderer, not here.
    /// </summary>
    private readonly TextureCache textures;
    private readonly List<EngineCamera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<BillboardRenderer> billboards = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = new();
    /// <summary>
    /// List.Sort is not stable, so cameras of equal depth have no guaranteed order.
    /// </summary>
    private readonly Comparison<EngineCamera> byDepth = (a, b) => a.Depth.CompareTo(b.Depth);
    private readonly Comparison<(float Distance, MeshRenderer Renderer)> farToNear = (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly Shader shader;
    private Raylib_cs.Material material;
    private readonly ShaderLocations locations;
    private readonly EngineTexture dotTexture;

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        locations = new ShaderLocations(shader);
        material = Raylib.LoadMaterialDefault();
        // DrawMesh uses the shader held by the material, so this assignment is what puts meshes
        // through the lit shader.
        material.Shader = shader;
        dotTexture = SoftDot();
    }

    /// <summary>Draw calls made in the last frame (meshes and billboard batches).</summary>
    public int DrawCalls { get; private set; }

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        DrawCalls = 0;
        var scene = engine.Scene;
        var settings = RenderSettings.For(engine);
        cameras.Clear();
        scene.FindComponents(false, cameras);
        cameras.Sort(byDepth);
        renderers.Clear();
        scene.FindComponents(false, renderers);
        billboards.Clear();
        scene.FindComponents(false, billboards);

        // Target cameras go first so that screen cameras and the UI can sample this frame's image.
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled || camera.TargetTexture is null) continue;
            var target = textures.Target(camera.TargetTexture);
            Raylib.BeginTextureMode(target);
            // Passing true means a depth-only camera also wipes colour here; if two cameras share
            // a target, the later one erases the earlier.
            Clear(camera, settings, camera.PixelWidth, camera.PixelHeight, true);
            DrawCamera(camera, settings);
            Raylib.EndTextureMode();
        }
        // Tells the first screen camera from later ones. With a sky camera at depth 0 and a
        // depth-only one at depth 1, the second gets first = false and draws over the first's
        // picture.
        bool cleared = false;
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled || camera.TargetTexture is not null) continue;
            Clear(camera, settings, screenWidth, screenHeight, !cleared);
            cleared = true;
            DrawCamera(camera, settings);
        }
        // Without a screen camera nothing else would erase the previous frame.
        if (!cleared) Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    /// <summary>
    /// Prepares colour and depth for one camera. A sky camera without a sky material fails the
    /// guard and takes the default branch, a plain clear colour.
    /// </summary>
    private void Clear(EngineCamera camera, RenderSettings settings, int width, int height, bool first)
    {
        switch (camera.Clear)
        {
            case CameraClear.DepthOnly:
                if (first) Raylib.ClearBackground(ToRaylib(camera.ClearColor));
                else DepthClear.Run();
                break;
            case CameraClear.Sky when settings.Sky is { } sky:
                // ClearBackground resets depth as well as colour, which is still needed although
                // the bands then cover the whole view.
                Raylib.ClearBackground(ToRaylib(RenderSettings.SampleSky(sky, 0.5f)));
                DrawSky(sky, width, height);
                break;
            default:
                Raylib.ClearBackground(ToRaylib(camera.ClearColor));
                break;
        }
    }

    /// <summary>
    /// Paints two stacked gradients in pixel coordinates with y pointing down: at height 720, top
    /// to horizon over 0..360 and horizon to bottom over 360..720. It runs before BeginMode3D,
    /// while depth testing is off, so the sky cannot hide the scene.
    /// </summary>
    private static void DrawSky(EngineMaterial sky, int width, int height)
    {
        var top = ToRaylib(sky.GetColor(EngineMaterial.SkyTop, sky.Color));
        var mid = ToRaylib(sky.GetColor(EngineMaterial.SkyHorizon, sky.Color));
        var bottom = ToRaylib(sky.GetColor(EngineMaterial.SkyBottom, sky.Color));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Band(0, height * 0.5f, width, top, mid);
        Band(height * 0.5f, height, width, mid, bottom);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushes while culling is still off; afterwards the bands could be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        // The upper corners take colour a and the lower ones b, and the GPU blends between them.
        static void Band(float y0, float y1, float w, Raylib_cs.Color a, Raylib_cs.Color b)
        {
            Rlgl.Color4ub(a.R, a.G, a.B, a.A);
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(0, y0);
            Rlgl.Color4ub(b.R, b.G, b.B, b.A);
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex2f(0, y1);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex2f(w, y1);
            Rlgl.Color4ub(a.R, a.G, a.B, a.A);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex2f(w, y0);
        }
    }

    private void DrawCamera(EngineCamera camera, RenderSettings settings)
    {
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var eye = camera.Transform.Position;
        // BeginMode3D sets up depth testing and matrices of its own; the next two calls replace
        // those matrices, so its 60 degree field of view has no effect on the image and the order
        // matters.
        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, 60f, Raylib_cs.CameraProjection.Perspective));
        // System.Numerics keeps translation in the fourth row, raylib in the fourth column, hence
        // the transposes here and for the model matrix.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        locations.Apply(shader, settings, eye);
        // With the engine's left-handed matrices the faces to drop are GL's front ones; the usual
        // back-face setting returns before EndMode3D.
        Rlgl.SetCullFace(CullFaceFront);
        transparent.Clear();
        foreach (var renderer in renderers)
        {
            if (!renderer.IsDrawn || !Layers.InMask(renderer.SceneObject.Layer, camera.CullingMask)) continue;
            if (IsTransparent(renderer))
            {
                // Squared distance sorts the same as distance (3 and 5 become 9 and 25) and saves
                // a root. It is measured to the object's position, not to its nearest surface.
                transparent.Add((Vector3.DistanceSquared(renderer.Transform.Position, eye), renderer));
                continue;
            }
            // Opaque meshes need no sorting, as the depth buffer settles which one is in front.
            DrawRenderer(renderer);
        }
        if (transparent.Count > 0)
        {
            transparent.Sort(farToNear);
            foreach (var (_, renderer) in transparent) DrawRenderer(renderer);
        }
        // Comes last because billboards write no depth: a mesh drawn later would paint over them.
        DrawBillboards(camera, view);
        Rlgl.SetCullFace(CullFaceBack);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// One blended material moves the whole renderer to the sorted pass, opaque sub-meshes
    /// included; empty slots are ignored.
    /// </summary>
    private static bool IsTransparent(MeshRenderer renderer)
    {
        var materials = renderer.SharedMaterials;
        for (int i = 0; i < materials.Length; i++)
            if (materials[i] is { } m && m.IsTransparent) return true;
        return false;
    }

    /// <summary>
    /// Draws each sub-mesh with its material. The caller must pass a renderer whose Mesh is set.
    /// </summary>
    private unsafe void DrawRenderer(MeshRenderer renderer)
    {
        var parts = meshes.Get(renderer.Mesh!);
        var model = Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix);
        var materials = renderer.SharedMaterials;
        for (int i = 0; i < parts.Length; i++)
        {
            // Surplus sub-meshes reuse the last material: three parts with two materials take 0,
            // 1, 1. With no materials, m is null and the part is drawn white.
            EngineMaterial? m = materials.Length == 0 ? null : materials[Math.Min(i, materials.Length - 1)];
            // Practically invisible parts are skipped and do not count as draw calls.
            if (m is not null && m.EffectiveAlpha <= 0.001f) continue;
            var color = m?.Color ?? EngineColor.White;
            if (m is not null) color = color with { A = m.EffectiveAlpha };
            // DrawMesh reads the shared material at once, so overwriting it for the next part is
            // harmless, but colour and texture must both be set each time.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = m?.Texture is { HasPixels: true } t ? textures.Get(t) : WhiteTexture;
            locations.SetMaterial(shader, m);
            if (m is { DoubleSided: true }) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(parts[i], material, model);
            // Restores culling at once so that the next single-sided part does not show its back.
            if (m is { DoubleSided: true }) Rlgl.EnableBackfaceCulling();
            DrawCalls++;
        }
    }

    internal static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// The soft dot's GPU copy lives in the shared texture cache and is released with it.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        Raylib.UnloadShader(shader);
    }
}
