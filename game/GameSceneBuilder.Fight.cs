using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game;

public static partial class GameSceneBuilder
{
    private static readonly Color LocalColor = new(0.2f, 0.45f, 0.95f);
    private static readonly Color RemoteColor = new(0.9f, 0.25f, 0.2f);

    private static void BuildWorld(Scene scene, SceneObject flow, SceneObject templates)
    {
        var worldObject = Node(scene, "World", flow);
        var world = worldObject.AddComponent<World>();
        world.localActor = BuildActor(scene, worldObject, "LocalActor", new Vector3(-10f, 0f, 0f), 90f, LocalColor, useIk: true);
        var remotes = Node(scene, "RemoteActors", worldObject);
        world.remoteActorsParent = remotes;
        for (int i = 0; i < 3; i++)
        {
            var opponent = BuildActor(scene, remotes, "RemoteActor" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector3(4f + 2f * i, 0f, 0f), 270f, RemoteColor, useIk: true);
            opponent.SceneObject.SetActive(false);
        }
        world.bossActor = BuildActor(scene, worldObject, "Boss", new Vector3(4f, 0f, 0f), 270f, new Color(0.5f, 0.15f, 0.6f), useIk: true, scale: 1.6f);
        world.bossActor.SceneObject.SetActive(false);
        world.localMaterial = new Material("Local", LocalColor);
        world.remoteMaterial = new Material("Remote", RemoteColor);
        world.enemyCamera = PreviewCamera(scene, worldObject, "EnemyCamera");
        world.additionalEnemyCamera = PreviewCamera(scene, worldObject, "AdditionalEnemyCamera");
        world.victoryEffect = Shape(scene, "VictoryEffect", worldObject, PrimitiveKind.Sphere, new Color(1f, 0.85f, 0.2f), new Vector3(0f, 4f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        world.levelUpEffect = Shape(scene, "LevelUpEffect", worldObject, PrimitiveKind.Cylinder, new Color(0.3f, 1f, 0.5f), Vector3.Zero, new Vector3(1.5f, 0.05f, 1.5f));
        world.levelUpEffect2 = Shape(scene, "LevelUpEffect2", worldObject, PrimitiveKind.Sphere, new Color(0.3f, 1f, 0.5f), Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f));
        world.levelUpEffect2.SetActive(false);
        world.tutorial = Shape(scene, "TutorialHand", worldObject, PrimitiveKind.Sphere, Color.White, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f));
        world.hitEffectLocal = Shape(scene, "HitEffectLocal", worldObject, PrimitiveKind.Sphere, new Color(1f, 1f, 0.6f), Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        world.hitEffectRemote = Shape(scene, "HitEffectRemote", worldObject, PrimitiveKind.Sphere, new Color(1f, 0.6f, 0.3f), Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        world.bossEffect = Shape(scene, "BossEffect", worldObject, PrimitiveKind.Sphere, new Color(0.3f, 0f, 0.4f), Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f));
        world.stageTemplates = new[]
        {
            BuildStage(scene, templates, "Stage_Normal_0", new Color(0.75f, 0.7f, 0.55f), withObstacle: false, rowSize: 0),
            BuildStage(scene, templates, "Stage_Normal_1", new Color(0.6f, 0.65f, 0.75f), withObstacle: true, rowSize: 0),
            BuildStage(scene, templates, "Stage_Normal_2", new Color(0.7f, 0.55f, 0.5f), withObstacle: false, rowSize: 2),
            BuildStage(scene, templates, "Stage_Normal_3", new Color(0.55f, 0.7f, 0.55f), withObstacle: false, rowSize: 0),
        };
        world.bonusStageTemplates = new[] { BuildBonusStage(scene, templates) };
        world.vipStageTemplates = new[] { BuildStage(scene, templates, "Stage_Vip_0", new Color(0.85f, 0.75f, 0.3f), withObstacle: false, rowSize: 3) };
        world.bossStageTemplates = new[] { BuildStage(scene, templates, "Stage_Boss_0", new Color(0.35f, 0.3f, 0.4f), withObstacle: false, rowSize: 0) };
    }

    private static Camera PreviewCamera(Scene scene, SceneObject parent, string name)
    {
        var camera = Node(scene, name, parent, new Vector3(3.85f, 1f, -5f)).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 1f;
        camera.Depth = -10f;
        // Previews draw into their own textures (shown by the HUD), never over the main view.
        camera.TargetTexture = Texture2D.CreateRenderTarget(256, 256, name);
        return camera;
    }

    private static Stage BuildStage(Scene scene, SceneObject templates, string name, Color floorColor, bool withObstacle, int rowSize)
    {
        var root = Node(scene, name, templates);
        var stage = root.AddComponent<Stage>();
        stage.weaponTypeRight = WeaponType.ShortSword;
        Shape(scene, "Floor", root, PrimitiveKind.Box, floorColor, new Vector3(0f, 0f, 1.5f), new Vector3(40f, 0.12f, 2f));
        if (withObstacle)
        {
            var obstacle = Shape(scene, "Obstacle", root, PrimitiveKind.Box, new Color(0.4f, 0.3f, 0.25f), new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f));
            obstacle.Layer = Layers.Obstacle;
            stage.obstacle = obstacle;
        }
        if (rowSize > 0)
        {
            var row = Node(scene, "EnemyRow", root).AddComponent<VipStageInfo>();
            row.weaponTypePairs = new WeaponTypePair[rowSize];
            for (int i = 0; i < rowSize; i++) row.weaponTypePairs[i] = new WeaponTypePair { WeaponTypeRight = WeaponType.ShortSword };
        }
        return stage;
    }

    private static Stage BuildBonusStage(Scene scene, SceneObject templates)
    {
        var stage = BuildStage(scene, templates, "Stage_Bonus_0", new Color(0.8f, 0.6f, 0.8f), withObstacle: false, rowSize: 0);
        stage.weaponTypeRight = WeaponType.None;
        for (int i = 0; i < 3; i++)
        {
            var item = Node(scene, "BonusItem" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.SceneObject, new Vector3(-2f + 2f * i, 1.8f, 0f));
            item.AddComponent<BonusItem>();
            Shape(scene, "Model", item, PrimitiveKind.Sphere, new Color(0.2f, 0.9f, 0.9f), Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f));
        }
        return stage;
    }

    private static Actor BuildActor(Scene scene, SceneObject parent, string name, Vector3 position, float yawDegrees, Color color, bool useIk, float scale = 1f) =>
        new RigBuilder(scene).Build(parent, new RigOptions(name, position, yawDegrees, color) { UseIk = useIk, Scale = scale });
}
