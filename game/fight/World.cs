using System.Collections;
using System.Numerics;
using PoseClash.Game.Screens;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// The fight scene reports to the level flow and the HUD only through its callback fields.
public sealed partial class World : Component
{
    private const int CycleLength = 11;
    private const int NormalTemplatesPerCycle = 8;
    private static readonly int[] normalSlotByCycleIndex = { 0, 1, 2, -1, 3, 4, 5, 6, -1, 7, -1 };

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
    [EditorField] public float transitionPoseTime = 0.2f;
    [EditorField] public Camera? enemyCamera;
    [EditorField] public Camera? additionalEnemyCamera;
    [EditorField] public SceneObject? victoryEffect;
    [EditorField] public SceneObject? levelUpEffect;
    [EditorField] public SceneObject? levelUpEffect2;

    // Partial: the pose editors, chase camera, boss camera and boss records (intro sequences), towers, catapult,
    // skyboxes and fog are not built yet; the staging skips them.

    public Actor? remoteActor;
    public Actor[] remoteActors { get; private set; } = Array.Empty<Actor>();
    public Stage? stage { get; private set; }
    public VipStageInfo? enemyRow { get; private set; }
    public StageKind stageKind { get; private set; } = StageKind.None;
    public Actor? targetActor { get; private set; }
    public bool levelDecided { get; private set; }
    public bool isTowerStage { get; private set; }
    public int level { get; private set; }
    public int cycleIndex { get; private set; }
    public int bossHit { get; private set; } = 1;
    public int savedBossHit { get; private set; }
    public int bossHitsNeeded { get; } = 3;
    public bool sameLevel { get; private set; }
    public string currentMusic { get; private set; } = "";
    public bool ambienceOn { get; private set; }

    private SceneObject? middleOfActors;
    private float baseFixedStep;
    private Routine? musicRoutine;
    private Routine? slowMotionRoutine;

    protected override void OnCreate()
    {
        baseFixedStep = Time.FixedDeltaTime;
        victoryEffect?.SetActive(false);
        levelUpEffect?.SetActive(false);
        middleOfActors = SceneObject.Scene.CreateObject("MiddleOfActors", SceneObject);
        localActor.IsLocal = true;
        localActor.fixRotationGrip = true;
        remoteActors = remoteActorsParent is null
            ? Array.Empty<Actor>()
            : remoteActorsParent.GetComponentsInChildren<Actor>(includeInactive: true).ToArray();
        // Partial: the ranged volley on the local actor's pose-applied event is not hooked; bows and guns are not built.
        localActor.onWeaponBroken += CheckArmed;
        localActor.handEndIkDelay = 0.1f;
        foreach (var actor in remoteActors)
        {
            actor.onWeaponBroken += CheckArmed;
            actor.handEndIkDelay = 0.2f;
        }
        bossActor.onWeaponBroken += CheckArmed;
        bossActor.handEndIkDelay = 0.2f;
        // Partial: there are no towers yet, so the tower count handed to the saved tower number is 0.
        PrefsManager.towerCount = 0;
        localActor.onHitObstacle = point => KillActor(localActor, null, point);
    }

    protected override void OnStart()
    {
        localActor.SetMaterial(localMaterial);
        remoteActor?.SetMaterial(remoteMaterial);
        foreach (var actor in remoteActors) actor.SetMaterial(remoteMaterial);
        localActor.onWeaponEquipped += HookWeapon;
        bossActor.onWeaponEquipped += HookWeapon;
        foreach (var actor in remoteActors) actor.onWeaponEquipped += HookWeapon;
    }

    protected override void OnLateUpdate()
    {
        if (middleOfActors is null) return;
        if (stageKind == StageKind.Boss)
            middleOfActors.Transform.Position = (localActor.Transform.Position + bossActor.Transform.Position) * 0.5f;
        else if (stageKind == StageKind.Normal && enemyRow is null && remoteActor is not null)
            middleOfActors.Transform.Position = (localActor.Transform.Position + remoteActor.Transform.Position) * 0.5f;
        else if (stageKind == StageKind.Normal && enemyRow is not null)
        {
            var first = FirstLivingRowActor();
            if (first is null) return;
            var mid = (localActor.Transform.Position + first.Transform.Position) * 0.5f;
            middleOfActors.Transform.Position = MathX.Lerp(middleOfActors.Transform.Position, mid, 2f * Time.UnscaledDeltaTime);
        }
    }

