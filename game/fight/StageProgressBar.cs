using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace PoseClash.Game.Fight;

// Editor data: the level progress bar's numbers and step marks. No behaviour of the game reads it.
public sealed class StageProgressBar : Component
{
    [EditorField] public Text? curNumText;
    [EditorField] public Text? nextNumText;
    [EditorField] public SceneObject[] steps = Array.Empty<SceneObject>();
}
