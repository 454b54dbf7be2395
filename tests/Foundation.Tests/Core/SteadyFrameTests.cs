/*
 * Requires that 600 frames with a loop playing and a dialog up allocate no managed memory at all
 * on the current thread.
 */
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Audio;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Foundation.Tests.Core;

public sealed class SteadyFrameTests
{
    [Fact]
    public void StudioManagers_WithALoopPlayingAndADialogUp_AllocateNothingPerFrame()
    {
        using var studio = new StudioScene();
        studio.Seconds(2.5f);
        SoundManager.PlayLoop(ClipNames.MusicLoop);
        CommonUI.ShowCautionScreen("未加载广告      ", "");
        // Warm-up: allocations made once, when the loop and dialog start, must fall before the
        // first reading, or the difference would not be zero.
        studio.Frames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        studio.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
