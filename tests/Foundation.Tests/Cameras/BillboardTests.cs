/*
 * Checks that a billboard copies the main camera's orientation after one engine frame, rather than
 * turning towards the camera's position.
 */
using System.Numerics;
using PoseClash.Platform.Maths;

using PoseClash.Platform.SceneGraph;
using Billboard = Tindale.Standard.Cameras.Billboard;

namespace PoseClash.Foundation.Tests.Cameras;

public sealed class BillboardTests : EngineFixture
{
    [Fact]
    public void LateUpdate_FacesSameWayAsMainCamera()
    {
        var cameraObject = Engine.Scene.CreateObject("MainCamera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.AddComponent<PoseClash.Platform.Rendering.Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 5f, -10f);
        cameraObject.Transform.Rotation = MathX.FromEuler(20f, 30f, 0f);
        var sign = Engine.Scene.CreateObject("Sign");
        sign.Transform.Position = new Vector3(4f, 0f, 3f);
        sign.AddComponent<Billboard>();

        Engine.StepFrames(1);

        // The sign stands off the camera's axis, so aiming it at the camera would give another
        // direction. Forward and up together also pin the roll.
        Assert.True(Vector3.Distance(cameraObject.Transform.Forward, sign.Transform.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(cameraObject.Transform.Up, sign.Transform.Up) < 1e-4f);
    }
}
