using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>Placeholder component of the studio scene layout; it has no data and no behaviour.</summary>
public sealed class NotificationManager : Component
{
}
