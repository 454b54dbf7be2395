/*
 * Checks a recipe and then builds its scene objects under one root that carries the Stage
 * component. Build runs the steps in order: validation, poses and settings on the Stage, the
 * floor, then whichever optional features the recipe holds, and last the scenery. The feature
 * methods share two helpers, Node for a placed object and Shape for a placed, scaled and coloured
 * primitive. Neither adds a collider or sets a layer, so the methods that need physics do that
 * themselves. Numbered child names tie poses, sequences and items to their index in the recipe's
 * arrays.
 */
using System.Globalization;
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;
using static PoseClash.Game.Fight.Content.StageRecipe;

namespace PoseClash.Game.Fight.Content;

// Turns a stage recipe into a template under the inactive templates root. Poses are checked here: a pose with the wrong
// number of points is a broken table, reported with the template's name before any level is played.
internal static class StageBuilder
{
    /// <summary>
    /// With the back edge at z = 32 and a depth of 40, the ground runs from z = -8 to 32, so the
    /// fight plane at z = 0 has floor in front of it and more behind. The hill uses the same two
    /// values to match.
    /// </summary>
    private const float FloorDepth = 40f;
    private const float FloorBackZ = 32f;
    /// <summary>
    /// Height of the beam and of the ropes' fixed ends. A gem's rope is what remains below it, so a
    /// gem must hang lower than 4.2 - 0.25 = 3.95 for the rope to have any length.
    /// </summary>
    private const float RopeTopY = 4.2f;
    private const float GemRadius = 0.2f;
    private const float GemHeight = 0.5f;

    private static readonly Color ObstacleColor = new(0.42f, 0.3f, 0.22f);
    private static readonly Color BeamColor = new(0.35f, 0.33f, 0.38f);
    private static readonly Color JumpPadColor = new(0.95f, 0.85f, 0.2f);
    private static readonly Color RopeColor = new(0.55f, 0.45f, 0.3f);

    public static Stage Build(Scene scene, SceneObject parent, StageRecipe recipe, StageKind kind)
    {
        // Comes before the first CreateObject, so a bad recipe throws without leaving a half-built
        // stage in the scene.
        Validate(recipe, kind);
        var root = scene.CreateObject(recipe.Name, parent);
        var stage = root.AddComponent<Stage>();
        stage.skyboxIndex = recipe.Sky;
        stage.weaponTypeLeft = recipe.Left;
        stage.weaponTypeRight = recipe.Right;
        stage.poseEditorBase = PoseNode(scene, root, "BasePose", recipe.BasePose);
        stage.poseEditorRemote = PoseNode(scene, root, "RemotePose", recipe.RemotePose);
        // Only the transform is handed to the stage. Without a point the field is left alone,
        // which keeps the stage's own default.
        if (recipe.LocalActorPoint is { } start) stage.localActorPoint = Node(scene, root, "LocalActorPoint", start).Transform;
        if (recipe.DashView is { } view)
        {
            // The flag and the value are set together, so a stage without its own view keeps the
            // flag as it was.
            stage.useCustomDashViewInfo = true;
            stage.dashViewInfo = view;
        }
        BuildFloor(scene, root, recipe);
        if (recipe.Hill is { } hill) BuildHill(scene, root, hill, recipe.Floor);
        if (recipe.Obstacle is { } obstacle)
        {
            // The centre's height chooses the colour: an obstacle centred above y = 1 is painted
            // as a beam, one centred at 1 or lower as a block on the ground.
            var box = Solid(scene, root, "Obstacle", obstacle, obstacle.Center.Y > 1f ? BeamColor : ObstacleColor);
            box.Layer = Layers.Obstacle;
            box.AddComponent<BoxCollider>();
            stage.obstacle = box;
        }
        // The pad is where a running fighter is thrown up over the obstacle.
        if (recipe.JumpArea is { } pad) BuildJumpArea(scene, root, pad);
        if (recipe.Row is { } row) BuildRow(scene, root, row);
        if (recipe.Gems is { } gems) BuildGems(scene, root, gems);
        if (recipe.Bouts is { } bouts) BuildBoss(scene, root, bouts);
        BuildProps(scene, root, recipe.Props);
        return stage;
    }

