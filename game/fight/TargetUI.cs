using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// The earlier form of the on-screen pose handle; a body-part control only remembers one found under its target.
// Partial: its dragging comes with the UI canvas.
public sealed partial class TargetUI : Component
{
}
