/*
 * Turns a position, yaw in degrees, colour, IK choice and scale into a fighter rig, for the
 * world's fighters and the skin viewer alike.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game;

public static partial class GameSceneBuilder
{
    /// <summary>
    /// Both colours also fill the world's local and remote materials.
    /// </summary>
    private static readonly Color LocalColor = new(0.2f, 0.45f, 0.95f);
    private static readonly Color RemoteColor = new(0.9f, 0.25f, 0.2f);

    private static Actor BuildActor(Scene scene, SceneObject parent, string name, Vector3 position, float yawDegrees, Color color, bool useIk, float scale = 1f) =>
        new RigBuilder(scene).Build(parent, new RigOptions(name, position, yawDegrees, color) { UseIk = useIk, Scale = scale });
}
