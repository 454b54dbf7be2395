using System.Numerics;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// The ragdoll stick fighter: the player's fighter, every opponent, the boss and the skin preview. It holds a weapon per
// hand, nine posable body-part controls over an IK rig, an animator for the canned motions, costumes and a ragdoll twin.
// The local actor is posed through its handles while it stands kinematic with IK on; the dash records the pose, runs,
// and plays the pose back at the clash.
public sealed partial class Actor : Component
{
    [EditorField] public bool useExistWeapon;
    [EditorField] public Transform? leftHand;
    [EditorField] public Transform? rightHand;
    [EditorField] public float moveRemainPartTime = 0.5f;
    [EditorField] public bool useIk = true;
    [EditorField] public bool useSphereCharacter = true;
    [EditorField] public List<SceneObject> stickmanParts = new();
    [EditorField] public SceneObject? model;
    [EditorField] public SceneObject? ragdoll;
    [EditorField] public Transform? headBone;
    [EditorField] public Transform? dropWeaponParent;
    [EditorField] public ActorControlSet bodyControl = new();
    [EditorField] public ActorControlSet headControl = new();
    [EditorField] public ActorControlSet neckControl = new();
    [EditorField] public ActorControlSet handLeftControl = new();
    [EditorField] public ActorControlSet handRightControl = new();
    [EditorField] public ActorControlSet handEndLeftControl = new();
    [EditorField] public ActorControlSet handEndRightControl = new();
    [EditorField] public ActorControlSet footLeftControl = new();
    [EditorField] public ActorControlSet footRightControl = new();
    [EditorField] public Transform? spine;
    [EditorField] public List<MeshRenderer> bodyParts = new();
    [EditorField] public SceneObject? chestPart;
    [EditorField] public SceneObject? bodyPart;
    [EditorField] public SceneObject? headPart;
    [EditorField] public List<CostumeSet> costumeSets = new();
    [EditorField] public SceneObject? fireEffect;

    public Action? onDashStart;
    public Action? onDeath;
    public Action<Actor>? onWeaponsChanged;
    public Action<Weapon>? onWeaponEquipped;
    public Action? onPoseApplied;
    public Action? onWeaponBroken;
    public Action<Actor, SceneObject?, Vector3>? onHitActor;
    public Action<Vector3>? onHitObstacle;
    public Action? onCastDone;

    private readonly List<IkChain> ikChains = new();
    private readonly Weapon?[] weapons = new Weapon?[2];
    private ActorControlSet[] controls = Array.Empty<ActorControlSet>();
    private SceneObject? initParent;
    private Vector3 initPosition;
    private Quaternion initRotation = Quaternion.Identity;
    private Routine? handFollowRoutine;
    private Routine? moveRoutine;
    private Routine? spinRoutine;
    private Routine? footstepRoutine;
    private Routine? turnRoutine;

    public Transform root => Transform;

    public Animator? animator { get; private set; }

    public PoseEditor? poseEditor { get; private set; }

    public Transform? modelPivot { get; private set; }

    // The rig's "Targets" node under the model: the IK targets a pose is made of.
    public Transform? targets { get; private set; }

    public IReadOnlyList<ActorControlSet> Controls => controls;

    public IReadOnlyList<IkChain> IkChains => ikChains;

    public bool IsLocal { get; set; }

    public bool fixRotationGrip { get; set; }

    public float handEndIkDelay { get; set; }

    public bool isAlive { get; private set; }

    public bool isDashing { get; private set; }

    public bool isCelebrating { get; private set; }

    public bool isSpinning { get; private set; }

    public bool isGrounded { get; private set; }

    public bool isShooter { get; private set; }

    public bool hasFired { get; private set; }

    // The actor's own yaw was exactly 90 degrees when it was created; it sets the sign of every sideways motion.
    public bool facingRight { get; private set; }

    public int costumeIndex { get; private set; } = -1;

    public WeaponSet weaponSet { get; private set; } = new(WeaponType.None, WeaponType.None);

    public Weapon? leftWeapon { get; private set; }

    public Weapon? rightWeapon { get; private set; }

    public IReadOnlyList<Weapon?> Weapons => weapons;

