using PoseClash.Platform.Analytics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace ZorvoSdk.Ads;

public sealed class ZorvoManager : Component
{
    private const string NoAdHead = "未加载广告      ";

    // Partial: the SDK facade is not here yet. Nothing starts it, no remote configuration is applied (the four pacing
    // values stay at 0, so every set-up may show an interstitial), no ad is ever ready, the ad-event sound muting and
    // the banner are missing, and analytics go to the engine's analytics service instead of the SDK.

    private static Action? pendingOnRewarded;
    private static Action? pendingOnFailed;

    public static ZorvoManager? Instance { get; private set; }

    public static bool IsReviewMode { get; internal set; }

    // Every reward callback in the game compares this with its own placement before granting anything, because the
    // SDK's reward event carries no placement.
    public static string? LastRewardedPlacement { get; internal set; }

    public int interstitialTime { get; internal set; }

    public int interstitialFrequency { get; internal set; }

    public bool useTimeWithFrequency { get; internal set; }

    public int interstitialFirstShow { get; internal set; }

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

    // Partial: always false until the SDK facade exists.
    public static bool IsRewardedReady(string placement) => false;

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

    internal static void RaiseRewarded() => pendingOnRewarded?.Invoke();

    internal static void RaiseRewardedCanceled() => pendingOnFailed?.Invoke();
}
