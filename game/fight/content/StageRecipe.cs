using System.Numerics;
using PoseClash.Platform.Rendering;
using Tindale.Standard.Cameras;

namespace PoseClash.Game.Fight.Content;

// One row of the stage tables: everything a stage template is made of. Every template has a base pose (given to every
// fighter at staging), a remote pose (the single opponent's pose in the intro), a sky, the single opponent's weapons and
// a floor; the features below are optional. Positions are in the stage's frame, which the fight world puts at the origin.
internal sealed record StageRecipe(
    string Name,
    StageIconType Icon,
    int Sky,
    Color Floor,
    WeaponType Left,
    WeaponType Right,
    Vector3[] BasePose,
    Vector3[] RemotePose)
{
    // Start of the local actor; none leaves the stage's default (-10, 0, 0).
    public Vector3? LocalActorPoint { get; init; }

    // The floor's extent along x; tower duels run on to the tower.
    public float FloorMinX { get; init; } = -18f;

    public float FloorMaxX { get; init; } = 18f;

    public Block? Obstacle { get; init; }

    public Block? JumpArea { get; init; }

    public Slope? Hill { get; init; }

    public RowEnemy[]? Row { get; init; }

    public Gem[]? Gems { get; init; }

    public BossBout[]? Bouts { get; init; }

    // The dash's framing when the stage wants its own instead of the camera's "Dash".
    public ChasingCameraUnitValueInfo? DashView { get; init; }

    public Prop[] Props { get; init; } = Array.Empty<Prop>();

    // A box in the stage: centre and full size.
    public readonly record struct Block(Vector3 Center, Vector3 Size);

    // A plateau from TopFromX to TopToX at Height, sloping down to the ground at FootX.
    public readonly record struct Slope(float TopFromX, float TopToX, float FootX, float Height);

    // One opponent of a row: weapons and pose. Opponent i stands at x = 2i + 4.
    public sealed record RowEnemy(WeaponType Left, WeaponType Right, Vector3[] Pose);

    // A gem hanging at (X, Y) on a rope from the stage's rope beam.
    public readonly record struct Gem(float X, float Y, Color Color);

    // One boss bout: the boss's pose and the camera steps of its intro.
    public sealed record BossBout(Vector3[] Pose, (float Seconds, ChasingCameraUnitValueInfo Framing)[] Sequence);

    // Scenery behind the fight plane.
    public readonly record struct Prop(PropKind Kind, Vector3 Position, float Scale);

    public enum PropKind
    {
        Tree,
        Rock,
        Pillar,
        Banner,
    }
}
