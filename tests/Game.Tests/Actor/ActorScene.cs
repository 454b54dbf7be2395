using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Physics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Tests.Actors;

/// <summary>
/// A fighter from the game's rig builder on a headless engine: a floor on the "Ground" layer, a main camera looking
/// at the fight plane from the front, optionally a second fighter and the on-screen handle set. The fighter is
/// initialised (unarmed, no skin) and a few frames have run. Dispose it at the end of each test.
/// </summary>
internal sealed class ActorScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public ActorScene(float yawDegrees = 90f, bool floor = true, bool handles = false, bool second = false, int settleFrames = 3)
    {
        Engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, RandomSeed = 1 });
        var scene = Engine.Scene;
        var cameraObject = scene.CreateObject("MainCamera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.Transform.Position = new Vector3(0f, 1f, -4f);
        Camera = cameraObject.AddComponent<Camera>();
        if (floor)
        {
            var ground = scene.CreateObject("Ground");
            ground.Layer = Layers.Ground;
            ground.Transform.Position = new Vector3(0f, -0.05f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 8f);
        }
        var builder = new RigBuilder(scene);
        Actor = builder.Build(null, new RigOptions("Fighter", Vector3.Zero, yawDegrees, new Color(0.2f, 0.45f, 0.95f)));
        if (second) Other = builder.Build(null, new RigOptions("Other", new Vector3(3f, 0f, 0f), 270f, new Color(0.9f, 0.25f, 0.2f)));
        if (handles) Handles = RigHandles.Build(scene.CreateObject("Hud"));
        Engine.Load();
        Actor.Init(WeaponType.None, WeaponType.None, -1);
        Other?.Init(WeaponType.None, WeaponType.None, -1);
        Frames(settleFrames);
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public Actor Actor { get; }

    public Actor? Other { get; }

    public ActorHandleUISet? Handles { get; }

    public void Frames(int count) => Engine.StepFrames(count, Frame);

    public Vector2 Screen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Where the pointer must be for a point of the fight plane (z = 0) under it.</summary>
    public Vector2 ScreenOfPlane(Vector3 world) => Screen(new Vector3(world.X, world.Y, 0f));

    public Transform Target(int index) => Actor.targets!.GetChild(index);

    public Transform Bone(string name) => Actor.SceneObject.FindDescendant(name)!.Transform;

    public static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public static bool IsFinite(Vector3 v) => MathX.IsFinite(v);

    public void Dispose() => Engine.Dispose();
}