    protected override void OnCreate()
    {
        modelPivot = model?.Parent?.Transform;
        targets = model?.FindChild("Targets")?.Transform;
        poseEditor = GetComponentInChildren<PoseEditor>(includeInactive: true);
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        initParent = SceneObject.Parent;
        initPosition = Transform.Position;
        initRotation = Transform.Rotation;
        CreateBody();
        ikChains.Clear();
        ikChains.AddRange(GetComponentsInChildren<IkChain>());
        if (!useIk)
        {
            foreach (var chain in ikChains) chain.Enabled = false;
            return;
        }
        controls = new[]
        {
            bodyControl, headControl, neckControl, handLeftControl, handRightControl,
            handEndLeftControl, handEndRightControl, footLeftControl, footRightControl,
        };
        foreach (var control in controls) control.Init(this);
        foreach (var part in stickmanParts) part.SetActive(!useSphereCharacter);
        CollectDropBodies();
        facingRight = Transform.LocalEulerAngles.Y == 90f;
        foreach (var set in costumeSets)
            foreach (var part in set.list) part.SetActive(false);
        weaponSet = new WeaponSet(WeaponType.None, WeaponType.None);
    }

    public void Init(WeaponType left, WeaponType right, int skin)
    {
        fireEffect?.SetActive(false);
        if (animator is not null) animator.Enabled = false;
        // Deactivating and reactivating the object ends every running routine of the actor (and of its pose editor).
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        SceneObject.SetParent(initParent);
        Transform.Position = initPosition;
        Transform.Rotation = initRotation;
        RestoreBody();
        ragdoll?.SetActive(false);
        if (model is not null)
        {
            model.SetActive(true);
            model.Transform.LocalPosition = Vector3.Zero;
        }
        if (modelPivot is not null) modelPivot.LocalRotation = Quaternion.Identity;
        if (headBone is not null) headBone.LocalRotation = Quaternion.Identity;
        if (!useIk) return;
        SetKinematic(true);
        isAlive = true;
        isDashing = false;
        isCelebrating = false;
        isSpinning = false;
        hasFired = false;
        isGrounded = true;
        foreach (var control in controls) control.ResetPose();
        StartRoutine(IkToggleRoutine());
        // The model's layer is set before arming, and never over a weapon, so weapons keep the "Weapon" layer however
        // they were equipped.
        if (model is not null) SetLayerSkippingWeapons(model, Layers.Actor);
        weaponSet = new WeaponSet(left, right);
        if (useExistWeapon) EquipExistingWeapons();
        else SetWeapon(weaponSet);
        foreach (var chain in ikChains) chain.Enabled = true;
        HideDropBodies();
        SetIkEnabled(true);
        SetCollidersEnabled(false);
        SetCostume(skin);
    }

    private static void SetLayerSkippingWeapons(SceneObject node, int layer)
    {
        if (node.GetComponent<Weapon>() is not null) return;
        node.Layer = layer;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) SetLayerSkippingWeapons(children[i], layer);
    }

    public void SetIkEnabled(bool enabled)
    {
        foreach (var control in controls) control.SetIkEnabled(enabled);
    }

    // The chains of the feet take the target's rotation or keep their own, as a stored pose asks.
    public void SetFootFixedRotation(bool on)
    {
        if (footLeftControl.PartIK is not null) footLeftControl.PartIK.FixedRotation = on;
        if (footRightControl.PartIK is not null) footRightControl.PartIK.FixedRotation = on;
    }

    protected override void OnLateUpdate()
    {
        if (!useIk || isDashing || controls.Length == 0) return;
        // The neck is only moved through its handle links, never per frame.
        bodyControl.UpdateControl();
        headControl.UpdateControl();
        handLeftControl.UpdateControl();
        handRightControl.UpdateControl();
        handEndLeftControl.UpdateControl();
        handEndRightControl.UpdateControl();
        footLeftControl.UpdateControl();
        footRightControl.UpdateControl();
    }

    // The hand ends let go for one frame after a reset, so their chains start from the freshly solved arms.
    private System.Collections.IEnumerator IkToggleRoutine()
    {
        yield return null;
        SetChainEnabled(handEndLeftControl, false);
        SetChainEnabled(handEndRightControl, false);
        yield return null;
        SetChainEnabled(handEndLeftControl, true);
        SetChainEnabled(handEndRightControl, true);
    }

    private static void SetChainEnabled(ActorControlSet control, bool enabled)
    {
        if (control.PartIK is not null) control.PartIK.Enabled = enabled;
    }
}
