using System.Numerics;
using PoseClash.Game.Screens;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// The fight scene: fighters, stage templates, cameras, towers and the catapult. It reports to the level flow and the
// HUD only through its callback fields. This file holds its data, its wiring and the small effect operations; the
// staging of a level is in World.Staging and World.Intro, the fight's resolution in World.Fight.
public sealed partial class World : Component
{
    public Action? onIntroDone;
    public Action? onDash;
    public Action<float>? onBossIntro;
    public Action<float, bool>? onBossHp;
    public Action? onBossBoutOver;
    public Action? onWin;
    public Action? onLoss;
    public Action? onStalled;
    public Action? onCatapultStage;
    public Action? onCatapultReady;
    public Action? onTowerDestroyed;

    [EditorField] public SceneObject? tutorial;
    [EditorField] public Stage[] stageTemplates = Array.Empty<Stage>();
    [EditorField] public Stage[] bonusStageTemplates = Array.Empty<Stage>();
    [EditorField] public Stage[] vipStageTemplates = Array.Empty<Stage>();
    [EditorField] public Stage[] bossStageTemplates = Array.Empty<Stage>();
    [EditorField] public PoseEditor? localActorPrePose;
    [EditorField] public PoseEditor? longRangeWeaponPose;
    [EditorField] public SceneObject? towerParent;
    [EditorField] public SceneObject? catapult;
    [EditorField] public Actor localActor = null!;
    [EditorField] public SceneObject? remoteActorsParent;
    [EditorField] public Actor bossActor = null!;
    [EditorField] public SceneObject? bossEffect;
    [EditorField] public Material? localMaterial;
    [EditorField] public Material? remoteMaterial;
    [EditorField] public SceneObject? hitEffectLocal;
    [EditorField] public SceneObject? hitEffectRemote;
    [EditorField] public FloatCurve moveCurve = FloatCurve.Linear();
    [EditorField] public float transitionToDashTime = 0.5f;
    [EditorField] public float transitionToMidTime = 0.2f;
    [EditorField] public FloatCurve transitionToMidCurve = FloatCurve.Linear();
    [EditorField] public float transitionPoseTime = 0.2f;
    [EditorField] public float slowMotionTime = 0.2f;
    [EditorField] public float slowMotionMultiple = 10f;
    [EditorField] public FloatCurve slowMotionCurve = FloatCurve.Linear();
    [EditorField] public Camera? enemyCamera;
    [EditorField] public Camera? additionalEnemyCamera;
    [EditorField] public SceneObject? victoryEffect;
    [EditorField] public SceneObject? levelUpEffect;
    [EditorField] public SceneObject? levelUpEffect2;
    // Light haze of every stage: the far scenery and the ground's far edge melt into the horizon.
    [EditorField] public float fogDensity = 0.03f;

    // Partial: there is no Tower component yet, so no tower is found, shown or set up from the saved floor, and the
    // tower count handed to the saved tower number is 0.

    public Actor? remoteActor;
    public Actor[] remoteActors { get; private set; } = Array.Empty<Actor>();
    public Stage? stage { get; private set; }
    public VipStageInfo? enemyRow { get; private set; }
    public BossStageInfo? bossStageInfo { get; private set; }
    public ChasingCameraUnit? chaseCamera { get; private set; }
    public ChasingCameraUnit? bossCamera { get; private set; }
    public SceneObject? middleOfActors { get; private set; }
    public StageKind stageKind { get; private set; } = StageKind.None;
    public Actor? targetActor { get; private set; }
    public bool levelDecided { get; private set; }
    public bool isTowerStage { get; private set; }
    public int level { get; private set; }
    public int cycleIndex { get; private set; }
    public int templateIndex { get; private set; } = -1;
    public int bossHit { get; private set; } = 1;
    public int savedBossHit { get; private set; }
    public int bossHitsNeeded { get; } = 3;
    public bool sameLevel { get; private set; }
    public string currentMusic { get; private set; } = "";
    public bool ambienceOn { get; private set; }
    public Material? skyboxMaterial { get; private set; }
    public Color fogColor { get; private set; }
    // The main rig's offset when the world woke.
    public Vector3 chaseCameraBaseOffset { get; private set; }

    private float baseFixedStep;
    private Camera? mainCamera;
    private Routine? musicRoutine;
    private Routine? slowMotionRoutine;
    private Routine? followRoutine;
    private const float TutorialHookDelay = 2f;

    private Action? volley;
    private Action? hideTutorial;
    private Action? armTutorial;
    private bool tutorialArmed;
    private Action<Actor, SceneObject?, Vector3>? killByBody;

    protected override void OnCreate()
    {
        chaseCamera = FindMainRig();
        if (chaseCamera is not null) chaseCameraBaseOffset = chaseCamera.Offset;
        baseFixedStep = Time.FixedDeltaTime;
        victoryEffect?.SetActive(false);
        levelUpEffect?.SetActive(false);
        middleOfActors = SceneObject.Scene.CreateObject("MiddleOfActors", SceneObject);
        bossCamera = bossActor.GetComponentInChildren<ChasingCameraUnit>(includeInactive: true);
        localActor.IsLocal = true;
        localActor.fixRotationGrip = true;
        remoteActors = remoteActorsParent is null
            ? Array.Empty<Actor>()
            : remoteActorsParent.GetComponentsInChildren<Actor>(includeInactive: true).ToArray();
        volley = Volley;
        localActor.onPoseApplied += RangedVolley;
        localActor.onWeaponBroken += CheckArmed;
        localActor.handEndIkDelay = 0.1f;
        foreach (var actor in remoteActors)
        {
            actor.onWeaponBroken += CheckArmed;
            actor.handEndIkDelay = 0.2f;
        }
        bossActor.onWeaponBroken += CheckArmed;
        bossActor.handEndIkDelay = 0.2f;
        PrefsManager.towerCount = 0;
        localActor.onHitObstacle = point => KillActor(localActor, null, point);
        killByBody = (other, part, point) => KillActor(other, part, point);
        hideTutorial = HideTutorialWhenArmed;
        armTutorial = () => tutorialArmed = true;
    }

