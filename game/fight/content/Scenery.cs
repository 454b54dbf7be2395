/*
 * Gives a scene node the mesh and materials of one kind of prop. Build picks the kind, adds its
 * rods, balls and boxes to a single MeshBuilder with each part tagged 0 or 1, and then puts a
 * MeshRenderer on the node. The tag selects the first or second colour, so tags and colour pairs
 * must be changed together. Shapes are laid out around the node's origin, with y = 0 as the foot.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using static PoseClash.Game.Fight.Content.StageRecipe;

namespace PoseClash.Game.Fight.Content;

// Scenery pieces set behind the fight plane: low-poly trees, rocks, pillars and banners, one mesh of two colours each.
internal static class Scenery
{
    private static readonly Color Trunk = new(0.42f, 0.28f, 0.16f);
    private static readonly Color Leaves = new(0.3f, 0.55f, 0.28f);
    private static readonly Color Stone = new(0.58f, 0.57f, 0.6f);
    private static readonly Color StoneDark = new(0.45f, 0.44f, 0.48f);
    private static readonly Color Cloth = new(0.8f, 0.2f, 0.2f);

    public static void Build(Scene scene, SceneObject node, PropKind kind)
    {
        var b = new MeshBuilder();
        Color first, second;
        switch (kind)
        {
            case PropKind.Tree:
                // Parts overlap to hide the joints: the trunk ends at 1.2 inside a cone starting
                // at 0.9, and the upper cone starts at 1.9, below the lower one's tip at 2.6. An
                // end radius of 0 makes the point.
                b.Rod(Vector3.Zero, new Vector3(0f, 1.2f, 0f), 0.15f, 0.11f, 7, 0);
                b.Rod(new Vector3(0f, 0.9f, 0f), new Vector3(0f, 2.6f, 0f), 0.9f, 0f, 8, 1);
                b.Rod(new Vector3(0f, 1.9f, 0f), new Vector3(0f, 3.3f, 0f), 0.65f, 0f, 8, 1);
                (first, second) = (Trunk, Leaves);
                break;
            case PropKind.Rock:
                // Ball takes the colour tag before its two segment counts, unlike Rod, where it
                // comes last. The ball reaches down to 0.3 - 0.55 = -0.25, so the rock looks sunk
                // into the ground.
                b.Ball(new Vector3(0f, 0.3f, 0f), 0.55f, 0, 7, 4);
                b.Ball(new Vector3(0.5f, 0.2f, 0.2f), 0.3f, 1, 6, 4);
                (first, second) = (Stone, StoneDark);
                break;
            case PropKind.Pillar:
                // Boxes are given by centre and full size, so the base spans 0 to 0.3, the shaft
                // 0.3 to 2.7 and the cap 2.7 to 2.9.
                b.Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.8f, 0.3f, 0.8f), 1);
                b.Rod(new Vector3(0f, 0.3f, 0f), new Vector3(0f, 2.7f, 0f), 0.28f, 0.25f, 10, 0);
                b.Box(new Vector3(0f, 2.8f, 0f), new Vector3(0.75f, 0.2f, 0.75f), 1);
                (first, second) = (Stone, StoneDark);
                break;
            case PropKind.Banner:
                b.Rod(Vector3.Zero, new Vector3(0f, 3f, 0f), 0.05f, 0.05f, 6, 0);
                // The cloth runs from x = 0.05, the pole's surface, to 0.65.
                b.Box(new Vector3(0.35f, 2.4f, 0f), new Vector3(0.6f, 1f, 0.03f), 1);
                (first, second) = (Trunk, Cloth);
                break;
            default:
                // Thrown before the node is touched, so an unknown kind leaves it without a
                // renderer.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "No scenery of this kind.");
        }
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build(kind.ToString());
        // Array order follows the tags: entry 0 colours parts tagged 0, entry 1 those tagged 1.
        renderer.SharedMaterials = new[] { new Material(kind + "_A", first), new Material(kind + "_B", second) };
    }
}
