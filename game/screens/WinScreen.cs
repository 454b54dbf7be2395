/*
 * Runs the result screen after a won stage: it shows the gold earned, offers to triple it for a
 * rewarded ad, and reports through onContinue which button ended the screen. Init picks the skin
 * to work towards and clears the per-result state, then ShowResult fills the texts, sets the flags
 * for the stage and starts the timed appearance of the buttons. The continued flag is shared by
 * the click handlers and is cleared only in Init.
 */
using System.Collections;
using System.Globalization;
using PoseClash.Game.Fight;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;
using Tindale.Standard.UI;
using ZorvoSdk.Ads;

namespace PoseClash.Game.Screens;

public sealed class WinScreen : BaseScreen
{
    private const string GoldFormat = "+{0}";
    private const string RewardX3Placement = "reward_x3";
    private const string NoAdHead = "未加载广告      ";

    [EditorField] public SceneObject nextButton = null!;
    [EditorField] public SceneObject rewardButton = null!;
    [EditorField] public SceneObject rewardOfflineButton = null!;
    [EditorField] public SceneObject? nextButtonGoldImage;
    [EditorField] public SceneObject? goldContent;
    [EditorField] public SceneObject? skinContent;
    [EditorField] public SkinResultPopup skinResultPopup = null!;

    // Partial: the skin gauge and its progress routine, the tower progress and chest, and the four reward popups
    // (bonus stage, VIP stage, new theme, new weapon) are not built; texts are plain strings. Without the chest
    // routine nothing blocks leaving the screen.

    public Action<SceneObject>? onContinue;

    public Action<SceneObject, SceneObject, Action?, Action?, float, float, float>? onChestCoins;

    private bool continued;
    /// <summary>
    /// These flags are rebuilt by SetLevelFlags for each result and dropped together by
    /// ShowAdditonalRewardPopups.
    /// </summary>
    private bool pendingBonusPopup;
    private bool pendingVipPopup;
    private bool pendingThemePopup;
    private bool pendingWeaponPopup;
    private bool pendingSkinPopup;
    private bool showSkinGauge;
    private bool towerLevel;

    // Read by the level flow at the next set-up: a player who just watched an ad is not shown an interstitial.
    public bool watchedRewardedAd { get; private set; }

    public int resultSkin { get; private set; } = -1;

    internal bool HasPendingPopups => pendingBonusPopup || pendingVipPopup || pendingThemePopup || pendingWeaponPopup || pendingSkinPopup;

    internal bool ShowsSkinGauge => showSkinGauge;

    public int stageNumber { get; private set; }

    public int goldReward { get; private set; }

    public string NextNumText { get; private set; } = "";

    public string RewardNumText { get; private set; } = "";

    public override void Init()
    {
        skinResultPopup.SceneObject.SetActive(false);
        resultSkin = PrefsManager.GetResultSkin();
        // A stored skin that has been unlocked meanwhile is no longer a goal, so the next locked
        // one replaces it and is saved. An index of -1 means no skin, and the popup then keeps its
        // old index.
        if (PrefsManager.GetSkinState(resultSkin) == LockState.Unlock)
        {
            resultSkin = PrefsManager.GetNextLockedSkin();
            PrefsManager.SetResultSkin(resultSkin);
        }
        if (resultSkin != -1) skinResultPopup.SetSkin(resultSkin);
        watchedRewardedAd = false;
        continued = false;
    }

    public override void Show()
    {
    }

    public override void OnClickBackButton()
    {
    }

