/*
 * Turns a level number into a ready scene. LoadLevel clears the last level, works out the place in
 * the cycle and lets ChooseStage clone a template, unless the same level's stage is still alive.
 * SetUpScene then places the fighters and cameras, resets the bout's state and time scale, and
 * starts the intro as its last step. The fields stageKind, enemyRow, targetActor and remoteActor
 * set on the way steer the intro and the fight afterwards.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Game.Screens;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// Staging a level: the stage kind and template from the level number in the eleven-level cycle, the sky, the
// fighters, the cameras and the music. The intro that follows is in World.Intro.
public sealed partial class World
{
    public const int CycleLength = 11;
    public const int NormalTemplatesPerCycle = 8;
    public const string StartRecord = "Start";
    public const string EnemyRecord = "Enemy";
    public const string MusicLoop = "musicloop";
    public const string BossMusic = "BossMusic";
    public const string Ambience = "ambience";

    /// <summary>
    /// The -1 entries at 3, 8 and 10 must match the special places in KindOfCycleIndex; the other
    /// eight number the normal slots in order.
    /// </summary>
    private static readonly int[] normalSlotByCycleIndex = { 0, 1, 2, -1, 3, 4, 5, 6, -1, 7, -1 };
    private static readonly Vector3 OpponentPoint = new(4f, 0f, 0f);

    /// <summary>
    /// Expects an index already wrapped to 0..10; anything outside falls to Normal, whereas
    /// NormalSlot wraps its argument itself.
    /// </summary>
    public static StageKind KindOfCycleIndex(int cycleIndex) => cycleIndex switch
    {
        3 => StageKind.Bonus,
        8 => StageKind.Vip,
        10 => StageKind.Boss,
        _ => StageKind.Normal,
    };

    // The normal slot (0..7) of a cycle index, or -1 for the Bonus, Vip and Boss places; slots 3 and 7 are tower stages.
    public static int NormalSlot(int cycleIndex) => normalSlotByCycleIndex[PositiveMod(cycleIndex, CycleLength)];

    public static bool IsTowerSlot(int slot) => slot == 3 || slot == 7;

    public void LoadLevel(int newLevel, bool retry)
    {
        StopAllRoutines();
        // Compared before level is overwritten, or every load would look like the same level.
        sameLevel = newLevel == level;
        level = newLevel;
        // Levels count from 1: level 1 gives 0, level 11 gives 10 (the boss), and level 12 starts
        // the next cycle at 0.
        cycleIndex = PositiveMod(newLevel - 1, CycleLength);
        stageKind = KindOfCycleIndex(cycleIndex);
        PrefsManager.SetNormalizedStageIndex(cycleIndex);
        // Clears opponents of an earlier stage, so that CheckArmed, which looks at active actors,
        // sees only those staged next.
        foreach (var actor in remoteActors) actor.SceneObject.SetActive(false);
        towerParent?.SetActive(false);
        catapult?.SetActive(false);
        localActor.onHitActor = null;
        isTowerStage = false;
        // A kept stage counts as template 0 for the ambience rule.
        int musicTemplate = 0;
        // A retry of the same level keeps its cloned stage; a new level, or a stage that has been
        // destroyed, needs a fresh clone.
        if (!sameLevel || !stage.IsAlive())
        {
            templateIndex = ChooseStage(newLevel);
            musicTemplate = templateIndex;
        }
        SetUpScene(retry, musicTemplate);
    }

    /// <summary>
    /// Replaces the stage and returns the index of the template used. The old row is forgotten with
    /// the old stage, because enemyRow being null is what marks a single-opponent stage.
    /// </summary>
    private int ChooseStage(int newLevel)
    {
        if (stage.IsAlive()) stage.SceneObject.Destroy();
        stage = null;
        enemyRow = null;
        // Full cycles completed so far: levels 1 to 11 give 0, level 12 gives 1. The Max keeps
        // level 0 or below in the first cycle.
        int cycle = Math.Max(newLevel - 1, 0) / CycleLength;
        int index;
        switch (stageKind)
        {
            case StageKind.Normal:
            {
                int slot = NormalSlot(cycleIndex);
                if (IsTowerSlot(slot)) SetUpTower();
                // Runs on across cycles, so later cycles reach further templates. Level 16 has
                // cycle index 4, slot 3 and cycle 1, so order 11 and a stored value of 12; with
                // ten templates it uses index 1.
                int order = slot + cycle * NormalTemplatesPerCycle;
                PrefsManager.SetNormalStageOrder(order + 1);
                // With no templates the remainder would divide by zero; the raw order goes to
                // CloneStage instead, which throws a message naming the stage kind.
                index = stageTemplates.Length > 0 ? order % stageTemplates.Length : order;
                stage = CloneStage(stageTemplates, index);
                // A normal template may carry a row of enemies too; finding one moves the whole
                // level to the row paths.
                enemyRow = stage.GetComponentInChildren<VipStageInfo>(includeInactive: true);
                break;
            }
            case StageKind.Bonus:
                // The Max avoids a division by zero; an empty array then yields index 0, which
                // CloneStage refuses.
                index = cycle % Math.Max(bonusStageTemplates.Length, 1);
                stage = CloneStage(bonusStageTemplates, index);
                break;
            case StageKind.Vip:
                index = cycle % Math.Max(vipStageTemplates.Length, 1);
                stage = CloneStage(vipStageTemplates, index);
                enemyRow = stage.GetComponentInChildren<VipStageInfo>(includeInactive: true);
                // On Vip levels every opponent the local actor's body touches dies.
                localActor.onHitActor = killByBody;
                break;
            default:
                // Stores the same value as the cycle's last normal slot: in the first cycle slot 7
                // stores 7 + 1 = 8, and the boss stores 0 + 8.
                PrefsManager.SetNormalStageOrder(cycle * NormalTemplatesPerCycle + 8);
                index = cycle % Math.Max(bossStageTemplates.Length, 1);
                stage = CloneStage(bossStageTemplates, index);
                bossStageInfo = stage.GetComponentInChildren<BossStageInfo>(includeInactive: true);
                break;
        }
        return index;
    }

    private void SetUpTower()
    {
        isTowerStage = true;
        // Partial: with no towers there is nothing to show or set up. The stored tower number, when out of range,
        // will be taken modulo the tower count: TowerIndex(PrefsManager.GetTowerNum(), count).
    }

    // The tower of the saved tower number; a stored number out of range wraps over the towers.
    public static int TowerIndex(int storedTowerNum, int towerCount) => towerCount > 0 ? PositiveMod(storedTowerNum, towerCount) : -1;

    /// <summary>
    /// Turns a missing template into an exception that names the World object, the kind and the
    /// index, rather than a bare range error.
    /// </summary>
    private Stage CloneStage(Stage[] templates, int index)
    {
        if (index < 0 || index >= templates.Length)
            throw new InvalidOperationException($"World '{SceneObject.Name}' has no {stageKind} stage template {index}; the level cycle needs one.");
        return SceneObject.Scene.Clone(templates[index], SceneObject);
    }

    /// <summary>
    /// Needs stage, stageKind and enemyRow from LoadLevel. The intro is started at the end because
    /// it reads the actors, cameras and bossHit set here.
    /// </summary>
    private void SetUpScene(bool retry, int musicTemplate)
    {
        var current = stage!;
        ApplySky(current.skyboxIndex);
        current.SceneObject.SetActive(true);
        // The local actor always starts unarmed, in the saved skin, and waits at the origin until
        // the intro moves it.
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
                bossActor.Transform.Position = OpponentPoint;
                targetActor = bossActor;
                PlaceEnemyCamera(new Vector3(3.85f, 1.5f, -5f), 2f);
                break;
            default:
                if (enemyRow is null) SetUpSingleOpponent(current, retry);
                else SetUpRow(current, enemyRow, retry);
                break;
        }
        if (chaseCamera is not null)
        {
            chaseCamera.SceneObject.SetActive(true);
            // Halts camera moves left over from the previous level, which could otherwise pull the
            // view away from the start record.
            chaseCamera.StopAllRoutines();
            chaseCamera.ChangeValue(StartRecord);
            chaseCamera.ChaseAxis = ChaseAxis.X | ChaseAxis.Y;
        }
        tutorial?.SetActive(false);
        victoryEffect?.SetActive(false);
        hitEffectLocal?.SetActive(false);
        hitEffectRemote?.SetActive(false);
        bossCamera?.SceneObject.SetActive(false);
        bossEffect?.SetActive(false);
        levelDecided = false;
        // Counts the hit being fought for, from 1; the health fractions and pose lookups depend on
        // that.
        bossHit = 1;
        if (!retry) StartMusic(musicTemplate);
        if (!Tindale.Standard.UI.LogoScreen.Active) SoundManager.SetVolumeLoop(SoundManager.MuteLoop ? 0f : 0.2f);
        // LoadLevel's StopAllRoutines may have cancelled a pending EndSlowMotion, so normal speed
        // is restored here directly.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = baseFixedStep;
        StartRoutine(StageIntroRoutine(retry));
    }

    // The stage's sky and fog by its sky index; a bad index keeps the last sky, with a line naming the stage.
    private void ApplySky(int index)
    {
        var resources = ResourceManager.Instance;
        if (!resources.IsAlive()) return;
        var skies = resources.skyboxMaterials;
        var fogs = resources.skyboxFogColors;
        // The index has to fit both arrays, since a sky and its fog colour are read as a pair.
        if (index < 0 || index >= skies.Length || index >= fogs.Length)
        {
            Log.Error("Stage '{0}' asks for sky {1}, but there are {2} skies and {3} fog colours.", stage?.SceneObject.Name, index, skies.Length, fogs.Length);
            return;
        }
        skyboxMaterial = skies[index];
        fogColor = fogs[index];
        var look = RenderSettings.For(Engine);
        look.Sky = skyboxMaterial;
        look.FogEnabled = true;
        look.FogColor = fogColor;
        look.FogDensity = fogDensity;
        // Cameras that clear to a solid colour (or draw before the sky is known) get the horizon.
        mainCamera ??= chaseCamera?.CameraTransform?.SceneObject.GetComponent<Camera>();
        if (mainCamera is not null) mainCamera.ClearColor = RenderSettings.SampleSky(skyboxMaterial, 0.5f);
    }

    private void SetUpSingleOpponent(Stage current, bool retry)
    {
        if (remoteActors.Length == 0) throw new InvalidOperationException("World needs at least one remote actor for a single-opponent stage.");
        var opponent = remoteActors[0];
        // Setting remoteActor is what lets the intro find and pose this opponent; targetActor
        // gives the dash its aim.
        remoteActor = opponent;
        opponent.SceneObject.SetActive(true);
        opponent.Init(current.weaponTypeLeft, current.weaponTypeRight, OpponentSkin(opponent, retry));
        opponent.Transform.Position = OpponentPoint;
        targetActor = opponent;
        PlaceEnemyCamera(new Vector3(3.85f, 1f, -5f), 1f);
        // Starts in the base pose at once; the intro later applies the opponent's own pose.
        current.poseEditorBase?.Apply(opponent, false, 0f, null);
    }

    private void SetUpRow(Stage current, VipStageInfo row, bool retry)
    {
        int n = RowCount(row);
        for (int i = 0; i < n; i++)
        {
            var actor = remoteActors[i];
            // PairAt falls back to empty hands when the row has fewer weapon pairs than poses, so
            // this index needs no check.
            var pair = row.PairAt(i);
            actor.SceneObject.SetActive(true);
            actor.Init(pair.WeaponTypeLeft, pair.WeaponTypeRight, OpponentSkin(actor, retry));
            actor.Transform.Position = RowPoint(i);
            current.poseEditorBase?.Apply(actor, false, 0f, null);
        }
        PlaceEnemyCamera(new Vector3(3.85f, 1f, -5f), 1f);
    }

    /// <summary>
    /// Opponents stand 2 apart from x = 4: index 0 at 4, index 1 at 6, index 2 at 8. Index 0
    /// matches OpponentPoint.
    /// </summary>
    public static Vector3 RowPoint(int index) => new(2f * index + 4f, 0f, 0f);

    /// <summary>
    /// Limits the row to the actors available; with five poses and three actors it logs the
    /// shortage and returns 3.
    /// </summary>
    private int RowCount(VipStageInfo row)
    {
        if (row.RowSize <= remoteActors.Length) return row.RowSize;
        Log.Error("Row '{0}' has {1} opponents but World has {2} remote actors; the rest stay out.", row.SceneObject.Name, row.RowSize, remoteActors.Length);
        return remoteActors.Length;
    }

    private int OpponentSkin(Actor opponent, bool retry)
    {
        // A retry keeps the costume the opponent already wears, so the player meets the same look
        // again; the first level uses -1 without a random draw.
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

    private void StartMusic(int musicTemplate)
    {
        string name = stageKind == StageKind.Boss ? BossMusic : MusicLoop;
        // Only Normal stages with a template index of 0 to 3 add the ambience loop.
        bool ambience = stageKind == StageKind.Normal && musicTemplate < 4;
        // The same pair of loops keeps playing across levels. Going from template 2 to template 5
        // keeps the music name but drops the ambience, so both are stopped and started afresh.
        if (name == currentMusic && ambience == ambienceOn) return;
        currentMusic = name;
        ambienceOn = ambience;
        SoundManager.StopLoop();
        this.SafeStartRoutine(ref musicRoutine, MusicRoutine(name, ambience));
    }

    /// <summary>
    /// Checks once a frame until the clip is there, so music asked for before its clip has loaded
    /// starts late instead of being skipped.
    /// </summary>
    private static IEnumerator MusicRoutine(string name, bool ambience)
    {
        while (SoundManager.GetClip(name) is null) yield return null;
        if (ambience) SoundManager.PlayLoop(Ambience);
        SoundManager.PlayLoop(name);
    }
}
