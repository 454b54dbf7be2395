/*
 * Guards the per-frame path against garbage: fifty moving components, each also running an endless
 * routine, are stepped until warm, and then 600 further frames must allocate zero bytes on the
 * calling thread.
 */
using System.Collections;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Performance;

public sealed class AllocationTests
{
    private sealed class Mover : Component
    {
        protected override void OnUpdate() => Transform.LocalPosition += System.Numerics.Vector3.UnitX * Time.DeltaTime;

        protected override void OnLateUpdate() => _ = Transform.Position;

        protected override void OnPhysicsStep() => _ = Transform.Rotation;
    }

    /// <summary>
    /// Cycles through four kinds of wait, so that the resume path of each is exercised during the
    /// measured frames.
    /// </summary>
    private static IEnumerator Ticking(WaitSeconds wait)
    {
        while (true)
        {
            yield return null;
            yield return wait;
            yield return WaitEndOfFrame.Shared;
            yield return WaitPhysicsStep.Shared;
        }
    }

    [Fact]
    public void SteadyScene_AllocatesNothingPerFrame()
    {
        using var engine = TestEngine.Create();
        var root = engine.Scene.CreateObject("Root");
        // One wait object serves the fifty routines; creating it inside the loop of Ticking would
        // itself allocate.
        var wait = new WaitSeconds(0.1f);
        for (int i = 0; i < 50; i++)
        {
            var obj = engine.Scene.CreateObject("N", root);
            obj.AddComponent<Mover>();
        }
        engine.Load();
        foreach (var mover in root.GetComponentsInChildren<Mover>()) mover.StartRoutine(Ticking(wait));
        // Warm-up: first-use costs such as growing lists must fall before the first reading.
        engine.StepFrames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.StepFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"600 frames allocated {allocated} bytes");
    }
}
