using PoseClash.Platform.Analytics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace ZorvoSdk.Ads;

/// <summary>
/// The game's one door to the publisher SDK: interstitial pacing between levels, rewarded requests with the checks
/// every screen relies on, the placement of the last rewarded request, and analytics events. A second copy
/// deactivates its own object and subscribes to nothing.
/// </summary>
public sealed class ZorvoManager : Component
{
    private const string NoAdHead = "未加载广告      ";

    // Partial: the SDK facade is not here yet. Nothing starts it, no remote configuration is applied (the four pacing
    // values stay at 0, so every set-up may show an interstitial), no ad is ever ready, the ad-event sound muting and
    // the banner are missing, and analytics go to the engine's analytics service instead of the SDK.

    private static Action? pendingOnRewarded;
    private static Action? pendingOnFailed;

    public static ZorvoManager? Instance { get; private set; }

    /// <summary>Remote "review_mode" equals the application's version: no interstitials.</summary>
    public static bool IsReviewMode { get; internal set; }

    /// <summary>Placement of the last rewarded request handed to the SDK; every reward callback compares it with its own.</summary>
    public static string? LastRewardedPlacement { get; internal set; }

    /// <summary>Minimum play seconds between interstitials.</summary>
    public int interstitialTime { get; internal set; }

    /// <summary>Levels between interstitials after the first one.</summary>
    public int interstitialFrequency { get; internal set; }

    /// <summary>Both the time and the level rule must hold.</summary>
    public bool useTimeWithFrequency { get; internal set; }

    /// <summary>Level count at which the first interstitial is due.</summary>
    public int interstitialFirstShow { get; internal set; }

    /// <summary>The pacing rule: whether an interstitial may be shown after these seconds of play and finished levels.</summary>
    public static bool ShouldShowInterstitial(float playTimeSinceAd, int levelsSinceAd)
    {
        var manager = Instance;
        if (!manager.IsAlive() || IsReviewMode) return false;
        if (levelsSinceAd == -1) return playTimeSinceAd >= manager.interstitialTime;
        if (levelsSinceAd < manager.interstitialFirstShow) return false;
        if (levelsSinceAd == manager.interstitialFirstShow) return true;
        int extra = levelsSinceAd - manager.interstitialFirstShow;
        if (manager.useTimeWithFrequency)
            return playTimeSinceAd >= manager.interstitialTime && extra >= manager.interstitialFrequency;
        return playTimeSinceAd >= manager.interstitialTime || extra >= manager.interstitialFrequency;
    }

    /// <summary>Clears the pending rewarded callbacks and asks the SDK for an interstitial at the placement.</summary>
    public static void ShowInterstitial(string placement)
    {
        pendingOnRewarded = null;
        pendingOnFailed = null;
        try
        {
            // Partial: no SDK facade yet; the request is only written to the log.
            Log.Info("ZorvoManager: interstitial requested for '{0}'.", placement);
        }
        catch (Exception e)
        {
            Log.Error("ZorvoManager: showing an interstitial failed: {0}", e.Message);
        }
    }

    /// <summary>
    /// A rewarded ad for the placement: without connection the no-internet dialog, without a ready ad the caution
    /// dialog; otherwise the request is remembered and handed to the SDK.
    /// </summary>
    public static void ShowRewarded(string placement, Action? onRewarded, Action? onFailed)
    {
        if (!DeviceManager.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            return;
        }
        if (!IsRewardedReady(placement))
        {
            CommonUI.ShowCautionScreen(NoAdHead, "");
            return;
        }
        LastRewardedPlacement = placement;
        pendingOnRewarded = onRewarded;
        pendingOnFailed = onFailed;
        // Partial: no SDK facade yet, so no ad is shown (and none is ever ready).
    }

    /// <summary>Whether the SDK has a rewarded ad ready for the placement.</summary>
    // Partial: always false until the SDK facade exists.
    public static bool IsRewardedReady(string placement) => false;

    /// <summary>Sends an analytics event with its parameters.</summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var analytics = Instance.IsAlive() ? Instance.Engine.GetService<IAnalytics>() : null;
        if (analytics is null)
        {
            Log.Warning("ZorvoManager: no analytics service; event {0} dropped.", name);
            return;
        }
        analytics.LogEvent(name, parameters);
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        IsReviewMode = false;
        LastRewardedPlacement = null;
        pendingOnRewarded = null;
        pendingOnFailed = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Runs the reward callback of the last rewarded request (the SDK's reward event).</summary>
    internal static void RaiseRewarded() => pendingOnRewarded?.Invoke();

    /// <summary>Runs the cancel callback of the last rewarded request (the SDK's cancel event).</summary>
    internal static void RaiseRewardedCanceled() => pendingOnFailed?.Invoke();
}
