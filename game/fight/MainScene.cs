/*
 * Drives the level cycle as a state machine spread over callbacks. OnCreate claims the static
 * instance and finds the child components, then OnStart subscribes to the events of the world and
 * the screens. SetupLevel loads the stored level, a start from the play screen launches the dash,
 * and the world's win, loss or stall callbacks reach EndLevel. Victory stores the next level
 * number and the reward; collecting the gold leads through the reward popups to NextLevel, which
 * calls SetupLevel again. The stage kind, attempt count and ad counters are fields that carry over
 * from one cycle to the next.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using PoseClash.Game.Screens;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;
using Tindale.Standard.UI;
using ZorvoSdk.Ads;

namespace PoseClash.Game.Fight;

// The level flow owns no gameplay: it strings the screens and the fight world together and runs the level cycle.
public sealed partial class MainScene : Component
{
    private const float MaxOfflineHours = 5f;
    private const int MinOfflineGoldOffered = 10;
    private const float WinWait = 1.5f;
    private const float DrawWait = 0.1f;
    private const string LevelStartEvent = "level_start";
    private const string LevelEndEvent = "level_end";
    private const string InterstitialPlacement = "title";

    /// <summary>
    /// Set by the first live component in OnCreate and cleared when that component is destroyed.
    /// The static getters below depend on it.
    /// </summary>
    private static MainScene? instance;

    [EditorField] public Actor? skinViewActor;
    [EditorField] public bool useStamina = true;
    [EditorField] public float actorRotateSpeed = 360f;

    /// <summary>
    /// OnCreate fills the world, UI, wallet and gold effect, and OnStart fills the three screens.
    /// On a duplicate component they all stay null.
    /// </summary>
    private World world = null!;
    private MainUI mainUI = null!;
    private PlayScreen playScreen = null!;
    private WinScreen winScreen = null!;
    private LoseScreen loseScreen = null!;
    private Wallet wallet = null!;
    private GoldGetEffect goldGetEffect = null!;
    private int level;
    /// <summary>
    /// Rises by one in each SetupLevel and returns to 0 in Victory, so the first set-up after a win
    /// gives 1 and the set-up after one loss gives 2.
    /// </summary>
    private int attempt;
    private StageKind stageKind = StageKind.None;
    private StageKind previousStageKind = StageKind.None;
    private bool retry;
    private int loseCount;
    private float offlineHours;
    private int levelsSinceAd;
    private float playTimeSinceAd;
    private bool offlineGoldPending;
    private int offlineGold;
    private bool goldCollected;
    private bool skipInterstitial;
    private Routine? levelEndRoutine;
    private int reward;
    private float levelTime;
    private Routine? playTimerRoutine;

    /// <summary>
    /// Without a live scene the fallback equals the field's initial value, so callers need no null
    /// check; ActorRotateSpeed does the same with 360.
    /// </summary>
    public static bool UseStamina => instance.IsAlive() ? instance.useStamina : true;

    public static float ActorRotateSpeed => instance.IsAlive() ? instance.actorRotateSpeed : 360f;

    internal int Level => level;

    internal int Attempt => attempt;

    internal bool IsRetry => retry;

    internal int LoseCount => loseCount;

    internal int LevelsSinceAd => levelsSinceAd;

    internal float PlayTimeSinceAd => playTimeSinceAd;

    internal int OfflineGold => offlineGold;

    internal float OfflineHours => offlineHours;

    internal int Reward => reward;

    internal StageKind CurrentStageKind => stageKind;

    protected override void OnCreate()
    {
        // A second live copy switches its object off and returns before finding any component,
        // which is why OnStart has to repeat the instance check.
        if (instance.IsAlive() && instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        instance = this;
        world = Require(GetComponentInChildren<World>(includeInactive: true), nameof(World));
        mainUI = Require(GetComponentInChildren<MainUI>(includeInactive: true), nameof(MainUI));
        wallet = Require(GetComponentInChildren<Wallet>(includeInactive: true), nameof(Wallet));
        goldGetEffect = Require(GetComponentInChildren<GoldGetEffect>(includeInactive: true), nameof(GoldGetEffect));
        // The lock on set 0 doubles as the first-run marker. Unlocking it below keeps this branch
        // from running again while the stored state lasts.
        if (PrefsManager.GetWeaponState(0) == LockState.Lock)
        {
            // First run: quieter music, and the first two weapon sets are owned.
            SoundManager.VolumeLoop = 0.2f;
            PrefsManager.SetWeaponState(0, LockState.Unlock);
            PrefsManager.SetWeaponState(1, LockState.Unlock);
        }
    }

    protected override void OnStart()
    {
        // A duplicate never received its mainUI or world, so the wiring below would fail on null.
        if (instance != this) return;
        playScreen = mainUI.GetScreen<PlayScreen>();
        winScreen = mainUI.GetScreen<WinScreen>();
        loseScreen = mainUI.GetScreen<LoseScreen>();
        world.localActor.onWeaponsChanged += OnLocalActorReady;
        playScreen.onStaminaUpgraded += world.ShowLevelUpEffect;
        playScreen.onTutorial += world.ShowTutorialHand;
        foreach (var panel in playScreen.titleContents.weaponSelect.weaponPanels) panel.OnPicked += EquipWeapon;
        foreach (var panel in playScreen.titleContents.weaponSelect.specialPanels) panel.OnPicked += EquipSpecialWeapon;
        world.onBossIntro += playScreen.ShowBossIntro;
        world.onBossBoutOver += Retry;
        world.onBossHp += playScreen.SetBossHp;
        world.onIntroDone += playScreen.ShowIntro;
        playScreen.onGoFight += OnLevelStart;
        world.onDash += playScreen.HideHandles;
        playScreen.offlinePopup.onCoinFly += (from, startMoveAction, endAction) => ShowGoldGetEffect(from, startMoveAction, endAction);
        world.onStalled += OnStalled;
        // Plain assignment leaves this scene as the only handler of the callback, unlike the +=
        // subscriptions around it, which add to whatever is already there.
        world.onWin = OnWin;
        world.onLoss = OnLoss;
        world.onCatapultStage = playScreen.HideForCatapult;
        world.onCatapultReady = playScreen.ShowFireGauge;
        playScreen.fireGauge.onResult = world.Fire;
        world.onTowerDestroyed = OnWin;
        winScreen.onContinue += OnCollectGold;
        loseScreen.onNext += NextLevel;
        wallet.SceneObject.SetAsLastSibling();
        StartRoutine(OfflineEarningsRoutine());
        // Runs after the same call for the wallet, so if both share a parent the coin effect ends
        // up behind the wallet in sibling order, that is, last.
        goldGetEffect.SceneObject.SetAsLastSibling();
        winScreen.onChestCoins += ShowGoldGetEffect;
        winScreen.skinResultPopup.onShown += ShowSkinOnPreview;
        if (skinViewActor is not null)
        {
            skinViewActor.SetMaterial(world.localMaterial);
            skinViewActor.ragdoll?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        // Only the holder clears the field; destroying a duplicate must not unregister the live
        // scene.
        if (instance == this) instance = null;
    }

    public void SetupLevel()
    {
        AccessManager.UpdateLastAccess();
        // Copied before mainUI.Init, so nothing Init does to the screens can alter the ad decision
        // further down.
        skipInterstitial = winScreen.watchedRewardedAd;
        // Cancels a pending level end, the play timer and pending delayed actions; a routine of this component
        // that called here finishes its current step.
        StopAllRoutines();
        mainUI.Init();
        wallet.Refresh(false, 0.2f);
        level = PrefsManager.GetStageNum();
        world.LoadLevel(level, retry);
        // Read only after LoadLevel, since the world's stage kind has to belong to the level just
        // loaded. SetStage and the preview below rely on it.
        stageKind = world.stageKind;
        playScreen.SetStage(level, stageKind, loseCount, offlineGoldPending, world.localActor);
        if (stageKind == StageKind.Normal) PlaceEnemyPreview();
        attempt += 1;
        int gold = PrefsManager.GetGold();
        // Both counters restart only when an ad is shown. If a rewarded ad was watched, they keep
        // their values and the next set-up asks again.
        if (!skipInterstitial && ZorvoManager.ShouldShowInterstitial(playTimeSinceAd, levelsSinceAd))
        {
            levelsSinceAd = 0;
            playTimeSinceAd = 0f;
            ZorvoManager.ShowInterstitial(InterstitialPlacement);
        }
        // Pending offline gold is paid here: with 250 stored and 40 pending, 290 is written.
        // SetStage has already been given the flag, and clearing it afterwards stops the next
        // set-up from paying again.
        if (offlineGoldPending) PrefsManager.SetGold(gold + offlineGold);
        offlineGoldPending = false;
        wallet.SceneObject.SetActive(false);
        goldCollected = false;
        // StopAllRoutines ended the previous timer, so each level needs a new one. Clearing
        // levelEndRoutine below lets OnStalled end this level.
        this.SafeStartRoutine(ref playTimerRoutine, PlayTimerRoutine());
        levelEndRoutine = null;
        if (level == 2 && !PrefsManager.GetShowRateMe())
        {
            // The flag is stored before the routine starts, so a routine cut short by the next
            // set-up does not bring the prompt back.
            PrefsManager.SetShowRateMe();
            StartRoutine(ReviewRoutine());
        }
    }

    public void NextLevel()
    {
        // SetupLevel overwrites stageKind, so the kind of the level being left is kept for the
        // check after it. The boss hit is saved before the load and restored after it.
        previousStageKind = stageKind;
        if (stageKind == StageKind.Boss) world.SaveBossHit();
        SetupLevel();
        // Must follow SetupLevel, whose StopAllRoutines would otherwise cancel it at once.
        StartRoutine(ProfilesRoutine());
        if (previousStageKind == StageKind.Boss) world.RestoreBossHit();
    }

    public void Retry()
    {
        // Cleared before NextLevel because SetupLevel passes it to LoadLevel. On a boss stage the
        // hit state is then saved, restored, and finally advanced on the freshly loaded level.
        retry = false;
        NextLevel();
        world.AdvanceBossHit();
    }

    public void OnLevelStart()
    {
        world.Dash();
        ZorvoManager.SendEvent(LevelStartEvent, new Dictionary<string, object>
        {
            ["level_id"] = Decimal(level),
            ["attempt"] = Decimal(attempt),
        });
    }

    /// <summary>
    /// The routine handle goes into levelEndRoutine by ref, which is how OnStalled can tell that an
    /// end has begun.
    /// </summary>
    public void EndLevel(bool win) => this.SafeStartRoutine(ref levelEndRoutine, LevelEndRoutine(win));

    public void Victory()
    {
        SoundManager.PlayOneShot("victory", 0.5f);
        world.ShowVictoryEffect();
        switch (stageKind)
        {
            case StageKind.Bonus:
                // A bonus value of 4 pays 30 * 4 + 100 = 220; with no stage the value counts as 0
                // and the base of 100 remains.
                reward = 30 * (world.stage?.GetBonusValue() ?? 0) + 100;
                break;
            case StageKind.Boss:
                world.ResetBossHit();
                reward = 500;
                break;
            case StageKind.Vip:
                reward = 500;
                break;
            default:
                reward = 100;
                break;
        }
        playScreen.Hide();
        // Takes reward by ref and may change it, so the gold is added only after this call. The
        // wallet is also refreshed before the reward is stored; ShowGoldGetEffect refreshes it
        // again once the coins fly.
        winScreen.ShowResult(level, ref reward, playScreen.fireGauge.isPerfect);
        attempt = 0;
        PrefsManager.SetStageNum(level + 1);
        wallet.SceneObject.SetActive(true);
        wallet.Refresh(false, 0.2f);
        PrefsManager.SetGold(PrefsManager.GetGold() + reward);
    }

    public void ShowDefeat()
    {
        playScreen.Hide();
        loseScreen.SetResult(false);
    }

    public void ShowDraw()
    {
        playScreen.Hide();
        loseScreen.SetResult(true);
    }

    public void OnCollectGold(SceneObject from)
    {
        // A second continue for the same level is ignored until SetupLevel clears the flag.
        // Victory has already stored the reward, so this path only plays the effect and moves on.
        if (goldCollected) return;
        goldCollected = true;
        ShowGoldGetEffect(from, null, () => winScreen.ShowAdditonalRewardPopups(NextLevel));
    }

    public void ShowGoldGetEffect(SceneObject from, Action? startMoveAction, Action? endAction)
    {
        ShowGoldGetEffect(from, wallet.goldImage ?? wallet.SceneObject, startMoveAction, endAction, 0.2f, 200f, 1f);
        // Counted from the start of the effect, while endAction waits 1.5 seconds after the effect
        // reports its end. NextLevel run from endAction therefore does not cancel this refresh.
        this.DelayExecute(1.4f, () => wallet.Refresh(true, 1f));
    }

    public void ShowGoldGetEffect(SceneObject from, SceneObject to, Action? startMoveAction, Action? endAction,
        float moveDelay, float spreadLength, float maxScale)
    {
        // The settings live on the one shared effect object, so they are written before Play, and
        // a later call replaces them.
        goldGetEffect.startPos = CommonUI.GetStandardCanvasPos(from);
        goldGetEffect.destPos = CommonUI.GetStandardCanvasPos(to);
        goldGetEffect.moveDelay = moveDelay;
        goldGetEffect.spreadLength = spreadLength;
        goldGetEffect.maxScale = maxScale;
        goldGetEffect.Play(20, startMoveAction, () => this.DelayExecute(1.5f, endAction));
    }

    /// <summary>
    /// The index is a position in the table, 0 to 33 here and 0 to 6 for the special sets; anything
    /// else throws.
    /// </summary>
    public void EquipWeapon(int index) => world.localActor.SetWeapon(ResourceManager.NormalWeaponSets[index]);

    public void EquipSpecialWeapon(int index) => world.localActor.SetWeapon(ResourceManager.SpecialWeaponSets[index]);

    public void ShowSkinOnPreview(int skin)
    {
        if (skinViewActor is null) return;
        skinViewActor.SetCostume(skin);
        skinViewActor.Celebrate(false);
    }

    public void OnLocalActorReady(Actor actor)
    {
        playScreen.SetupHandleSet(0, actor);
        var handEndHandle = actor.handEndRightControl.HandleUI;
        if (handEndHandle is null) return;
        // Assigned rather than added, so repeated weapon changes do not stack handlers. The weapon
        // and handle are looked up on each drag, not captured. An angle of 20 gives an X rotation
        // of -160 - 20 = -180.
        handEndHandle.onDragAngle = angle =>
        {
            // A ranged weapon with a fixed grip turns the right hand with the drag instead of following the IK.
            var weapon = actor.rightWeapon;
            var handle = actor.handRightControl.Handle;
            if (weapon is null || !weapon.useBullet || !weapon.fixRotation || handle is null) return;
            handle.LocalEulerAngles = new Vector3(-160f - angle, 0f, 0f);
        };
    }

    private void OnWin() => EndLevel(true);

    private void OnLoss() => EndLevel(false);

    private void OnStalled()
    {
        // A stall only ends the level while no end has started in it.
        if (levelEndRoutine is null) EndLevel(false);
    }

    private void PlaceEnemyPreview()
    {
        // Called for normal stages once the level is loaded. An enemy row takes precedence over an
        // obstacle, and with neither the camera is left as it was.
        var camera = world.additionalEnemyCamera;
        if (camera is null) return;
        if (world.enemyRow is not null)
        {
            camera.Transform.LocalPosition = new Vector3(6f, 1f, -5f);
            camera.CullingMask = Layers.GetMask("Actor", "Weapon");
            playScreen.ShowAdditionalEnemyView(true);
        }
        else if (world.stage?.obstacle is { } obstacle)
        {
            // World position here, local position for the row: an obstacle at X 4 puts the camera
            // at (4, 1, -5). The mask limits the view to the obstacle layer.
            camera.Transform.Position = new Vector3(obstacle.Transform.Position.X, 1f, -5f);
            camera.CullingMask = Layers.GetMask("Obstacle");
            playScreen.ShowAdditionalEnemyView(false);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fails during OnCreate with the missing type's name, instead of as a null reference later in
    /// the level flow.
    /// </summary>
    private static T Require<T>(T? component, string name) where T : class =>
        component ?? throw new InvalidOperationException($"MainScene needs a {name} among its children.");
}
