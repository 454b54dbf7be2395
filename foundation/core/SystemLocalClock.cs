namespace Tindale.Standard.Core;

/// <summary>The system's local time.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
