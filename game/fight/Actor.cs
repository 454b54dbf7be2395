using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed partial class Actor : Component
{
    // Chest, body and head visibility of skins 4..8: bit (skin - 4) of each mask.
    private const int ChestPartMask = 18;
    private const int BodyPartMask = 30;
    private const int HeadPartMask = 15;

    [EditorField] public bool useIk = true;
    [EditorField] public SceneObject? model;
    [EditorField] public SceneObject? ragdoll;
    [EditorField] public Transform? headBone;
    [EditorField] public Transform? spine;
    [EditorField] public List<MeshRenderer> bodyParts = new();
    [EditorField] public SceneObject? chestPart;
    [EditorField] public SceneObject? bodyPart;
    [EditorField] public SceneObject? headPart;
    [EditorField] public List<CostumeSet> costumeSets = new();
    [EditorField] public SceneObject? fireEffect;
    [EditorField] public ActorControlSet bodyControl = new();
    [EditorField] public ActorControlSet handRightControl = new();
    [EditorField] public ActorControlSet handEndRightControl = new();

    // Partial: the other six body-part controls, IK chains, animator, rigid body, colliders, drop bodies,
    // ragdoll, hand mounts, existing-weapon cloning and the vehicle are not built yet.

    public Action? onDashStart;
    public Action? onDeath;
    public Action<Actor>? onWeaponsChanged;
    public Action<Weapon>? onWeaponEquipped;
    public Action? onPoseApplied;
    public Action? onWeaponBroken;
    public Action<Actor, SceneObject?, Vector3>? onHitActor;
    public Action<Vector3>? onHitObstacle;
    public Action? onCastDone;

    private SceneObject? initParent;
    private Vector3 initPosition;
    private Quaternion initRotation = Quaternion.Identity;
    private Routine? moveRoutine;
    private Routine? spinRoutine;
    private Routine? footstepRoutine;
    private Routine? turnRoutine;

    public bool IsLocal { get; set; }

    public bool fixRotationGrip { get; set; }

    public float handEndIkDelay { get; set; }

    public bool isAlive { get; private set; }

    public bool isDashing { get; private set; }

    public bool isCelebrating { get; private set; }

    public bool isSpinning { get; private set; }

    public bool isShooter { get; private set; }

    public bool hasFired { get; private set; }

    public bool facingRight { get; private set; }

    public int costumeIndex { get; private set; } = -1;

    public WeaponSet weaponSet { get; private set; } = new(WeaponType.None, WeaponType.None);

    public Weapon? leftWeapon { get; private set; }

    public Weapon? rightWeapon { get; private set; }

    // The rig's "Targets" node under the model: the IK targets a pose is made of.
    public Transform? targets => model?.FindChild("Targets")?.Transform;

    // Partial: there are no foot IK chains yet.
    public void SetFootFixedRotation(bool on)
    {
    }

    protected override void OnCreate()
    {
        initParent = SceneObject.Parent;
        initPosition = Transform.Position;
        initRotation = Transform.Rotation;
        facingRight = Transform.LocalEulerAngles.Y == 90f;
        foreach (var set in costumeSets)
            foreach (var part in set.list)
                part.SetActive(false);
    }

    public void Init(WeaponType left, WeaponType right, int skin)
    {
        fireEffect?.SetActive(false);
        // Deactivating and reactivating the object ends every running routine of the actor.
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        SceneObject.SetParent(initParent);
        Transform.Position = initPosition;
        Transform.Rotation = initRotation;
        ragdoll?.SetActive(false);
        if (model is not null)
        {
            model.SetActive(true);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Parent?.Transform.SetLocalPositionAndRotation(model.Parent.Transform.LocalPosition, Quaternion.Identity);
        }
        if (headBone is not null) headBone.LocalRotation = Quaternion.Identity;
        if (!useIk) return;
        // Partial: the body stays as placed (no kinematic switch), the controls' poses are not reset and the hand-end
        // IK toggle, drop bodies and IK chains are not touched yet.
        isAlive = true;
        isDashing = false;
        isCelebrating = false;
        isSpinning = false;
        hasFired = false;
        SetWeapon(new WeaponSet(left, right));
        SetCostume(skin);
        model?.SetLayer(Layers.Actor);
    }

    public void SetWeapon(WeaponSet set)
    {
        weaponSet = set;
        if (leftWeapon.IsAlive()) leftWeapon.SceneObject.Destroy();
        if (rightWeapon.IsAlive()) rightWeapon.SceneObject.Destroy();
        leftWeapon = Equip(set.LeftWeaponType);
        rightWeapon = Equip(set.RightWeaponType);
        isShooter = rightWeapon is not null && rightWeapon.useBullet;
        onWeaponsChanged?.Invoke(this);
    }

    public void SetCostume(int index)
    {
        if (costumeIndex >= 0 && costumeIndex < costumeSets.Count)
            foreach (var part in costumeSets[costumeIndex].list) part.SetActive(false);
        costumeIndex = index;
        if (index != -1)
        {
            if (index >= 0 && index < costumeSets.Count)
                foreach (var part in costumeSets[index].list) part.SetActive(true);
            else
                Log.Warning("Actor '{0}': no costume {1}.", SceneObject.Name, index);
        }
        if (index >= 4 && index <= 8)
        {
            int bit = 1 << (index - 4);
            chestPart?.SetActive((ChestPartMask & bit) != 0);
            bodyPart?.SetActive((BodyPartMask & bit) != 0);
            headPart?.SetActive((HeadPartMask & bit) != 0);
        }
        else
        {
            chestPart?.SetActive(true);
            bodyPart?.SetActive(true);
            headPart?.SetActive(true);
        }
    }

    public void SetMaterial(Material? material)
    {
        // Partial: the ragdoll's material is not set; the ragdoll is not built yet.
        foreach (var renderer in bodyParts)
            if (renderer.IsAlive()) renderer.SharedMaterial = material;
    }

    private Weapon? Equip(WeaponType type)
    {
        // Partial: hand use, the two-handed hand follow, mounting on the hands and the fix-rotation grip are not built yet.
        if (type == WeaponType.None || type == WeaponType.TwoHanded) return null;
        var weapon = ResourceManager.CreateWeapon(type);
        if (weapon is null) return null;
        weapon.Init(this);
        weapon.onBroken = onWeaponBroken;
        onWeaponEquipped?.Invoke(weapon);
        return weapon;
    }
}
