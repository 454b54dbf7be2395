/*
 * Fills the World component with everything a fight needs and the ResourceManager with the content
 * it gives out. BuildWorld places the camera rig, fighters, pose holders, preview cameras and
 * effects under the flow object, while the stages go under the inactive templates object.
 * BuildResources is called separately, from the manager set-up, and so runs before BuildWorld; it
 * makes the weapon templates first because the icons are painted from their meshes. Neither method
 * keeps state of its own: the results live in the fields of the two components.
 */
using System.Globalization;
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;

namespace PoseClash.Game;

// The fight world: the chase-camera rig holding the main camera, the fighters, the stage templates of every kind, the
// effects and the registry's weapon templates, images and skies.
public static partial class GameSceneBuilder
{
    /// <summary>
    /// Also sets how many row positions are asked of World.RowPoint, with indexes 0 to 3.
    /// </summary>
    public const int RemoteActorCount = 4;

    private static void BuildWorld(Scene scene, SceneObject flow, SceneObject templates)
    {
        var worldObject = Node(scene, "World", flow);
        var world = worldObject.AddComponent<World>();
        BuildChaseCamera(scene, worldObject);
        // The player's yaw of 90 degrees and the 270 of the opponents and the boss are half a turn
        // apart, so the two sides look in opposite directions along the same line.
        world.localActor = BuildActor(scene, worldObject, "LocalActor", new Vector3(-10f, 0f, 0f), 90f, LocalColor, useIk: true);
        var remotes = Node(scene, "RemoteActors", worldObject);
        // World receives only the parent, not the fighters, so they have to be reached as its
        // children. Child i stands at row point i, and any other object added here would be mixed
        // in with them.
        world.remoteActorsParent = remotes;
        for (int i = 0; i < RemoteActorCount; i++)
        {
            var opponent = BuildActor(scene, remotes, "RemoteActor" + i.ToString(CultureInfo.InvariantCulture),
                World.RowPoint(i), 270f, RemoteColor, useIk: true);
            // Opponents start switched off, as does the boss, so an untouched world shows the
            // player alone.
            opponent.SceneObject.SetActive(false);
        }
        world.bossActor = BuildActor(scene, worldObject, "Boss", new Vector3(4f, 0f, 0f), 270f, new Color(0.5f, 0.15f, 0.6f), useIk: true, scale: 1.6f);
        world.bossActor.SceneObject.SetActive(false);
        world.localMaterial = new Material("Local", LocalColor);
        world.remoteMaterial = new Material("Remote", RemoteColor);
        world.localActorPrePose = Node(scene, "LocalActorPrePose", worldObject).AddComponent<PoseEditor>();
        world.longRangeWeaponPose = Node(scene, "LongRangeWeaponPose", worldObject).AddComponent<PoseEditor>();
        world.longRangeWeaponPose.SetPose(Poses.Aim);
        world.enemyCamera = PreviewCamera(scene, worldObject, "EnemyCamera");
        world.additionalEnemyCamera = PreviewCamera(scene, worldObject, "AdditionalEnemyCamera");
        world.towerParent = Node(scene, "Towers", worldObject);
        world.victoryEffect = Shape(scene, "VictoryEffect", worldObject, PrimitiveKind.Sphere, new Color(1f, 0.85f, 0.2f), new Vector3(0f, 4f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        world.levelUpEffect = Shape(scene, "LevelUpEffect", worldObject, PrimitiveKind.Cylinder, new Color(0.3f, 1f, 0.5f), Vector3.Zero, new Vector3(1.5f, 0.05f, 1.5f));
        world.levelUpEffect2 = Shape(scene, "LevelUpEffect2", worldObject, PrimitiveKind.Sphere, new Color(0.3f, 1f, 0.5f), Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f));
        // The only effect shape switched off here; the others are handed to World still active.
        world.levelUpEffect2.SetActive(false);
        world.tutorial = Shape(scene, "TutorialHand", worldObject, PrimitiveKind.Sphere, Color.White, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f));
        world.hitEffectLocal = Shape(scene, "HitEffectLocal", worldObject, PrimitiveKind.Sphere, new Color(1f, 1f, 0.6f), Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        world.hitEffectRemote = Shape(scene, "HitEffectRemote", worldObject, PrimitiveKind.Sphere, new Color(1f, 0.6f, 0.3f), Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        world.bossEffect = Shape(scene, "BossEffect", worldObject, PrimitiveKind.Sphere, new Color(0.3f, 0f, 0.4f), Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f));
        var stages = Node(scene, "Stages", templates);
        // Recipes and kind are passed separately and nothing checks that they agree, so each list
        // must be paired with its own kind.
        world.stageTemplates = BuildStages(scene, stages, StageTemplates.Normal, StageKind.Normal);
        world.bonusStageTemplates = BuildStages(scene, stages, StageTemplates.Bonus, StageKind.Bonus);
        world.vipStageTemplates = BuildStages(scene, stages, StageTemplates.Vip, StageKind.Vip);
        world.bossStageTemplates = BuildStages(scene, stages, StageTemplates.Boss, StageKind.Boss);
    }

    // The rig stands on the fighter it follows; its pivot holds the main camera, which the rig never turns itself.
    private static void BuildChaseCamera(Scene scene, SceneObject worldObject)
    {
        // Rig, pivot and camera are nested in that order: moving the rig carries the camera along,
        // while an offset or turn on the pivot changes the view without moving the rig.
        var rig = Node(scene, "ChaseCamera", worldObject);
        var pivot = Node(scene, "Pivot", rig);
        var cameraObject = Node(scene, "MainCamera", pivot);
        cameraObject.Tag = Tags.MainCamera;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.ClearColor = Skies.All[Skies.Day].Horizon;
        camera.Clear = CameraClear.Sky;
        var unit = rig.AddComponent<ChasingCameraUnit>();
        unit.ValueInfos = CameraRecords.Create();
        unit.AnimCurve = FloatCurve.EaseInOut();
    }

    /// <summary>
    /// Stage i comes from recipe i, so the order of the recipe list is the order of the array; an
    /// empty list gives an empty array.
    /// </summary>
    private static Stage[] BuildStages(Scene scene, SceneObject parent, IReadOnlyList<StageRecipe> recipes, StageKind kind)
    {
        var result = new Stage[recipes.Count];
        for (int i = 0; i < recipes.Count; i++) result[i] = StageBuilder.Build(scene, parent, recipes[i], kind);
        return result;
    }

    /// <summary>
    /// Both preview cameras start at the same place with the same settings; only the name and the
    /// render target, 256 by 256 and one for each camera, set them apart.
    /// </summary>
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

    // The registry's content: a template per weapon type, the effect templates, the set icons and the skies.
    private static void BuildResources(Scene scene, ResourceManager resources, SceneObject templates)
    {
        var weaponRoot = Node(scene, "Weapons", templates);
        var meshes = new Dictionary<WeaponType, (Mesh Mesh, Material[] Materials)>();
        foreach (var weapon in WeaponTemplates.BuildAll(scene, weaponRoot))
        {
            // The number of meshes stored so far serves as the recipe index: 0 for the first
            // weapon, 1 after one entry, and so on. This holds only while BuildAll yields weapons
            // in recipe order and each recipe has its own type, since a repeated type would
            // overwrite an entry and leave the count behind.
            var recipe = WeaponTemplates.Recipes[meshes.Count];
            resources.SetWeaponTemplate(recipe.Type, weapon.SceneObject);
            // Each weapon template must have a child named "Model" with a mesh renderer. The
            // null-forgiving marks check nothing, so a renamed child fails here with a null
            // reference.
            var renderer = weapon.SceneObject.FindChild("Model")!.GetComponent<MeshRenderer>()!;
            meshes[recipe.Type] = (renderer.Mesh!, renderer.SharedMaterials);
            // Clones start inactive: the actor activates a weapon when it mounts it in a hand.
            weapon.SceneObject.SetActive(false);
        }
        (Mesh, Material[])? Lookup(WeaponType type) => meshes.TryGetValue(type, out var entry) ? entry : null;
        // Must follow the loop, because Lookup reads the meshes collected there. For a type
        // without a template it returns null, which the icon painter has to accept.
        resources.weaponImages = PaintIcons("Weapon", ResourceManager.NormalWeaponSets, Lookup);
        resources.specialWeaponImages = PaintIcons("SpecialWeapon", ResourceManager.SpecialWeaponSets, Lookup);
        var effects = Node(scene, "Effects", templates);
        resources.blockEffectTemplate = EffectTemplates.BuildBlockEffect(scene, effects);
        resources.gemEffectTemplate = EffectTemplates.BuildGemEffect(scene, effects);
        resources.skyboxMaterials = Skies.CreateMaterials();
        resources.skyboxFogColors = Skies.FogColors();
    }

    /// <summary>
    /// Icon i belongs to set i and is named by prefix and index, such as "Weapon0"; the invariant
    /// culture keeps the names the same on every machine.
    /// </summary>
    private static Texture2D[] PaintIcons(string prefix, IReadOnlyList<WeaponSet> sets, Func<WeaponType, (Mesh, Material[])?> lookup)
    {
        var result = new Texture2D[sets.Count];
        for (int i = 0; i < sets.Count; i++) result[i] = WeaponIcons.Paint(prefix + i.ToString(CultureInfo.InvariantCulture), sets[i], lookup);
        return result;
    }
}