    public void LoadLevel(int newLevel, bool retry)
    {
        StopAllRoutines();
        sameLevel = newLevel == level;
        level = newLevel;
        cycleIndex = PositiveMod(newLevel - 1, CycleLength);
        stageKind = cycleIndex switch { 3 => StageKind.Bonus, 8 => StageKind.Vip, 10 => StageKind.Boss, _ => StageKind.Normal };
        PrefsManager.SetNormalizedStageIndex(cycleIndex);
        foreach (var actor in remoteActors) actor.SceneObject.SetActive(false);
        towerParent?.SetActive(false);
        catapult?.SetActive(false);
        localActor.onHitActor = null;
        isTowerStage = false;
        int templateIndex = sameLevel && stage.IsAlive() ? 0 : ChooseStage(newLevel);
        SetUpScene(retry, templateIndex);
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
        // Partial: the nine pose handles are not built, so nothing hides the hand when a handle moves.
    }

    public void SaveBossHit() => savedBossHit = bossHit;

    public void RestoreBossHit() => bossHit = savedBossHit;

    public void ResetBossHit() => bossHit = 1;

    public void AdvanceBossHit() => bossHit += 1;

    private int ChooseStage(int newLevel)
    {
        if (stage.IsAlive()) stage.SceneObject.Destroy();
        stage = null;
        int cycle = (newLevel - 1) / CycleLength;
        int index;
        switch (stageKind)
        {
            case StageKind.Normal:
            {
                int slot = normalSlotByCycleIndex[cycleIndex];
                // Partial: tower stages are flagged, but there are no towers to set up from the saved floor yet.
                if (slot == 3 || slot == 7) isTowerStage = true;
                int order = slot + cycle * NormalTemplatesPerCycle;
                PrefsManager.SetNormalStageOrder(order + 1);
                index = stageTemplates.Length > 0 ? order % stageTemplates.Length : order;
                stage = CloneStage(stageTemplates, index);
                enemyRow = stage.GetComponentInChildren<VipStageInfo>(includeInactive: true);
                break;
            }
            case StageKind.Bonus:
                index = cycle % Math.Max(bonusStageTemplates.Length, 1);
                stage = CloneStage(bonusStageTemplates, index);
                enemyRow = null;
                break;
            case StageKind.Vip:
                index = cycle % Math.Max(vipStageTemplates.Length, 1);
                stage = CloneStage(vipStageTemplates, index);
                enemyRow = stage.GetComponentInChildren<VipStageInfo>(includeInactive: true);
                localActor.onHitActor = (other, _, point) => KillActor(other, null, point);
                break;
            default:
                PrefsManager.SetNormalStageOrder(cycle * NormalTemplatesPerCycle + 8);
                index = cycle % Math.Max(bossStageTemplates.Length, 1);
                stage = CloneStage(bossStageTemplates, index);
                enemyRow = null;
                break;
        }
        return index;
    }

    private Stage CloneStage(Stage[] templates, int index)
    {
        if (index < 0 || index >= templates.Length)
            throw new InvalidOperationException($"World '{SceneObject.Name}' has no {stageKind} stage template {index}; the level cycle needs one.");
        return SceneObject.Scene.Clone(templates[index], SceneObject);
    }

    private void SetUpScene(bool retry, int templateIndex)
    {
        var current = stage!;
        current.SceneObject.SetActive(true);
        localActor.Init(WeaponType.None, WeaponType.None, PrefsManager.GetSelectedSkin());
        localActor.Transform.Position = Vector3.Zero;
        remoteActor?.SceneObject.SetActive(false);
        bossActor.SceneObject.SetActive(false);
        switch (stageKind)
        {
            case StageKind.Bonus:
                targetActor = null;
                PlaceEnemyCamera(new Vector3(2f, 1f, -5f), 4.5f);
                break;
            case StageKind.Boss:
                bossActor.SceneObject.SetActive(true);
                bossActor.Init(WeaponType.None, WeaponType.None, -1);
                bossActor.Transform.Position = new Vector3(4f, 0f, 0f);
                targetActor = bossActor;
                PlaceEnemyCamera(new Vector3(3.85f, 1.5f, -5f), 2f);
                break;
            default:
                if (enemyRow is null) SetUpSingleOpponent(current, retry);
                else SetUpRow(enemyRow, retry);
                break;
        }
        tutorial?.SetActive(false);
        victoryEffect?.SetActive(false);
        hitEffectLocal?.SetActive(false);
        hitEffectRemote?.SetActive(false);
        bossEffect?.SetActive(false);
        levelDecided = false;
        bossHit = 1;
        if (!retry) StartMusic(templateIndex);
        SoundManager.SetVolumeLoop(SoundManager.MuteLoop ? 0f : 0.2f);
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = baseFixedStep;
        StartRoutine(StageIntroRoutine(retry));
    }

