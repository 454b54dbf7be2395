using System.Numerics;
using PoseClash.Platform.Rendering;
using Tindale.Standard.Cameras;
using static PoseClash.Game.Fight.Content.StageRecipe;

namespace PoseClash.Game.Fight.Content;

// The stage templates by kind. The eight normal templates fill the eight normal slots of the eleven-level cycle in
// order (slot 0 is level 1); slots 3 and 7 are the tower duels, whose floor runs on to the tower. Templates 0-3 play
// the ambience under the music. Opponents of a row stand at x = 4, 6, 8, ...; their poses keep every weapon clear of
// the neighbours, since a weapon hit checks only that it touched another actor.
internal static class StageTemplates
{
    private static readonly Color Sand = new(0.82f, 0.74f, 0.55f);
    private static readonly Color Grass = new(0.45f, 0.66f, 0.36f);
    private static readonly Color Clay = new(0.74f, 0.5f, 0.4f);
    private static readonly Color Slate = new(0.45f, 0.47f, 0.55f);
    private static readonly Color Marble = new(0.85f, 0.84f, 0.8f);
    private static readonly Color Ash = new(0.32f, 0.28f, 0.34f);

    private static Prop Tree(float x, float z, float scale = 1f) => new(PropKind.Tree, new Vector3(x, 0f, z), scale);

    private static Prop Rock(float x, float z, float scale = 1f) => new(PropKind.Rock, new Vector3(x, 0f, z), scale);

    private static Prop Pillar(float x, float z, float scale = 1f) => new(PropKind.Pillar, new Vector3(x, 0f, z), scale);

    private static Prop Banner(float x, float z, float scale = 1f) => new(PropKind.Banner, new Vector3(x, 0f, z), scale);

    public static readonly IReadOnlyList<StageRecipe> Normal = new StageRecipe[]
    {
        // Slot 0, level 1: a plain duel against a short sword.
        new("Stage_Duel", StageIconType.Normal, Skies.Day, Sand, WeaponType.None, WeaponType.ShortSword, Poses.Stand, Poses.Guard)
        {
            Props = new[] { Tree(-15f, 4f), Tree(-5f, 5f, 1.2f), Rock(1f, 3f), Tree(8f, 4.5f), Rock(12f, 3.5f, 1.4f) },
        },
        // Slot 1: a crate across the path and a jump pad before it.
        new("Stage_Hurdle", StageIconType.ObstacleGround, Skies.Meadow, Grass, WeaponType.None, WeaponType.LongSword, Poses.Stand, Poses.HighGuard)
        {
            Obstacle = new Block(new Vector3(-1.2f, 0.45f, 0f), new Vector3(0.7f, 0.9f, 1.2f)),
            JumpArea = new Block(new Vector3(-3.6f, 0.03f, 0f), new Vector3(1.2f, 0.06f, 1.2f)),
            Props = new[] { Tree(-15f, 4f), Tree(-2f, 5f), Tree(6f, 4f, 1.3f), Rock(11f, 3f) },
        },
        // Slot 2: a row of two.
        new("Stage_Pair", StageIconType.TwoEnemy, Skies.Sunset, Clay, WeaponType.None, WeaponType.ShortSword, Poses.Stand, Poses.Guard)
        {
            Row = new[]
            {
                new RowEnemy(WeaponType.None, WeaponType.ShortSword, Poses.HighGuard),
                new RowEnemy(WeaponType.WoodShield, WeaponType.Dagger, Poses.ShieldWall),
            },
            Props = new[] { Pillar(-15f, 4f), Pillar(0f, 4f), Pillar(8f, 4f), Rock(13f, 3f) },
        },
        // Slot 3: the first tower duel.
        new("Stage_TowerDuel_Storm", StageIconType.Normal, Skies.Storm, Slate, WeaponType.RoundShield, WeaponType.Scimitar, Poses.Stand, Poses.ShieldWall)
        {
            FloorMaxX = 32f,
            Props = new[] { Rock(-16f, 3.5f, 1.5f), Pillar(-3f, 5f, 1.3f), Rock(6f, 3f), Banner(12f, 4f), Rock(22f, 5f, 2f) },
        },
        // Slot 4: the local actor starts on a hill and runs down at a spear.
        new("Stage_Hill", StageIconType.HillDown, Skies.Meadow, Grass, WeaponType.None, WeaponType.Spear, Poses.Stand, Poses.Thrust)
        {
            LocalActorPoint = new Vector3(-10f, 1.6f, 0f),
            Hill = new Slope(-15f, -8.5f, -4f, 1.6f),
            Props = new[] { Tree(-15f, 4f, 1.2f), Tree(-5f, 5f), Tree(3f, 4f), Tree(10f, 4.5f, 1.4f) },
        },
        // Slot 5: a beam at head height; the fighter must go under it.
        new("Stage_Beam", StageIconType.ObstacleMidAir, Skies.Sunset, Marble, WeaponType.None, WeaponType.Katana, Poses.Stand, Poses.Guard)
        {
            Obstacle = new Block(new Vector3(-2f, 1.85f, 0f), new Vector3(0.8f, 0.5f, 1.2f)),
            Props = new[] { Pillar(-2f, 0.9f, 0.95f), Pillar(-2f, -0.9f, 0.95f), Banner(-15f, 4f), Banner(7f, 4f) },
        },
        // Slot 6: a row of three.
        new("Stage_Trio", StageIconType.TwoEnemy, Skies.Day, Sand, WeaponType.None, WeaponType.Katana, Poses.Stand, Poses.Guard)
        {
            Row = new[]
            {
                new RowEnemy(WeaponType.None, WeaponType.Katana, Poses.HighGuard),
                new RowEnemy(WeaponType.RoundShield, WeaponType.ShortSword, Poses.ShieldWall),
                new RowEnemy(WeaponType.None, WeaponType.Hammer, Poses.Overhead),
            },
            Props = new[] { Tree(-15f, 4f), Rock(-4f, 3f), Tree(2f, 5f, 1.3f), Rock(9f, 3.5f), Tree(14f, 4f) },
        },
        // Slot 7: the second tower duel.
        new("Stage_TowerDuel_Dusk", StageIconType.Normal, Skies.Sunset, Clay, WeaponType.TowerShield, WeaponType.MorningStar, Poses.Stand, Poses.ShieldWall)
        {
            FloorMaxX = 32f,
            Props = new[] { Banner(-15f, 4f), Rock(-3f, 3f, 1.2f), Pillar(5f, 4.5f), Rock(16f, 4f, 1.6f), Banner(24f, 5f) },
        },
    };

