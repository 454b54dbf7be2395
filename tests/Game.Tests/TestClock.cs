using Tindale.Standard.Core;

namespace PoseClash.Game.Tests;

/// <summary>A wall clock the test sets.</summary>
internal sealed class TestClock : ILocalClock
{
    public TestClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }
}
