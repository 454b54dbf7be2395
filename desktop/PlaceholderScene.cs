/*
 * Puts a tagged main camera, a ground plane and a handful of coloured primitives into the engine's
 * scene. Build creates everything, using Add for the shapes, and UiDemo uses the result as its
 * backdrop. One box carries the Spin component, so a running frame loop shows as movement.
 */
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Desktop;

/// <summary>A small scene of primitives and a camera that proves the drawing path.</summary>
internal static class PlaceholderScene
{
    public static void Build(Engine engine)
    {
        var scene = engine.Scene;
        var camera = scene.CreateObject("Main Camera");
        // UiDemo looks for the main camera after calling Build; the tag marks this one.
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>().ClearColor = new Color(0.55f, 0.75f, 0.95f);
        camera.Transform.Position = new Vector3(0f, 2.5f, -8f);
        camera.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);

        var ground = scene.CreateObject("Ground");
        ground.AddComponent<MeshRenderer>().Set(PrimitiveKind.Plane, new Color(0.35f, 0.6f, 0.35f));
        ground.Transform.LocalScale = new Vector3(2f, 1f, 2f);

        Add(scene, "Box", PrimitiveKind.Box, new Vector3(-2f, 0.5f, 0f), new Color(0.9f, 0.35f, 0.25f));
        Add(scene, "Sphere", PrimitiveKind.Sphere, new Vector3(0f, 0.5f, 0f), new Color(0.95f, 0.8f, 0.2f));
        Add(scene, "Capsule", PrimitiveKind.Capsule, new Vector3(2f, 1f, 0f), new Color(0.3f, 0.45f, 0.9f)).Transform.LocalScale = new Vector3(0.5f);
        Add(scene, "Cylinder", PrimitiveKind.Cylinder, new Vector3(0f, 0.5f, 2f), new Color(0.8f, 0.3f, 0.8f)).Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        var spinner = Add(scene, "Spinner", PrimitiveKind.Box, new Vector3(0f, 2.2f, 0f), new Color(0.2f, 0.85f, 0.8f));
        spinner.Transform.LocalScale = new Vector3(0.6f);
        spinner.AddComponent<Spin>();
    }

    /// <summary>
    /// Creates one coloured shape at a position and returns it, so the caller can still scale it or
    /// add components.
    /// </summary>
    private static SceneObject Add(Scene scene, string name, PrimitiveKind kind, Vector3 position, Color color)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<MeshRenderer>().Set(kind, color);
        obj.Transform.Position = position;
        return obj;
    }

    private sealed class Spin : Component
    {
        /// <summary>
        /// Scaling by the frame time makes the speed independent of the frame rate: 90 degrees a
        /// second is 1.5 degrees a frame at 60 fps. The step is multiplied on the right, so it
        /// turns the box about its own axes and not its parent's.
        /// </summary>
        protected override void OnUpdate() =>
            Transform.LocalRotation = Transform.LocalRotation * MathX.FromEuler(0f, 90f * Time.DeltaTime, 45f * Time.DeltaTime);
    }
}
