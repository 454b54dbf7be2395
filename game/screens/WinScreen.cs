using System.Collections;
using System.Globalization;
using PoseClash.Game.Fight;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;
using Tindale.Standard.UI;
using ZorvoSdk.Ads;

namespace PoseClash.Game.Screens;

/// <summary>
/// The result of a won level: the gold won, the offer to triple it for a rewarded ad, and the chain of reward popups
/// once the player leaves it.
/// </summary>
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

    /// <summary>Raised once when the player leaves the screen, with the button the coins fly from.</summary>
    public Action<SceneObject>? onContinue;

    /// <summary>Asks for a coin flight: from, to, on-start, on-end, move delay, spread length, maximum scale.</summary>
    public Action<SceneObject, SceneObject, Action?, Action?, float, float, float>? onChestCoins;

    private bool continued;
    private bool pendingBonusPopup;
    private bool pendingVipPopup;
    private bool pendingThemePopup;
    private bool pendingWeaponPopup;
    private bool pendingSkinPopup;
    private bool showSkinGauge;
    private bool towerLevel;

    /// <summary>A rewarded ad paid out on this screen; the level flow skips the next interstitial.</summary>
    public bool watchedRewardedAd { get; private set; }

    public int resultSkin { get; private set; } = -1;

    /// <summary>Reward popups the last result queued (bonus, VIP, theme, weapon, skin) that the chain has not opened yet.</summary>
    internal bool HasPendingPopups => pendingBonusPopup || pendingVipPopup || pendingThemePopup || pendingWeaponPopup || pendingSkinPopup;

    /// <summary>The last result advances the skin gauge.</summary>
    internal bool ShowsSkinGauge => showSkinGauge;

    public int stageNumber { get; private set; }

    public int goldReward { get; private set; }

    public string NextNumText { get; private set; } = "";

    public string RewardNumText { get; private set; } = "";

    public override void Init()
    {
        skinResultPopup.SceneObject.SetActive(false);
        resultSkin = PrefsManager.GetResultSkin();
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

    /// <summary>Shows the result of stage <paramref name="stage"/>; the gold may be changed by the screen.</summary>
    public void ShowResult(int stage, ref int gold, bool perfectShot)
    {
        stageNumber = stage;
        goldReward = gold;
        NextNumText = string.Format(CultureInfo.InvariantCulture, GoldFormat, gold);
        RewardNumText = string.Format(CultureInfo.InvariantCulture, GoldFormat, gold * 3);
        if (resultSkin != -1 && PrefsManager.GetSkinState(resultSkin) == LockState.Unlock) Init();
        nextButton.SetActive(false);
        rewardButton.SetActive(false);
        rewardOfflineButton.SetActive(false);
        skinContent?.SetActive(false);
        goldContent?.SetActive(false);
        SceneObject.SetActive(true);
        SetLevelFlags(PrefsManager.GetNormalizedStageIndex());
        if (!towerLevel) goldContent?.SetActive(true);
        StartGoldSequence();
    }

    /// <summary>Opens the pending reward popups one after another; runs <paramref name="closeAction"/> when none is left.</summary>
    public void ShowAdditonalRewardPopups(Action? closeAction)
    {
        // Partial: the popups are not built, so pending offers are dropped and the chain closes at once.
        pendingBonusPopup = pendingVipPopup = pendingThemePopup = pendingWeaponPopup = pendingSkinPopup = false;
        closeAction?.Invoke();
    }

    /// <summary>The next button.</summary>
    public void OnClickNext()
    {
        if (continued) return;
        continued = true;
        onContinue?.Invoke(nextButton);
    }

    /// <summary>The triple-gold button.</summary>
    public void OnClickReward()
    {
        if (continued) return;
        ZorvoManager.ShowRewarded(RewardX3Placement, OnRewardX3, null);
    }

    /// <summary>The triple-gold reward: the level's gold twice more, then the screen is left.</summary>
    public void OnRewardX3()
    {
        if (ZorvoManager.LastRewardedPlacement != RewardX3Placement) return;
        watchedRewardedAd = true;
        continued = true;
        PrefsManager.SetGold(PrefsManager.GetGold() + 2 * goldReward);
        onContinue?.Invoke(rewardButton);
    }

    /// <summary>The button shown while no rewarded ad is ready.</summary>
    public void OnClickRewardOffline()
    {
        if (DeviceManager.InternetEnabled) CommonUI.ShowCautionScreen(NoAdHead, "");
        else CommonUI.ShowInternetCautionScreen();
    }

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
        StopAllRoutines();
        StartRoutine(RewardButtonWaitRoutine());
        this.DelayExecute(1f, () => nextButton.SetActive(true));
    }

    private IEnumerator RewardButtonWaitRoutine()
    {
        rewardButton.SetActive(false);
        rewardOfflineButton.SetActive(true);
        while (!(ZorvoManager.IsRewardedReady(RewardX3Placement) && DeviceManager.InternetEnabled)) yield return null;
        rewardButton.SetActive(true);
        rewardOfflineButton.SetActive(false);
    }
}