    /// <summary>
    /// Poses are checked for whatever arrays are present, regardless of kind; the rules per kind
    /// follow. For those, null and an empty array count the same, as either would leave the stage
    /// with nothing to fight or collect.
    /// </summary>
    private static void Validate(StageRecipe recipe, StageKind kind)
    {
        CheckPose(recipe, "base", recipe.BasePose);
        CheckPose(recipe, "remote", recipe.RemotePose);
        if (recipe.Row is { } row)
            for (int i = 0; i < row.Length; i++) CheckPose(recipe, "row " + i.ToString(CultureInfo.InvariantCulture), row[i].Pose);
        if (recipe.Bouts is { } bouts)
            for (int i = 0; i < bouts.Length; i++) CheckPose(recipe, "boss " + i.ToString(CultureInfo.InvariantCulture), bouts[i].Pose);
        // Tested before the bouts, so a boss recipe that breaks both rules reports the obstacle.
        if (kind == StageKind.Boss && recipe.Obstacle is not null)
            throw new ArgumentException($"Stage template '{recipe.Name}': a boss stage carries no obstacle.", nameof(recipe));
        if (kind == StageKind.Boss && (recipe.Bouts is null || recipe.Bouts.Length == 0))
            throw new ArgumentException($"Stage template '{recipe.Name}': a boss stage needs its bouts (pose and camera sequence per hit).", nameof(recipe));
        if (kind == StageKind.Vip && (recipe.Row is null || recipe.Row.Length == 0))
            throw new ArgumentException($"Stage template '{recipe.Name}': a Vip stage needs its row of opponents.", nameof(recipe));
        if (kind == StageKind.Bonus && (recipe.Gems is null || recipe.Gems.Length == 0))
            throw new ArgumentException($"Stage template '{recipe.Name}': a bonus stage needs its gems.", nameof(recipe));
    }

    /// <summary>
    /// Takes null as well as a wrong length and reports null as 0 points. The label names the pose
    /// in the message, with a zero-based index for arrays, such as "row 2" for the third opponent.
    /// </summary>
    private static void CheckPose(StageRecipe recipe, string which, Vector3[]? pose)
    {
        if (pose is null || pose.Length != PoseEditor.PoseLength)
            throw new ArgumentException(
                $"Stage template '{recipe.Name}': the {which} pose has {pose?.Length ?? 0} points; a pose needs {PoseEditor.PoseLength} (body, then the eight targets).",
                nameof(recipe));
    }

    private static PoseEditor PoseNode(Scene scene, SceneObject parent, string name, Vector3[] pose)
    {
        var editor = scene.CreateObject(name, parent).AddComponent<PoseEditor>();
        editor.SetPose(pose);
        return editor;
    }

    private static void BuildFloor(Scene scene, SceneObject root, StageRecipe recipe)
    {
        float width = recipe.FloorMaxX - recipe.FloorMinX;
        // The box is 0.12 thick and centred at -0.06, which puts its top at exactly y = 0, the
        // height the hill's outline also starts from. In x it is centred between the two limits:
        // -18 and 18 give centre 0 and width 36.
        var floor = Shape(scene, root, "Floor", PrimitiveKind.Box, recipe.Floor,
            new Vector3((recipe.FloorMinX + recipe.FloorMaxX) / 2f, -0.06f, FloorBackZ - FloorDepth / 2f), new Vector3(width, 0.12f, FloorDepth));
        floor.Layer = Layers.Ground;
        floor.AddComponent<BoxCollider>();
    }

    // A plateau and its slope, extruded through the floor's depth.
    private static void BuildHill(Scene scene, SceneObject root, Slope hill, Color floorColor)
    {
        var b = new MeshBuilder();
        // Four corners, starting at the ground below the plateau's far edge: for TopFromX 0,
        // TopToX 4, FootX 6 and Height 1 they are (0,0), (6,0), (4,1), (0,1). The side at TopFromX
        // is a vertical wall and the slope runs from 4 down to 6. The order is counterclockwise
        // while TopToX and FootX lie to the right of TopFromX; keep it if corners are added.
        var outline = new List<Vector2> { new(hill.TopFromX, 0f), new(hill.FootX, 0f), new(hill.TopToX, hill.Height), new(hill.TopFromX, hill.Height) };
        b.Prism(outline, FloorDepth, 0, FloorBackZ - FloorDepth / 2f);
        var node = scene.CreateObject("Hill", root);
        node.Layer = Layers.Ground;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Hill");
        renderer.SharedMaterial = new Material("Hill", Color.Lerp(floorColor, Color.Black, 0.12f));
        // The collider takes the points of the drawn mesh, so the ground that is walked on and the
        // ground that is seen change together.
        node.AddComponent<MeshCollider>().SetPoints(renderer.Mesh.Vertices);
    }