    public static readonly IReadOnlyList<StageRecipe> Bonus = new StageRecipe[]
    {
        // Five gems on ropes, farther and farther along the dash.
        new("Stage_Bonus_Gems", StageIconType.Normal, Skies.Day, Marble, WeaponType.None, WeaponType.None, Poses.Stand, Poses.Stand)
        {
            Gems = new[]
            {
                new Gem(-6f, 1.4f, new Color(0.3f, 0.95f, 0.95f)),
                new Gem(-3f, 1.75f, new Color(1f, 0.4f, 0.7f)),
                new Gem(0f, 1.25f, new Color(1f, 0.85f, 0.25f)),
                new Gem(3f, 1.6f, new Color(0.5f, 1f, 0.45f)),
                new Gem(6f, 1.45f, new Color(0.7f, 0.5f, 1f)),
            },
            Props = new[] { Pillar(-15f, 3f), Pillar(9f, 3f), Banner(0f, 5f, 1.3f) },
        },
    };

    public static readonly IReadOnlyList<StageRecipe> Vip = new StageRecipe[]
    {
        // Four opponents in a row; the spinning local actor cuts through them.
        new("Stage_Vip_Gauntlet", StageIconType.TwoEnemy, Skies.Storm, Ash, WeaponType.None, WeaponType.Dagger, Poses.Stand, Poses.Guard)
        {
            Row = new[]
            {
                new RowEnemy(WeaponType.None, WeaponType.Dagger, Poses.Guard),
                new RowEnemy(WeaponType.None, WeaponType.ShortSword, Poses.HighGuard),
                new RowEnemy(WeaponType.WoodShield, WeaponType.Dagger, Poses.ShieldWall),
                new RowEnemy(WeaponType.None, WeaponType.RoundSword, Poses.Overhead),
            },
            DashView = new ChasingCameraUnitValueInfo("VipDash", 1.6f, 9.5f, new Vector3(12f, -30f, 0f), new Vector3(2f, 0f, 0f)),
            Props = new[] { Banner(-15f, 4f), Pillar(-1f, 4f), Pillar(5f, 4f), Pillar(11f, 4f), Banner(15f, 4f) },
        },
    };

    public static readonly IReadOnlyList<StageRecipe> Boss = new StageRecipe[]
    {
        // The boss's arena: three bouts, each with its own pose and intro camera steps. No obstacle.
        new("Stage_Boss_Arena", StageIconType.Normal, Skies.Storm, Ash, WeaponType.None, WeaponType.None, Poses.Stand, Poses.BossRoar)
        {
            Bouts = new[]
            {
                new BossBout(Poses.BossRoar, CameraRecords.BossSequences[0]),
                new BossBout(Poses.BossCrouch, CameraRecords.BossSequences[1]),
                new BossBout(Poses.BossSlam, CameraRecords.BossSequences[2]),
            },
            Props = new[] { Pillar(-15f, 3.5f, 1.4f), Pillar(-2f, 4f, 1.6f), Pillar(10f, 3.5f, 1.4f), Rock(6f, 5f, 2f) },
        },
    };
}
