/*
 * Measures the very first step in which bodies are pushed deep into the ground, on a thread of its
 * own, and demands that it allocates nothing. The result travels back through two captured locals,
 * read after Join.
 */
using System.Numerics;
using PoseClash.Platform.Physics;

namespace PoseClash.Platform.Tests.Physics;

public sealed class DeepOverlapAllocationTests
{
    [Fact]
    public void FirstDeepOverlapOnAThread_AllocatesNothing()
    {
        // The value -1 marks a measurement that was not reached, so it cannot pass as zero.
        long allocated = -1;
        string? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var s = new PhysicsScene();
                s.Ground();
                var box = s.Box("Box", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f));
                var ball = s.Ball("Ball", new Vector3(2f, 0.25f, 0f), 0.25f);
                s.Steps(60);
                // Both centres drop 0.23 m below their starting height, nearly their full half
                // size of 0.25.
                box.Transform.Position = new Vector3(0f, 0.02f, 0f);
                ball.Transform.Position = new Vector3(2f, 0.02f, 0f);
                long before = GC.GetAllocatedBytesForCurrentThread();
                s.Steps(1);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            catch (Exception e)
            {
                // An exception escaping the thread would end the test process, so it is carried
                // out as text.
                failure = e.ToString();
            }
        });
        thread.Start();
        thread.Join();

        Assert.Null(failure);
        Assert.True(allocated == 0, $"the first deep overlap allocated {allocated} bytes");
    }
}