    /// <summary>
    /// Entry i of the weapon pairs and the child RowPose i describe the same opponent, so both are
    /// filled in one loop. The poses hang under EnemyRow, not under the stage's root.
    /// </summary>
    private static void BuildRow(Scene scene, SceneObject root, RowEnemy[] row)
    {
        var node = scene.CreateObject("EnemyRow", root);
        var info = node.AddComponent<VipStageInfo>();
        info.weaponTypePairs = new WeaponTypePair[row.Length];
        for (int i = 0; i < row.Length; i++)
        {
            info.weaponTypePairs[i] = new WeaponTypePair(row[i].Left, row[i].Right);
            PoseNode(scene, node, "RowPose" + i.ToString(CultureInfo.InvariantCulture), row[i].Pose);
        }
    }

    // Each gem hangs from the rope beam on a chain of hinged rope parts; the gem itself is the item's "Model". The rope's
    // own body is the fixed top anchor, the parts below it swing on hinges about z, each joined to the one above.
    private static void BuildGems(Scene scene, SceneObject root, Gem[] gems)
    {
        // The beam reaches 1 beyond the outermost gems: gems at x = -2 and 3 give a beam from -3
        // to 4, centred at 0.5 and 7 long. The array must not be empty, since Min and Max have no
        // result for it.
        float minX = gems.Min(g => g.X) - 1f, maxX = gems.Max(g => g.X) + 1f;
        Shape(scene, root, "RopeBeam", PrimitiveKind.Box, BeamColor, new Vector3((minX + maxX) / 2f, RopeTopY, 0f), new Vector3(maxX - minX, 0.15f, 0.15f));
        // One material serves all ropes of the stage, while each gem gets its own because the
        // colours differ.
        var ropeMaterial = new Material("Rope", RopeColor);
        for (int i = 0; i < gems.Length; i++)
        {
            var gem = gems[i];
            var item = Node(scene, root, "BonusItem" + i.ToString(CultureInfo.InvariantCulture), new Vector3(gem.X, gem.Y, 0f));
            item.AddComponent<BonusItem>();
            var model = scene.CreateObject("Model", item);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = new MeshBuilder().Gem(Vector3.Zero, GemRadius, GemHeight).Build("Gem");
            renderer.SharedMaterial = new Material("Gem" + i.ToString(CultureInfo.InvariantCulture), gem.Color) { Unlit = true };
            model.AddComponent<SphereCollider>().Radius = GemRadius;
            // Held in place until the item joins it to the rope's last part.
            model.AddComponent<Rigidbody>().IsKinematic = true;
            // The length is measured from the gem's top to the beam: for a gem at y = 2 it is 4.2
            // - 2 - 0.25 = 1.95.
            BuildRope(scene, item, RopeTopY - gem.Y - GemHeight / 2f, ropeMaterial);
        }
    }