    public void ShowResult(int stage, ref int gold, bool perfectShot)
    {
        stageNumber = stage;
        goldReward = gold;
        NextNumText = string.Format(CultureInfo.InvariantCulture, GoldFormat, gold);
        RewardNumText = string.Format(CultureInfo.InvariantCulture, GoldFormat, gold * 3);
        // The skin may have been unlocked since Init ran; running it again moves on to the next
        // locked skin and also resets continued and watchedRewardedAd.
        if (resultSkin != -1 && PrefsManager.GetSkinState(resultSkin) == LockState.Unlock) Init();
        nextButton.SetActive(false);
        rewardButton.SetActive(false);
        rewardOfflineButton.SetActive(false);
        skinContent?.SetActive(false);
        goldContent?.SetActive(false);
        SceneObject.SetActive(true);
        SetLevelFlags(PrefsManager.GetNormalizedStageIndex());
        // Depends on the flags set just above: tower stages (normalized index 4 and 9) keep the
        // gold content hidden.
        if (!towerLevel) goldContent?.SetActive(true);
        StartGoldSequence();
    }

    public void ShowAdditonalRewardPopups(Action? closeAction)
    {
        // Partial: the popups are not built, so pending offers are dropped and the chain closes at once.
        pendingBonusPopup = pendingVipPopup = pendingThemePopup = pendingWeaponPopup = pendingSkinPopup = false;
        closeAction?.Invoke();
    }

    public void OnClickNext()
    {
        // Ignores further clicks, so onContinue is not raised twice by repeated taps.
        if (continued) return;
        continued = true;
        onContinue?.Invoke(nextButton);
    }

    public void OnClickReward()
    {
        if (continued) return;
        // Leaves continued false while the ad is requested, so Next still works if no reward
        // arrives.
        ZorvoManager.ShowRewarded(RewardX3Placement, OnRewardX3, null);
    }

    public void OnRewardX3()
    {
        // Ignores a reward that belongs to another placement.
        if (ZorvoManager.LastRewardedPlacement != RewardX3Placement) return;
        watchedRewardedAd = true;
        continued = true;
        // Adds only the two extra shares: for a reward of 50 the button reads +150 and 100 is
        // added here. The base 50 is not credited in this class.
        PrefsManager.SetGold(PrefsManager.GetGold() + 2 * goldReward);
        onContinue?.Invoke(rewardButton);
    }

    public void OnClickRewardOffline()
    {
        if (DeviceManager.InternetEnabled) CommonUI.ShowCautionScreen(NoAdHead, "");
        else CommonUI.ShowInternetCautionScreen();
    }

    /// <summary>
    /// Clears the flags first, so an index without a case, such as 3 or 8, shows no gauge, tower or
    /// popup.
    /// </summary>
    private void SetLevelFlags(int normalizedIndex)
    {
        showSkinGauge = towerLevel = false;
        pendingBonusPopup = pendingVipPopup = pendingThemePopup = pendingWeaponPopup = pendingSkinPopup = false;
        switch (normalizedIndex)
        {
            case 0 or 5 or 6: showSkinGauge = true; break;
            case 1: showSkinGauge = true; pendingWeaponPopup = true; break;
            case 2: showSkinGauge = true; pendingBonusPopup = true; break;
            case 4: pendingThemePopup = true; towerLevel = true; break;
            case 7: showSkinGauge = true; pendingVipPopup = true; break;
            case 9: towerLevel = true; break;
            case 10: pendingThemePopup = true; break;
        }
    }

    private void StartGoldSequence()
    {
        // Must come before the new starts, so that a wait left from an earlier result cannot run
        // beside this one.
        StopAllRoutines();
        StartRoutine(RewardButtonWaitRoutine());
        this.DelayExecute(1f, () => nextButton.SetActive(true));
    }

    /// <summary>
    /// Checks once per frame and keeps the offline button in place until an ad is ready and the
    /// internet is on. The swap happens once; losing the connection later does not undo it.
    /// </summary>
    private IEnumerator RewardButtonWaitRoutine()
    {
        rewardButton.SetActive(false);
        rewardOfflineButton.SetActive(true);
        while (!(ZorvoManager.IsRewardedReady(RewardX3Placement) && DeviceManager.InternetEnabled)) yield return null;
        rewardButton.SetActive(true);
        rewardOfflineButton.SetActive(false);
    }
}
