/*
 * Drives a body back and forth across a collider and checks that enter, exit, begin and end
 * reports cost no managed memory. The cases cover a trigger on the standing area, with a dynamic
 * or a kinematic runner, a trigger on the runner, and two solid colliders. Frames are run first as
 * a warm-up and only then measured.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

public sealed class TriggerAllocationTests
{
    /// <summary>
    /// Counting in an int keeps the receiver itself free of allocations; a log that stores its
    /// reports would spoil the measurement.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Events;

        protected override void OnTriggerEnter(Collider other) => Events++;

        protected override void OnTriggerExit(Collider other) => Events++;

        protected override void OnContactBegin(Collision collision) => Events++;

        protected override void OnContactEnd(Collision collision) => Events++;
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void BodyDashingThroughOrIntoCollider_ReportsWithoutAllocating(bool kinematic, bool triggerOnRunner, bool trigger)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var area = s.StaticCollider<BoxCollider>("Area", new Vector3(0f, 0.5f, 0f));
        area.Size = new Vector3(1f, 1f, 1f);
        area.IsTrigger = trigger && !triggerOnRunner;
        var areaCounter = area.SceneObject.AddComponent<Counter>();
        var runner = s.Box("Runner", new Vector3(-3f, 0.5f, 0f), new Vector3(0.4f));
        runner.UseGravity = false;
        runner.IsKinematic = kinematic;
        runner.GetComponent<BoxCollider>()!.IsTrigger = trigger && triggerOnRunner;
        var runnerCounter = runner.SceneObject.AddComponent<Counter>();
        s.Engine.Load();
        float x = -3f;
        float dir = 1f;
        void Frame()
        {
            // One frame at 7.5 m/s covers 0.15 m, so both ways of driving keep the same pace. When
            // a solid area blocks the runner, x still marks when to turn.
            x += dir * 0.15f;
            if (MathF.Abs(x) > 3f) dir = -dir;
            if (kinematic) runner.Transform.Position = new Vector3(x, 0.5f, 0f);
            else runner.Velocity = new Vector3(dir * 7.5f, 0f, 0f);
            s.Steps(1);
        }
        // First calls and growing buffers may allocate, so they are used up here, over about five
        // crossings of 40 frames each.
        for (int i = 0; i < 200; i++) Frame();
        int eventsBefore = areaCounter.Events;

        // The counter covers only the calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 400; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(areaCounter.Events - eventsBefore >= 8, $"the runner must pass the trigger repeatedly, saw {areaCounter.Events - eventsBefore} reports");
        Assert.True(runnerCounter.Events > 0);
        Assert.True(allocated == 0, $"400 frames allocated {allocated} bytes");
    }
}