    /// <summary>
    /// Positions are relative to the item, whose origin is the gem's centre. For a length of 1.95
    /// the rope's top is at 0.25 + 1.95 = 2.2 and its six parts are 0.325 long.
    /// </summary>
    private static void BuildRope(Scene scene, SceneObject item, float length, Material material)
    {
        const int parts = 6;
        float partLength = length / parts;
        float top = GemHeight / 2f + length;
        var rope = Node(scene, item, "Rope", new Vector3(0f, top, 0f));
        // Holds the body that the next part hangs from. It starts as the kinematic top and moves
        // down one part per pass.
        var above = rope.AddComponent<Rigidbody>();
        above.IsKinematic = true;
        for (int s = 0; s < parts; s++)
        {
            // Parts are siblings under the rope, not nested, so only the hinges link them. Centres
            // lie half a part below each joint: -0.1625 for the first and -1.7875 for the last in
            // the example, whose lower end then meets the gem's top.
            var part = Node(scene, rope, "RopePart" + s.ToString(CultureInfo.InvariantCulture), new Vector3(0f, -partLength * (s + 0.5f), 0f));
            // The visual is a child of its own so that its uneven scale does not reach the
            // collider and hinge on the part. Its y scale is half the part's length because the
            // cylinder primitive is two units tall, whereas the capsule takes the full height.
            var visual = Shape(scene, part, "Visual", PrimitiveKind.Cylinder, RopeColor, Vector3.Zero, new Vector3(0.05f, partLength / 2f, 0.05f));
            var visualRenderer = visual.GetComponent<MeshRenderer>()!;
            // Replaces the material that Shape has just set from the colour, so the parts share
            // one.
            visualRenderer.SharedMaterial = material;
            visualRenderer.CastShadows = false;
            var capsule = part.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.025f;
            capsule.Height = partLength;
            var body = part.AddComponent<Rigidbody>();
            body.Mass = 0.1f;
            body.Drag = 1f;
            body.AngularDrag = 1f;
            var hinge = part.AddComponent<HingeJoint>();
            hinge.Axis = Vector3.UnitZ;
            // The pivot is the part's upper end, which is where the part above ends. At the
            // centre, the parts would swing about their middles and the rope would come apart
            // visually.
            hinge.Anchor = new Vector3(0f, partLength / 2f, 0f);
            hinge.ConnectedBody = above;
            // Must follow the connection; done earlier, the hinge would join the part to itself.
            above = body;
        }
    }

    // Partial: there is no JumpArea component yet, so the pad is only its marker; the trigger volume that throws a
    // running fighter up comes with it (a trigger without a receiver would only add contact reports to the dash).
    private static void BuildJumpArea(Scene scene, SceneObject root, Block pad) => Solid(scene, root, "JumpArea", pad, JumpPadColor);

    private static void BuildBoss(Scene scene, SceneObject root, BossBout[] bouts)
    {
        var node = scene.CreateObject("BossRecord", root);
        node.AddComponent<BossStageInfo>();
        // All poses are created before any sequence, so with two bouts the children are BossPose0,
        // BossPose1, BossSequence0, BossSequence1. The number in the name pairs a pose with its
        // camera steps.
        for (int i = 0; i < bouts.Length; i++)
            PoseNode(scene, node, "BossPose" + i.ToString(CultureInfo.InvariantCulture), bouts[i].Pose);
        for (int i = 0; i < bouts.Length; i++)
        {
            var sequence = scene.CreateObject("BossSequence" + i.ToString(CultureInfo.InvariantCulture), node).AddComponent<ChasingCameraUnitSequence>();
            // The steps keep the recipe's order, and ToArray builds them now instead of leaving a
            // lazy query behind.
            sequence.SequenceInfos = bouts[i].Sequence.Select(step => new ChasingCameraUnitSequenceInfo(step.Seconds, step.Framing)).ToArray();
        }
    }

    private static void BuildProps(Scene scene, SceneObject root, Prop[] props)
    {
        var scenery = scene.CreateObject("Scenery", root);
        for (int i = 0; i < props.Length; i++)
        {
            var prop = props[i];
            // The number counts through the whole array, not per kind, so a tree followed by a
            // rock gives Tree0 and Rock1.
            var node = Node(scene, scenery, prop.Kind.ToString() + i.ToString(CultureInfo.InvariantCulture), prop.Position);
            // One number for all three axes, so a prop grows without being distorted.
            node.Transform.LocalScale = new Vector3(prop.Scale);
            Scenery.Build(scene, node, prop.Kind);
        }
    }

    private static SceneObject Solid(Scene scene, SceneObject parent, string name, Block block, Color color) =>
        Shape(scene, parent, name, PrimitiveKind.Box, color, block.Center, block.Size);

    private static SceneObject Node(Scene scene, SceneObject parent, string name, Vector3 localPosition)
    {
        var node = scene.CreateObject(name, parent);
        node.Transform.LocalPosition = localPosition;
        return node;
    }

    /// <summary>
    /// For a box the scale is the full size, as the floor and the recipe's blocks rely on. Other
    /// primitives have their own base size, so the caller must convert, as the rope does.
    /// </summary>
    private static SceneObject Shape(Scene scene, SceneObject parent, string name, PrimitiveKind kind, Color color, Vector3 localPosition, Vector3 scale)
    {
        var node = Node(scene, parent, name, localPosition);
        node.Transform.LocalScale = scale;
        node.AddComponent<MeshRenderer>().Set(kind, color);
        return node;
    }
}
