using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Rendering;

namespace Tindale.Standard.Cameras;

/// <summary>
/// Turns its object after every frame so that it faces the same way as the main camera (parallel to the view, not
/// towards the camera's position). The camera node is shared by all billboards and taken at creation when unset.
/// </summary>
public sealed class Billboard : Component
{
    private static Transform? mainCamera;

    /// <summary>The camera node every billboard follows; re-taken from the main camera when unset or destroyed.</summary>
    public static Transform? MainCamera
    {
        get => mainCamera;
        set => mainCamera = value;
    }

    protected override void OnCreate()
    {
        if (!mainCamera.IsAlive() || mainCamera.SceneObject.Scene != SceneObject.Scene)
            mainCamera = Camera.Main(SceneObject.Scene)?.Transform;
    }

    protected override void OnLateUpdate()
    {
        var camera = mainCamera;
        if (!camera.IsAlive()) return;
        var rotation = MathX.LookRotation(camera.Forward, camera.Up);
        if (Transform.Rotation != rotation) Transform.Rotation = rotation;
    }
}
