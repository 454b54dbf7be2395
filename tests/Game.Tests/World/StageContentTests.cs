/*
 * Checks the stage recipes, the templates built from them and the authored poses as data, without
 * playing a level. Some tests read the recipes or the lists of built templates that World holds,
 * and others hand a spoiled recipe to StageBuilder in an engine of their own and expect it to be
 * refused. The pose test measures each authored pose against the rig's limb lengths. The row test
 * flattens the opponents' weapons and bodies to two dimensions, treats them as thick line
 * segments, and requires a gap between neighbours.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Tests.World;

public sealed class StageContentTests : IDisposable
{
    /// <summary>
    /// Half the width allowed for a standing body in the row test; it is subtracted from the
    /// distance to the body's centre line.
    /// </summary>
    private const float BodyRadius = 0.3f;
    private readonly GameHarness game = new(load: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The type has to be written Fight.World in this class, because the plain name World means
    /// this property here and the enclosing namespace outside it.
    /// </summary>
    private Fight.World World => game.World;

    [Fact]
    public void NormalTemplates_CoverEverySlotWithItsFeatures()
    {
        var normal = StageTemplates.Normal;
        Assert.Equal(Fight.World.NormalTemplatesPerCycle, normal.Count);
        // Slots count from 0, so the towers are the fourth and eighth normal stages. The recipes
        // at these two positions must also have a floor reaching beyond x = 25.
        Assert.Equal(new[] { 3, 7 }, Enumerable.Range(0, 8).Where(Fight.World.IsTowerSlot));
        Assert.True(normal[3].FloorMaxX > 25f && normal[7].FloorMaxX > 25f);
        // A low obstacle needs a jump area at a smaller x than its own centre, not merely
        // somewhere in the stage.
        Assert.Contains(normal, r => r.Obstacle is { } o && o.Center.Y < 1f && r.JumpArea is { } j && j.Center.X < o.Center.X);
        // Measures the underside of a raised obstacle: a centre at 2 with a height of 1 gives 1.5,
        // which clears the limit of 1.
        Assert.Contains(normal, r => r.Obstacle is { } o && o.Center.Y - o.Size.Y / 2f > 1f);
        Assert.Contains(normal, r => r.Row?.Length == 2);
        Assert.Contains(normal, r => r.Row?.Length == 3);
        Assert.Contains(normal, r => r.Hill is not null && r.LocalActorPoint is { Y: > 0f });
    }

    [Fact]
    public void BuiltTemplates_HaveNinePointPosesAndTheirKindsRecords()
    {
        foreach (var stage in World.stageTemplates.Concat(World.bonusStageTemplates).Concat(World.vipStageTemplates).Concat(World.bossStageTemplates))
        {
            Assert.Equal(PoseEditor.PoseLength, stage.poseEditorBase!.positions.Length);
            Assert.Equal(PoseEditor.PoseLength, stage.poseEditorRemote!.positions.Length);
            // The index is later used directly on the sky materials and fog colours, so it has to
            // be valid in every template of every kind.
            Assert.InRange(stage.skyboxIndex, 0, Skies.All.Count - 1);
            Assert.NotNull(stage.SceneObject.FindChild("Floor"));
        }
        // Single also asserts that exactly one bonus template exists. Inactive objects are
        // included so that the count does not depend on whether the template is switched on.
        var gems = World.bonusStageTemplates.Single().GetComponentsInChildren<BonusItem>(includeInactive: true);
        Assert.Equal(5, gems.Count);
        // The gems must already stand in ascending x in hierarchy order; sorting them may not
        // change the sequence.
        Assert.Equal(gems.Select(g => g.Transform.Position.X).OrderBy(x => x), gems.Select(g => g.Transform.Position.X));
        Assert.All(gems, g => Assert.NotNull(g.SceneObject.FindChild("Model")));
        Assert.All(gems, g => Assert.NotNull(g.SceneObject.FindChild("Rope")));
        var vip = World.vipStageTemplates.Single().SceneObject.FindChild("EnemyRow")!;
        // The row needs one weapon pair and one pose editor per opponent, so the two counts must
        // change together.
        Assert.Equal(4, vip.GetComponent<VipStageInfo>()!.weaponTypePairs.Length);
        Assert.Equal(4, vip.GetComponentsInChildren<PoseEditor>(includeInactive: true).Count);
        var boss = World.bossStageTemplates.Single();
        Assert.Null(boss.obstacle);
        var record = boss.SceneObject.FindChild("BossRecord")!;
        Assert.Equal(3, record.GetComponentsInChildren<PoseEditor>(includeInactive: true).Count);
        // The boss has as many camera sequences as poses, three of each, and every sequence is
        // limited to two or three entries.
        var sequences = record.GetComponentsInChildren<Tindale.Standard.Cameras.ChasingCameraUnitSequence>(includeInactive: true);
        Assert.Equal(3, sequences.Count);
        Assert.All(sequences, s => Assert.InRange(s.SequenceInfos.Length, 2, 3));
    }

    [Fact]
    public void BrokenPose_IsReportedWithTheTemplateName()
    {
        // The with expression copies the recipe, so the shared static one stays intact for other
        // tests. Eight points is one short of a full pose, whose last index is 8.
        var broken = StageTemplates.Normal[0] with { Name = "Stage_Broken", RemotePose = Poses.Stand.Take(8).ToArray() };
        using var engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true });
        var parent = engine.Scene.CreateObject("Templates");

        var error = Assert.Throws<ArgumentException>(() => StageBuilder.Build(engine.Scene, parent, broken, StageKind.Normal));

        Assert.Contains("Stage_Broken", error.Message);
        Assert.Contains("remote pose has 8 points", error.Message);
    }

    [Fact]
    public void BossTemplateWithObstacle_IsRefused()
    {
        // The presence of an obstacle alone must be refused, whatever its place or size, and at
        // build time, before a boss stage can be used.
        var withObstacle = StageTemplates.Boss[0] with { Obstacle = new StageRecipe.Block(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One) };
        using var engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true });
        var error = Assert.Throws<ArgumentException>(() => StageBuilder.Build(engine.Scene, engine.Scene.CreateObject("T"), withObstacle, StageKind.Boss));
        Assert.Contains("no obstacle", error.Message);
    }

    public static TheoryData<string> AuthoredPoses()
    {
        var data = new TheoryData<string>();
        // Reflection finds the public Vector3 array fields, so a pose added to Poses is tested
        // without touching this list. The name is passed on instead of the array, which makes a
        // failing case readable.
        foreach (var field in typeof(Poses).GetFields().Where(f => f.FieldType == typeof(Vector3[]))) data.Add(field.Name);
        return data;
    }

    // Authored poses must be ones the rig can take: every limb reaches its target, the fist and look targets sit at
    // their fixed distances, the body stays inside its ring.
    [Theory]
    [MemberData(nameof(AuthoredPoses))]
    public void AuthoredPose_IsWithinTheRigsReach(string name)
    {
        var pose = (Vector3[])typeof(Poses).GetField(name)!.GetValue(null)!;
        Assert.Equal(PoseEditor.PoseLength, pose.Length);
        // How far the body target has moved from its rest height. Shoulders and hips are taken to
        // move along with it: a body lowered by 0.1 puts the shoulders at 1.34 instead of 1.44.
        var shift = pose[0] - new Vector3(0f, RigLayout.RootHeight, 0f);
        Assert.InRange(shift.Length(), 0f, 0.35f);
        Assert.InRange(Vector3.Distance(pose[1], pose[0]), 0.3f, 0.6f);
        float arm = RigLayout.UpperArm + RigLayout.Forearm, leg = RigLayout.Thigh + RigLayout.Shin;
        // Measures from each shoulder, 0.17 to either side, to its hand target. Beyond upper arm
        // plus forearm the arm could not reach; below 0.1 the hand would sit almost in the
        // shoulder.
        Assert.InRange(Vector3.Distance(pose[2], new Vector3(-0.17f, 1.44f, 0f) + shift), 0.1f, arm);
        Assert.InRange(Vector3.Distance(pose[3], new Vector3(0.17f, 1.44f, 0f) + shift), 0.1f, arm);
        // These distances must be exact, not just in range, and are compared to four decimals
        // because they come from float arithmetic.
        Assert.Equal(RigLayout.HandTipDistance, Vector3.Distance(pose[4], pose[2]), 4);
        Assert.Equal(RigLayout.HandTipDistance, Vector3.Distance(pose[5], pose[3]), 4);
        // The same reach check for the legs, from hips 0.09 to either side at height 0.9, with the
        // upper limit at thigh plus shin.
        Assert.InRange(Vector3.Distance(pose[6], new Vector3(-0.09f, 0.9f, 0f) + shift), 0.25f, leg);
        Assert.InRange(Vector3.Distance(pose[7], new Vector3(0.09f, 0.9f, 0f) + shift), 0.25f, leg);
        Assert.Equal(RigLayout.LookDistance, Vector3.Distance(pose[8], pose[1]), 4);
        Assert.All(pose, p => Assert.True(p.Y >= 0.1f, name + " puts a target under the floor"));
    }

    public static TheoryData<string> RowStages()
    {
        var data = new TheoryData<string>();
        foreach (var recipe in StageTemplates.Normal.Concat(StageTemplates.Vip))
            if (recipe.Row is not null) data.Add(recipe.Name);
        return data;
    }

    // A weapon hit checks only that it touched another actor, so no opponent of a row may reach a neighbour.
    [Theory]
    [MemberData(nameof(RowStages))]
    public void RowOpponents_WeaponsStayClearOfNeighbours(string stageName)
    {
        // Single needs recipe names to be unique across the normal and VIP lists; a duplicate
        // would throw here.
        var row = StageTemplates.Normal.Concat(StageTemplates.Vip).Single(r => r.Name == stageName).Row!;
        var weapons = new List<(int Owner, Vector2 A, Vector2 B, float Radius)>();
        for (int i = 0; i < row.Length; i++)
        {
            var root = Fight.World.RowPoint(i);
            // Pose entries 3 and 5 are the right hand and its tip, 2 and 4 the left. A hand whose
            // type has no recipe gives null and adds nothing to the list.
            if (WeaponCapsule(row[i].Right, row[i].Pose[3], row[i].Pose[5], root) is { } right) weapons.Add((i, right.A, right.B, right.Radius));
            if (WeaponCapsule(row[i].Left, row[i].Pose[2], row[i].Pose[4], root) is { } left) weapons.Add((i, left.A, left.B, left.Radius));
        }
        foreach (var weapon in weapons)
        {
            for (int other = 0; other < row.Length; other++)
            {
                if (other == weapon.Owner) continue;
                float x = Fight.World.RowPoint(other).X;
                float gap = SegmentDistance(weapon.A, weapon.B, new Vector2(x, 0.2f), new Vector2(x, 1.9f)) - weapon.Radius - BodyRadius;
                Assert.True(gap > 0f, $"{stageName}: opponent {weapon.Owner}'s weapon reaches opponent {other}'s body ({gap:0.00}).");
            }
            foreach (var otherWeapon in weapons)
            {
                if (otherWeapon.Owner == weapon.Owner) continue;
                // Both thicknesses come off the distance between the centre lines. Crossing lines
                // have distance 0, so the gap cannot be positive.
                float gap = SegmentDistance(weapon.A, weapon.B, otherWeapon.A, otherWeapon.B) - weapon.Radius - otherWeapon.Radius;
                Assert.True(gap > 0f, $"{stageName}: opponents {weapon.Owner} and {otherWeapon.Owner} cross weapons ({gap:0.00}).");
            }
        }
    }

    // The weapon as the camera sees it: its mesh's length along the hand's aim, its width around that line.
    private static (Vector2 A, Vector2 B, float Radius)? WeaponCapsule(WeaponType type, Vector3 hand, Vector3 handEnd, Vector3 root)
    {
        var recipe = WeaponTemplates.Find(type);
        if (recipe is null) return null;
        // The mesh runs along y and is as wide as x. The larger side extent becomes the radius, so
        // a mesh from -0.05 to 0.08 counts as 0.08 on both sides.
        var (min, max) = WeaponShapes.Build(recipe.Shape, recipe.Length, recipe.Width).Build("probe").Bounds;
        // Hand and tip are both turned by 270 degrees and moved to the opponent's place before z
        // is dropped, so the aim is the direction seen in the x-y plane. Bounds below zero lie
        // behind the grip.
        var grip = Flat(Poses.ToWorld(hand, root, 270f));
        var aim = Vector2.Normalize(Flat(Poses.ToWorld(handEnd, root, 270f)) - grip);
        return (grip + aim * min.Y, grip + aim * max.Y, MathF.Max(-min.X, max.X));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static float SegmentDistance(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Intersects(a, b, c, d)) return 0f;
        // When two segments in a plane do not cross, their shortest distance always involves an
        // end point of one of them, so four point checks are enough.
        return MathF.Min(MathF.Min(PointSegment(a, c, d), PointSegment(b, c, d)), MathF.Min(PointSegment(c, a, b), PointSegment(d, a, b)));
    }

    private static float PointSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The fraction along the segment of the point nearest to p, held to the ends. For p (3,1)
        // and a segment from (0,0) to (2,0) it is 6 / 4 = 1.5, clamped to 1, so the distance is
        // measured to (2,0). The small minimum avoids dividing by zero when both ends coincide.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool Intersects(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Cross(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        // Each segment's ends must lie strictly on opposite sides of the other's line. Merely
        // touching gives a product of 0 and returns false, and the end point distances then yield
        // the 0.
        return Cross(a, b, c) * Cross(a, b, d) < 0f && Cross(c, d, a) * Cross(c, d, b) < 0f;
    }
}
