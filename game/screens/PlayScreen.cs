/*
 * Drives the stage screen from the weapon choice to the fight. Init hides the optional parts and
 * refills the stamina, and SetStage must come before Show and ShowIntro, because both read the
 * stage kind it stores. Picking a weapon panel leads to ShowStartButton, which swaps the title for
 * the handles, and OnGoFight then tells the owner to begin. Dragging the handles of the first set
 * calls SpendStamina, and the remaining stamina decides whether they may be dragged. The screen
 * holds values such as BossHpFill and StageText as plain properties.
 */
using System.Collections;
using System.Globalization;
using PoseClash.Game.Fight;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Game.Screens;

public sealed class PlayScreen : BaseScreen
{
    private const string StageFormatShort = "STAGE {0:D2}";
    private const string StageFormatLong = "STAGE {0:D3}";

    [EditorField] public SceneObject startButton = null!;
    [EditorField] public SceneObject? tutorialText;
    [EditorField] public SceneObject? stamina;
    [EditorField] public SceneObject? vs;
    [EditorField] public ProfileUI localProfile = null!;
    [EditorField] public ProfileUI remoteProfile = null!;
    [EditorField] public SceneObject? enemyPreviewParent;
    [EditorField] public SceneObject[] enemyPreviews = Array.Empty<SceneObject>();
    [EditorField] public OfflinePopup offlinePopup = null!;
    [EditorField] public SceneObject? outOfSpText;
    [EditorField] public SceneObject? staminaRefillButton;
    [EditorField] public SceneObject? bossIntro;
    [EditorField] public SceneObject? bossHp;
    [EditorField] public FireGuage fireGauge = null!;

    // Partial: the stamina upgrade and refill ads, gauge colours and width, the preview animations, the progress strip
    // and the name entry are not built; texts are plain strings.

    public Action? onGoFight;
    public Action? onStaminaUpgraded;
    public Action? onTutorial;

    /// <summary>
    /// One slot, so HandleSetActor can answer for index 0 alone and gives null for any other index.
    /// </summary>
    private readonly Actor?[] handleSetActors = new Actor?[1];
    private Routine? bossHpRoutine;
    private bool upgradeUnlocked;
    private bool askName;
    private bool offlineGoldPending;

    public ActorHandleUISet[] handleSets { get; private set; } = Array.Empty<ActorHandleUISet>();

    public TitleContents titleContents { get; private set; } = null!;

    public string StageText { get; private set; } = "";

    public StageKind stageKind { get; private set; } = StageKind.None;

    public int level { get; private set; }

    public bool introShown { get; private set; }

    public float currentStamina { get; private set; }

    public float maxStamina { get; private set; }

    /// <summary>
    /// A maximum of zero, as before the first Init, reads as empty instead of dividing by zero.
    /// </summary>
    public float StaminaFill => maxStamina > 0f ? currentStamina / maxStamina : 0f;

    public float BossHpFill { get; private set; }

    public Actor? HandleSetActor(int index) => index >= 0 && index < handleSetActors.Length ? handleSetActors[index] : null;

    protected override void OnCreate()
    {
        // Inactive children are included because Show switches the sets off and Init the title; a
        // search for active objects alone could miss them.
        handleSets = GetComponentsInChildren<ActorHandleUISet>(includeInactive: true).ToArray();
        titleContents = GetComponentInChildren<TitleContents>(includeInactive: true)
            ?? throw new InvalidOperationException("PlayScreen needs TitleContents among its children.");
        // Every panel leads to the same step, so the picked value is ignored here.
        foreach (var panel in titleContents.weaponSelect.weaponPanels) panel.OnPicked += _ => ShowStartButton();
        foreach (var panel in titleContents.weaponSelect.specialPanels) panel.OnPicked += _ => ShowStartButton();
    }

