using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using Raylib_cs;
using EngineCamera = PoseClash.Platform.Rendering.Camera;
using EngineColor = PoseClash.Platform.Rendering.Color;
using EngineMaterial = PoseClash.Platform.Rendering.Material;

namespace PoseClash.Desktop.Rendering;

/// <summary>
/// Draws every visible mesh renderer through each active camera, in camera depth order.
/// Our world is left-handed (+x right, +z away from the viewer) and raylib's is right-handed, so every position, the
/// camera and the light are mirrored in x on the way in; face culling is off because the mirror flips the winding.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly MeshCache meshes = new();
    private readonly List<EngineCamera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly Shader shader;
    private Raylib_cs.Material material;
    private readonly int lightDirLoc;
    private readonly int viewPosLoc;
    private readonly int fogColorLoc;
    private readonly int fogDensityLoc;
    private readonly int ambientLoc;
    private readonly int unlitLoc;

    public SceneRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        lightDirLoc = Raylib.GetShaderLocation(shader, "lightDir");
        viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(shader, "fogDensity");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        unlitLoc = Raylib.GetShaderLocation(shader, "unlit");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Direction the scene light travels, in our world space.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    public float Ambient { get; set; } = 0.4f;

    public EngineColor FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    public float FogDensity { get; set; }

    public void Draw(Scene scene)
    {
        cameras.Clear();
        scene.FindComponents(false, cameras);
        cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        renderers.Clear();
        scene.FindComponents(false, renderers);
        bool cleared = false;
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled || camera.TargetTexture is not null) continue;
            if (!camera.ClearDepthOnly || !cleared) Raylib.ClearBackground(ToRaylib(camera.ClearColor));
            cleared = true;
            DrawCamera(camera);
        }
        if (!cleared) Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    private void DrawCamera(EngineCamera camera)
    {
        var t = camera.Transform;
        var position = Mirror(t.Position);
        var rlCamera = new Camera3D(
            position,
            Mirror(t.Position + t.Forward),
            Mirror(t.Up),
            camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Raylib.BeginMode3D(rlCamera);
        Rlgl.DisableBackfaceCulling();
        SetShaderValues(position);
        foreach (var renderer in renderers)
        {
            if (!renderer.IsDrawn || !Layers.InMask(renderer.SceneObject.Layer, camera.CullingMask)) continue;
            DrawRenderer(renderer);
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    private unsafe void DrawRenderer(MeshRenderer renderer)
    {
        var parts = meshes.Get(renderer.Mesh!);
        var model = Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix * mirror);
        var materials = renderer.SharedMaterials;
        for (int i = 0; i < parts.Length; i++)
        {
            EngineMaterial? m = materials.Length == 0 ? null : materials[Math.Min(i, materials.Length - 1)];
            var color = m?.Color ?? EngineColor.White;
            float dissolve = m?.GetFloat("_DissolveAmount") ?? 0f;
            if (dissolve > 0f) color = color with { A = color.A * (1f - dissolve) };
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
            float unlit = m is { Unlit: true } ? 1f : 0f;
            Raylib.SetShaderValue(shader, unlitLoc, unlit, ShaderUniformDataType.Float);
            Raylib.DrawMesh(parts[i], material, model);
        }
    }

    private void SetShaderValues(Vector3 mirroredViewPosition)
    {
        Raylib.SetShaderValue(shader, lightDirLoc, Mirror(LightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, viewPosLoc, mirroredViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColorLoc, new Vector4(FogColor.R, FogColor.G, FogColor.B, 1f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, fogDensityLoc, FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, ambientLoc, Ambient, ShaderUniformDataType.Float);
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    internal static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        meshes.Dispose();
        Raylib.UnloadShader(shader);
    }
}
