using PoseClash.Platform;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Foundation.Tests;

/// <summary>A fresh headless engine with one loaded owner object; disposed after each test.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, RandomSeed = 1 });
        OwnerObject = Engine.Scene.CreateObject("Owner");
        Owner = OwnerObject.AddComponent<Probe>();
        Engine.Load();
    }

    protected Engine Engine { get; }

    protected SceneObject OwnerObject { get; }

    protected Probe Owner { get; }

    /// <summary>Steps 1/60 s frames until <paramref name="condition"/> holds; returns the real seconds stepped, or null when it did not within the limit.</summary>
    protected float? SecondsUntil(Func<bool> condition, float limitSeconds)
    {
        float start = Engine.Time.RealTimeSinceStartup;
        while (Engine.Time.RealTimeSinceStartup - start < limitSeconds)
        {
            Engine.Step(1f / 60f);
            if (condition()) return Engine.Time.RealTimeSinceStartup - start;
        }
        return null;
    }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An empty component to own routines.</summary>
    protected sealed class Probe : Component
    {
    }
}