    protected override void OnStart()
    {
        if (handleSets.Length == 0) return;
        // Only the first set spends stamina. HasStamina is handed over as a method and not as a
        // value, so each check sees the current amount. With stamina switched off SpendStamina
        // returns early, the amount stays full and dragging remains allowed.
        handleSets[0].SetMovedCallback(SpendStamina);
        foreach (var handle in handleSets[0].Handles) handle.mayDrag = HasStamina;
    }

    public override void Init()
    {
        startButton.SetActive(false);
        // The maximum has to be worked out before the refill on the next line. It is set nowhere
        // else, so a new stamina level counts from the next Init.
        ApplyStaminaLevel();
        currentStamina = maxStamina;
        stamina?.SetActive(false);
        introShown = false;
        titleContents.SceneObject.SetActive(false);
        localProfile.SceneObject.SetActive(false);
        remoteProfile.SceneObject.SetActive(false);
        offlinePopup.SceneObject.SetActive(false);
        outOfSpText?.SetActive(false);
        staminaRefillButton?.SetActive(false);
        enemyPreviewParent?.SetActive(false);
        tutorialText?.SetActive(false);
        bossIntro?.SetActive(false);
        bossHp?.SetActive(false);
        fireGauge.SceneObject.SetActive(false);
    }

    public override void Show()
    {
        SceneObject.SetActive(true);
        vs?.SetActive(false);
        foreach (var set in handleSets)
        {
            // Positions are refreshed first and the sets then stay hidden until ShowStartButton
            // brings them back.
            set.RefreshPositions();
            set.SceneObject.SetActive(false);
        }
        if (stageKind == StageKind.Normal) remoteProfile.SceneObject.SetActive(true);
    }

    public override void OnClickBackButton()
    {
    }

    public void SetStage(int newLevel, StageKind kind, int loseCount, bool offlinePending, Actor localActor)
    {
        // Pads to two digits below 100 and uses the three-digit format from there: 7 gives STAGE
        // 07 and 100 gives STAGE 100.
        StageText = string.Format(CultureInfo.InvariantCulture, newLevel < 100 ? StageFormatShort : StageFormatLong, newLevel);
        level = newLevel;
        stageKind = kind;
        offlineGoldPending = offlinePending;
        upgradeUnlocked = newLevel > 2;
        askName = newLevel == 2 && loseCount == 0;
        titleContents.HideForPlay(kind);
        // The second preview stays hidden unless ShowAdditionalEnemyView turns it on for this
        // stage, so that call must come after SetStage.
        if (enemyPreviews.Length > 1) enemyPreviews[1].SetActive(false);
    }

    public void ShowAdditionalEnemyView(bool onTop)
    {
        if (enemyPreviews.Length < 2) return;
        var preview = enemyPreviews[1];
        preview.SetActive(true);
        if (onTop) preview.SetAsLastSibling();
        else preview.SetAsFirstSibling();
    }

    public void SetupHandleSet(int index, Actor actor)
    {
        // The two arrays have their own lengths, so each index is checked separately and one
        // outside both does nothing.
        if (index >= 0 && index < handleSetActors.Length) handleSetActors[index] = actor;
        if (index >= 0 && index < handleSets.Length) handleSets[index].Setup(actor);
    }

    public void ShowIntro()
    {
        introShown = true;
        titleContents.SceneObject.SetActive(true);
        enemyPreviewParent?.SetActive(true);
        titleContents.ShowWeaponSelectRolling();
        if (offlineGoldPending) offlinePopup.Show();
        localProfile.SceneObject.SetActive(true);
        if (stageKind == StageKind.Boss)
        {
            bossHp?.SetActive(true);
            BossHpFill = 1f;
        }
    }

    public void HideHandles()
    {
        foreach (var set in handleSets) set.SetHandlesActive(false);
    }

    public void HideForCatapult()
    {
        foreach (var set in handleSets) set.SceneObject.SetActive(false);
        localProfile.SceneObject.SetActive(false);
        remoteProfile.SceneObject.SetActive(false);
    }

