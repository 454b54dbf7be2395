/*
 * Checks that a camera's mappings between world and screen agree with each other, in perspective
 * and orthographic mode. MakeCamera places a camera in an engine whose screen is 540 by 960, so
 * the screen centre is (270, 480). Screen points grow to the right and upwards, and their Z is the
 * depth along the camera's forward axis. The same mapping is then checked against rays, the view
 * and projection matrices and a render target's size.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Ui.Tests;

public sealed class CameraProjectionTests
{
    /// <summary>
    /// Sets both the field of view and the orthographic size whatever the mode, so a theory can
    /// switch projection by the flag alone.
    /// </summary>
    private static Camera MakeCamera(Engine engine, bool orthographic, Vector3 position, Vector3 euler)
    {
        var obj = engine.Scene.CreateObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.LocalEulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 50f;
        camera.OrthographicSize = 6f;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PointAtPlusX_ProjectsRightOfCentre_AndUpIsUp(bool orthographic)
    {
        using var engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, ScreenWidth = 540, ScreenHeight = 960 });
        var camera = MakeCamera(engine, orthographic, new Vector3(0, 0, -10), Vector3.Zero);

        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 0));
        var centre = camera.WorldToScreenPoint(Vector3.Zero);

        // The origin lies straight ahead of a camera at z = -10, hence the exact centre and a
        // depth of 10.
        Assert.Equal(new Vector3(270, 480, 10), centre);
        Assert.True(right.X > 270f);
        Assert.Equal(480f, right.Y, 3);
        Assert.True(up.Y > 480f);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 15f, 30f, 5f)]
    [InlineData(true, -20f, 200f, 0f)]
    public void WorldToScreenToWorld_RoundTripsAtTheSameDepth(bool orthographic, float pitch, float yaw, float roll)
    {
        using var engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, ScreenWidth = 540, ScreenHeight = 960 });
        var camera = MakeCamera(engine, orthographic, new Vector3(2, 3, -12), new Vector3(pitch, yaw, roll));
        var forward = camera.Transform.Forward;
        // The third point is placed from the camera's own pose, so it stays in front at any
        // rotation. In the row with yaw 200 the first two points lie behind the camera and have
        // negative depth, which works there because an orthographic mapping does not divide by
        // depth.
        var points = new[] { new Vector3(0.5f, 1.2f, 0f), new Vector3(-3f, 0.2f, 4f), camera.Transform.Position + forward * 7f + new Vector3(1, -1, 0) };

        foreach (var world in points)
        {
            var screen = camera.WorldToScreenPoint(world);
            // Z is the projection onto the forward axis, not the straight-line distance.
            // ScreenToWorldPoint needs it to choose one point along the pixel's ray.
            Assert.Equal(Vector3.Dot(world - camera.Transform.Position, forward), screen.Z, 3);
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        }
    }

    [Fact]
    public void RayThroughTheScreenCentre_RunsAlongTheForwardAxis_AndHitsThePlaneUnderThePoint()
    {
        using var engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, ScreenWidth = 540, ScreenHeight = 960 });
        var camera = MakeCamera(engine, false, new Vector3(0, 2, -10), new Vector3(10, 0, 0));

        var ray = camera.ScreenPointToRay(new Vector2(270, 480));
        Assert.True(Vector3.Distance(ray.Direction, camera.Transform.Forward) < 1e-4f);

        var target = new Vector3(1.5f, 0.7f, 0f);
        var screen = camera.WorldToScreenPoint(target);
        // Only X and Y are passed on, so the depth is lost. The target lies on z = 0, and meeting
        // that plane restores it.
        var hit = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var t = hit.IntersectPlaneZ(0f);
        // The intersection result is nullable, so it has to be checked before its value is used
        // below.
        Assert.NotNull(t);
        Assert.True(Vector3.Distance(hit.GetPoint(t!.Value), target) < 1e-3f);
    }

    [Fact]
    public void ProjectionMatrix_AgreesWithTheScreenMapping()
    {
        using var engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, ScreenWidth = 540, ScreenHeight = 960 });
        var camera = MakeCamera(engine, false, new Vector3(1, 2, -8), new Vector3(5, -10, 0));
        var world = new Vector3(0.7f, 1.1f, 2f);

        // System.Numerics treats vectors as rows, so the view matrix is applied first and the
        // projection second.
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix), camera.ProjectionMatrix);
        // Dividing by W brings the perspective result into the -1 to 1 range. Adding 1 and
        // multiplying by half the screen size then gives pixels: 0 maps to 270 across and 480 up.
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var screen = camera.WorldToScreenPoint(world);

        Assert.Equal((ndc.X + 1f) * 270f, screen.X, 2);
        Assert.Equal((ndc.Y + 1f) * 480f, screen.Y, 2);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void RenderTargetCamera_UsesTheTextureSize_AndRefusesAPixelTexture()
    {
        using var engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, ScreenWidth = 540, ScreenHeight = 960 });
        var camera = MakeCamera(engine, false, Vector3.Zero, Vector3.Zero);

        camera.TargetTexture = Texture2D.CreateRenderTarget(256, 128);

        Assert.Equal(2f, camera.Aspect);
        // The centre is now half of 256 by 128, not half of the screen, and the camera at the
        // origin sees the point 5 units ahead.
        Assert.Equal(new Vector3(128, 64, 5), camera.WorldToScreenPoint(new Vector3(0, 0, 5)));
        Assert.Throws<ArgumentException>(() => camera.TargetTexture = new Texture2D(4, 4));
    }
}
