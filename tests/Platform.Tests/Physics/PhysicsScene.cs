/*
 * Wraps one engine and its physics world so a test can place colliders and bodies in a line or two
 * and then advance time. The constructor creates the engine, fetches its world and sets the
 * substep count; the builders add objects to the engine's scene, and Steps runs frames of fixed
 * length. Disposing the wrapper disposes the engine, so objects obtained from it belong to that
 * lifetime.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

/// <summary>A headless engine with helpers to build small physics scenes; one physics step per frame of 0.02 s.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsScene(int substeps = 3)
    {
        // Exceptions thrown in component callbacks are to be rethrown, so an assertion failing
        // there can fail the test; the fixed seed keeps runs repeatable.
        Engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, RandomSeed = 1 });
        World = PhysicsWorld.For(Engine);
        World.SubstepCount = substeps;
    }

    public Engine Engine { get; }

    public Scene Scene => Engine.Scene;

    public PhysicsWorld World { get; }

    /// <summary>A static ground slab whose top face is at <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f, int layer = Layers.Ground)
    {
        var obj = Scene.CreateObject("Ground");
        obj.Layer = layer;
        // The slab is 1 m thick, so its centre lies half a metre under the requested face: top =
        // -5 puts the centre at -5.5.
        obj.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        return box;
    }

    public Rigidbody Box(string name, Vector3 position, Vector3 size, float mass = 1f, int layer = Layers.Default, SceneObject? parent = null)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public Rigidbody Ball(string name, Vector3 position, float radius, float mass = 1f, int layer = Layers.Default)
    {
        var obj = Scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public T StaticCollider<T>(string name, Vector3 position, int layer = Layers.Default, SceneObject? parent = null) where T : Collider, new()
    {
        var obj = Scene.CreateObject(name, parent);
        obj.Layer = layer;
        obj.Transform.Position = position;
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Fifty frames make one second at normal time scale.
    /// </summary>
    public void Steps(int count) => Engine.StepFrames(count, Step);

    public void Dispose() => Engine.Dispose();
}