    public void ShowFireGauge()
    {
        fireGauge.SceneObject.SetActive(true);
        fireGauge.Restart();
    }

    public void ShowBossIntro(float seconds)
    {
        if (bossIntro is null) return;
        bossIntro.SetActive(true);
        this.DelayExecute(seconds, () => bossIntro.SetActive(false));
    }

    public void SetBossHp(float fill, bool animate)
    {
        if (!animate)
        {
            // A running animation would write its own value over this one on the next frame, so it
            // is stopped first.
            this.SafeStopRoutine(ref bossHpRoutine);
            BossHpFill = fill;
            return;
        }
        this.SafeStartRoutine(ref bossHpRoutine, BossHpRoutine(fill));
    }

    public void ShowStartButton()
    {
        startButton.SetActive(true);
        titleContents.SceneObject.SetActive(false);
        if (MainScene.UseStamina) stamina?.SetActive(true);
        foreach (var set in handleSets) set.Show();
        // The tutorial belongs to level 1. The button shown above is hidden again by
        // TutorialRoutine until the player has tried the handles.
        if (level != 1) return;
        onTutorial?.Invoke();
        StartRoutine(TutorialRoutine());
    }

    public void OnGoFight()
    {
        stamina?.SetActive(false);
        // The owner's handler runs before the lines below, so whatever it does to the start button
        // or the enemy preview is overridden by them.
        onGoFight?.Invoke();
        startButton.SetActive(false);
        enemyPreviewParent?.SetActive(false);
        SoundManager.PlayOneShot("gofight_no_slowmo", 0.5f);
    }

    public void SpendStamina(float distance)
    {
        if (!MainScene.UseStamina || currentStamina == 0f) return;
        // One unit of stamina pays for a drag of 1.5. At stamina level 1 the maximum is 2.2,
        // enough for a distance of 3.3.
        currentStamina -= distance / 1.5f;
        if (currentStamina < 0f)
        {
            // Out of stamina: every handle held now is let go as if the finger had been lifted.
            if (handleSets.Length > 0)
                foreach (var handle in handleSets[0].Handles)
                    if (handle.IsDragging()) handle.Release();
            // Sets exactly zero, the value the check at the top tests for, so further movement
            // returns early and this block does not run again until Init refills the stamina.
            currentStamina = 0f;
            staminaRefillButton?.SetActive(true);
            outOfSpText?.SetActive(true);
        }
    }

    private bool HasStamina() => currentStamina > 0f;

    private void ApplyStaminaLevel() => maxStamina = PrefsManager.GetStaminaLevel() * 0.2f + 2f;

    private IEnumerator TutorialRoutine()
    {
        tutorialText?.SetActive(true);
        startButton.SetActive(false);
        // With stamina on, the button returns once the player has used at least a fifth of it: at
        // a maximum of 2.2 that is 0.44, a drag of 0.66. Without stamina there is nothing to
        // measure, so a fixed wait of three seconds stands in.
        if (MainScene.UseStamina)
            while (StaminaFill > 0.8f) yield return null;
        else
            yield return TimeExtensions.WaitSeconds(3f);
        startButton.SetActive(true);
        tutorialText?.SetActive(false);
    }

    private IEnumerator BossHpRoutine(float target)
    {
        // Starts from the fill shown now, so a hit during an animation continues from there
        // without a jump. The animation takes one second, which lets elapsed serve as the blend
        // weight: from 1 to 0.4 the fill is 0.7 at half time. Unscaled time keeps its pace when
        // the game is slowed.
        float from = BossHpFill;
        float elapsed = 0f;
        while (elapsed < 1f)
        {
            BossHpFill = MathX.Lerp(from, target, elapsed);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        // The loop ends before it draws a weight of 1, so the exact target is set here.
        BossHpFill = target;
    }
}