    private void SetUpSingleOpponent(Stage current, bool retry)
    {
        if (remoteActors.Length == 0) throw new InvalidOperationException("World needs at least one remote actor for a single-opponent stage.");
        var opponent = remoteActors[0];
        remoteActor = opponent;
        opponent.SceneObject.SetActive(true);
        opponent.Init(current.weaponTypeLeft, current.weaponTypeRight, OpponentSkin(opponent, retry));
        opponent.Transform.Position = new Vector3(4f, 0f, 0f);
        targetActor = opponent;
        PlaceEnemyCamera(new Vector3(3.85f, 1f, -5f), 1f);
    }

    private void SetUpRow(VipStageInfo row, bool retry)
    {
        int n = Math.Min(row.RowSize, remoteActors.Length);
        for (int i = 0; i < n; i++)
        {
            var actor = remoteActors[i];
            var pair = row.weaponTypePairs[i];
            actor.SceneObject.SetActive(true);
            actor.Init(pair.WeaponTypeLeft, pair.WeaponTypeRight, OpponentSkin(actor, retry));
            actor.Transform.Position = new Vector3(2f * i + 4f, 0f, 0f);
        }
        PlaceEnemyCamera(new Vector3(3.85f, 1f, -5f), 1f);
    }

    private int OpponentSkin(Actor opponent, bool retry)
    {
        if (retry) return opponent.costumeIndex;
        if (level == 1) return -1;
        return Engine.Random.Range(-1, ResourceManager.CharacterImages.Length);
    }

    private void PlaceEnemyCamera(Vector3 localPosition, float orthographicSize)
    {
        if (enemyCamera is null) return;
        enemyCamera.Transform.LocalPosition = localPosition;
        enemyCamera.OrthographicSize = orthographicSize;
    }

    private void StartMusic(int templateIndex)
    {
        string name = stageKind == StageKind.Boss ? "BossMusic" : "musicloop";
        bool ambience = stageKind == StageKind.Normal && templateIndex < 4;
        if (name == currentMusic && ambience == ambienceOn) return;
        currentMusic = name;
        ambienceOn = ambience;
        SoundManager.StopLoop();
        this.SafeStartRoutine(ref musicRoutine, MusicRoutine(name, ambience));
    }

    private IEnumerator MusicRoutine(string name, bool ambience)
    {
        while (SoundManager.GetClip(name) is null) yield return null;
        if (ambience) SoundManager.PlayLoop("ambience");
        SoundManager.PlayLoop(name);
    }

    private IEnumerator StageIntroRoutine(bool retry)
    {
        yield return null;
        var current = stage!;
        localActor.Transform.Position = current.GetLocalActorPoint();
        // Partial: no camera moves and no poses are applied yet; the intro keeps its timing only.
        if (stageKind == StageKind.Bonus) current.SetupBonusItems(null);
        if (stageKind == StageKind.Boss && !retry && bossHit == 1)
        {
            // Partial: the boss's fear and intro camera sequence are not built, so onBossIntro is not raised.
            yield return null;
        }
        if ((stageKind == StageKind.Normal || stageKind == StageKind.Vip) && !retry)
        {
            if (enemyRow is null) yield return TimeExtensions.WaitSeconds(2f);
            else
                for (int i = 0; i < enemyRow.RowSize; i++) yield return TimeExtensions.WaitSeconds(0.5f);
        }
        yield return TimeExtensions.WaitSeconds(0.5f);
        onIntroDone?.Invoke();
        if (stageKind == StageKind.Boss) onBossHp?.Invoke((bossHitsNeeded - bossHit + 1) / (float)bossHitsNeeded, false);
    }

    private Actor? FirstLivingRowActor()
    {
        if (enemyRow is null) return null;
        int n = Math.Min(enemyRow.RowSize, remoteActors.Length);
        for (int i = 0; i < n; i++)
            if (remoteActors[i].isAlive) return remoteActors[i];
        return null;
    }

    private void HookWeapon(Weapon weapon)
    {
        weapon.onHit += KillActor;
        // Partial: the long-range pose for a local bullet weapon is not applied (pose editors are not built).
    }

    private static int PositiveMod(int value, int modulus) => ((value % modulus) + modulus) % modulus;
}
