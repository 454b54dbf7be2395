using System.Numerics;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Physics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight.Content;

// The one builder of fighters: the local actor, the pooled opponents, the boss and the skin preview are all made here,
// in place of an imported model. Hierarchy of one fighter:
//   <name> (Actor)                       yaw 90 faces +x, 270 faces -x
//     ModelPivot                         the spin pivot
//       Model
//         Armature (ActorModelSetting, Animator)
//           Root_M > Spine1_M > Chest_M > Neck_M > Head_M, shoulders > elbows > wrists > hand ends > tips and
//           mounts, Root_M > hips > knees > ankles; shapes hang off the bones
//         Targets (8, in pose order)  Poles (4)  BodyCenter
//       Ragdoll (hidden)                 the same nodes in the same order
//     DropWeapons (two hidden bodies)  Pose (PoseEditor)  FireEffect (hidden)
// The fighter is built inactive and activated last, so the actor is created with its whole rig in place.
public sealed partial class RigBuilder
{
    private const string ArmatureName = "Armature";

    private readonly Scene scene;
    private readonly RigMeshes meshes = new();
    private readonly Dictionary<Color, Material> materials = new();

    public RigBuilder(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        this.scene = scene;
    }

    public Actor Build(SceneObject? parent, RigOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!(options.Scale > 0f) || !float.IsFinite(options.Scale))
            throw new ArgumentOutOfRangeException(nameof(options), options.Scale, "A fighter's scale must be a positive number.");
        var root = scene.CreateObject(options.Name, parent);
        root.SetActive(false);
        root.Transform.LocalPosition = options.Position;
        root.Transform.LocalEulerAngles = new Vector3(0f, options.YawDegrees, 0f);
        root.Transform.LocalScale = new Vector3(options.Scale);

        var pivot = scene.CreateObject(RigNames.ModelPivot, root);
        var model = scene.CreateObject(RigNames.Model, pivot);
        var armature = scene.CreateObject(ArmatureName, model);
        var skeleton = BuildSkeleton(armature, options.BodyColor);
        var targets = BuildTargets(model);
        BuildPoles(model);
        var bodyCenter = scene.CreateObject(RigNames.BodyCenter, model).Transform;
        bodyCenter.LocalPosition = new Vector3(0f, RigLayout.RootHeight, 0f);

        var ragdollObject = scene.CreateObject(RigNames.Ragdoll, pivot);
        var twin = BuildSkeleton(scene.CreateObject(ArmatureName, ragdollObject), options.BodyColor);
        ragdollObject.SetActive(false);

        var setting = armature.AddComponent<ActorModelSetting>();
        // The hand ends of this rig hang below the wrist (the wrist's -y is where the fist points); the foot sphere
        // sits low and forward under the ankle so that a target 0.15 above the ground puts the sole on it.
        setting.handLocalPos = new Vector3(0f, -RigLayout.HandEndOffset, 0f);
        setting.handChildLocalPos = new Vector3(0f, -RigLayout.HandTipOffset, 0f);
        setting.footColCenter = new Vector3(0f, -0.05f, 0.04f);
        setting.Setup();
        var animator = armature.GetComponent<Animator>()!;
        animator.Controller = ActorAnimations.Controller;

        // The fighter's own body: kinematic while posing, dynamic in the dash; it never tips over and stays in the plane.
        var rootBody = root.AddComponent<Rigidbody>();
        rootBody.IsKinematic = true;
        rootBody.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        var actor = root.AddComponent<Actor>();
        actor.useIk = options.UseIk;
        actor.model = model;
        actor.ragdoll = ragdollObject;
        actor.headBone = skeleton[RigNames.Head];
        actor.spine = skeleton[RigNames.Spine];
        actor.leftHand = skeleton[RigNames.HandMountLeft];
        actor.rightHand = skeleton[RigNames.HandMountRight];
        actor.bodyParts = skeleton.BodyRenderers;
        actor.chestPart = skeleton.ChestPart;
        actor.bodyPart = skeleton.BodyPart;
        actor.headPart = skeleton.HeadPart;
        actor.dropWeaponParent = BuildDropBodies(root).Transform;
        actor.fireEffect = BuildFireEffect(root);
        actor.costumeSets = SkinCostumes.Build(this, skeleton, twin);
        SetUpControls(actor, skeleton, targets, bodyCenter, options.Scale);
        scene.CreateObject("Pose", root).AddComponent<PoseEditor>();

        root.SetActive(options.Active);
        return actor;
    }

    internal RigMeshes Meshes => meshes;

    internal Material Material(Color color)
    {
        if (!materials.TryGetValue(color, out var material))
        {
            material = new Material("Rig", color);
            materials.Add(color, material);
        }
        return material;
    }

    private SceneObject BuildTargets(SceneObject model)
    {
        var targets = scene.CreateObject(RigNames.Targets, model);
        for (int i = 0; i < RigNames.TargetNames.Length; i++)
            scene.CreateObject(RigNames.TargetNames[i], targets).Transform.LocalPosition = RigLayout.TargetPositions[i];
        return targets;
    }

    private SceneObject BuildPoles(SceneObject model)
    {
        var poles = scene.CreateObject(RigNames.Poles, model);
        // Start positions only: the controls place the poles every frame.
        var starts = new[] { new Vector3(-0.17f, 1.2f, -0.4f), new Vector3(0.17f, 1.2f, -0.4f), new Vector3(-0.09f, 0.5f, 0.5f), new Vector3(0.09f, 0.5f, 0.5f) };
        for (int i = 0; i < RigNames.PoleNames.Length; i++)
            scene.CreateObject(RigNames.PoleNames[i], poles).Transform.LocalPosition = starts[i];
        return poles;
    }

    private SceneObject BuildDropBodies(SceneObject root)
    {
        var parent = scene.CreateObject(RigNames.DropWeapons, root);
        foreach (var name in new[] { "DropWeapon_L", "DropWeapon_R" })
        {
            // Active at creation so the actor finds them; its Init hides them until a weapon is dropped.
            var drop = scene.CreateObject(name, parent);
            drop.Layer = Layers.DropWeapon;
            drop.AddComponent<Rigidbody>();
        }
        return parent;
    }

    private SceneObject BuildFireEffect(SceneObject root)
    {
        var effect = scene.CreateObject("FireEffect", root);
        var flame = new Color(1f, 0.55f, 0.1f);
        Piece(effect, "FlameShape", meshes.Sphere(0.25f), Vector3.Zero, Quaternion.Identity, flame);
        Piece(effect, "FlameTipShape", meshes.Cone(0.18f, 0.4f), new Vector3(0f, 0.25f, 0f), Quaternion.Identity, new Color(1f, 0.85f, 0.2f));
        effect.SetActive(false);
        return effect;
    }

    internal static Quaternion Euler(float x, float y, float z) => MathX.FromEuler(x, y, z);
}
