using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// Editor data: the swinging weight of a pendulum prop. No behaviour of the game reads it.
public sealed class Pendulum : Component
{
    [EditorField] public Rigidbody? head;
}