    protected override void OnStart()
    {
        localActor.SetMaterial(localMaterial);
        remoteActor?.SetMaterial(remoteMaterial);
        foreach (var actor in remoteActors) actor.SetMaterial(remoteMaterial);
        localActor.onWeaponEquipped += HookLocalWeapon;
        bossActor.onWeaponEquipped += HookWeapon;
        foreach (var actor in remoteActors) actor.onWeaponEquipped += HookWeapon;
    }

    // Keeps "MiddleOfActors" between the fighters for the clash camera.
    protected override void OnLateUpdate()
    {
        if (middleOfActors is null) return;
        if (stageKind == StageKind.Boss)
        {
            middleOfActors.Transform.Position = (BodyPosition(localActor) + BodyPosition(bossActor)) * 0.5f;
        }
        else if (stageKind == StageKind.Normal && enemyRow is null)
        {
            if (remoteActor is not null) middleOfActors.Transform.Position = (BodyPosition(localActor) + BodyPosition(remoteActor)) * 0.5f;
        }
        else if (stageKind == StageKind.Normal)
        {
            var first = FirstLivingRowActor();
            if (first is null) return;
            // Partial: bullets are not built, so the anchor is always the local actor's body, never its projectile.
            var mid = (BodyPosition(localActor) + BodyPosition(first)) * 0.5f;
            middleOfActors.Transform.Position = MathX.Lerp(middleOfActors.Transform.Position, mid, 2f * Time.UnscaledDeltaTime);
        }
    }

    public void ShowVictoryEffect()
    {
        if (victoryEffect is null) return;
        victoryEffect.SetActive(false);
        victoryEffect.SetActive(true);
    }

    public void ShowLevelUpEffect()
    {
        levelUpEffect?.SetActive(false);
        var at = localActor.spine?.Position ?? localActor.Transform.Position;
        if (levelUpEffect2 is not null)
        {
            levelUpEffect2.Transform.Position = at;
            levelUpEffect2.SetActive(true);
        }
        if (levelUpEffect is not null)
        {
            levelUpEffect.Transform.Position = new Vector3(at.X, 0f, at.Z);
            levelUpEffect.SetActive(true);
        }
    }

    public void ShowTutorialHand()
    {
        if (tutorial is null) return;
        var handle = localActor.handRightControl.Handle;
        if (handle is not null) tutorial.Transform.Position = handle.Position;
        tutorial.SetActive(true);
        // The handles are hooked now and armed after the delay, so the delay itself allocates nothing mid-posing.
        tutorialArmed = false;
        var controls = localActor.Controls;
        for (int i = 0; i < controls.Count; i++)
        {
            var ui = controls[i].HandleUI;
            if (ui is null) continue;
            ui.onDrag -= hideTutorial;
            ui.onDrag += hideTutorial;
        }
        this.DelayExecute(TutorialHookDelay, armTutorial);
    }

    public void SaveBossHit() => savedBossHit = bossHit;

    public void RestoreBossHit() => bossHit = savedBossHit;

    public void ResetBossHit() => bossHit = 1;

    public void AdvanceBossHit() => bossHit += 1;

    // The rig that the fight drives: the first chase camera among the children that is not the boss's own.
    private ChasingCameraUnit? FindMainRig()
    {
        foreach (var unit in GetComponentsInChildren<ChasingCameraUnit>(includeInactive: true))
        {
            var parentActor = unit.SceneObject.GetComponentInParent<Actor>();
            if (parentActor is null || parentActor != bossActor) return unit;
        }
        return null;
    }

    private static Vector3 BodyPosition(Actor actor) => actor.bodyControl.Part?.Position ?? actor.Transform.Position;

    private Actor? FirstLivingRowActor()
    {
        if (enemyRow is null) return null;
        int n = Math.Min(enemyRow.RowSize, remoteActors.Length);
        for (int i = 0; i < n; i++)
            if (remoteActors[i].isAlive) return remoteActors[i];
        return null;
    }

    // Moving any of the local actor's handles, from 2 s after the hand appeared, hides the tutorial hand.
    private void HideTutorialWhenArmed()
    {
        if (tutorialArmed) tutorial?.SetActive(false);
    }

    private void HookWeapon(Weapon weapon) => weapon.onHit += KillActor;

    // A ranged weapon in the local actor's hand changes how it stands.
    private void HookLocalWeapon(Weapon weapon)
    {
        HookWeapon(weapon);
        if (weapon.useBullet) longRangeWeaponPose?.Apply(localActor, false, 0f, null);
    }

    // The local actor's pose has been played back: every armed bow starts its pull, then everybody shoots.
    private void RangedVolley()
    {
        bool pulling = localActor.StartCast(volley);
        foreach (var actor in remoteActors)
            if (actor.SceneObject.ActiveInHierarchy && actor.StartCast(volley)) pulling = true;
        if (!pulling) Volley();
    }

    private void Volley()
    {
        localActor.FireIfNoCast();
        foreach (var actor in remoteActors)
            if (actor.SceneObject.ActiveInHierarchy) actor.FireIfNoCast();
    }

    private static int PositiveMod(int value, int modulus) => ((value % modulus) + modulus) % modulus;
}
