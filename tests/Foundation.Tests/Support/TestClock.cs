using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Support;

/// <summary>A local wall clock the test sets.</summary>
internal sealed class TestClock : ILocalClock
{
    public TestClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }
}
