using PoseClash.Platform.Clock;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// Visit bookkeeping in the settings store: first access, day counters, the last access (to the minute) and the
/// offline time since it. A second copy deactivates its own object. Main thread only.
/// </summary>
public sealed class AccessManager : Component
{
    private const string AccessDayNumKey = "AccessDayNum";
    private const string AccessDayInRowNumKey = "AccessDayInRowNum";
    private const string TodayRateAppKey = "TodayRateApp";
    private const string RateAppKey = "RateApp";
    private const string SocialKey = "Social";
    private const string FirstAccessKey = "FirstAccess";
    private const string LastAccessYearKey = "LastAccessYear";
    private const string LastAccessMonthKey = "LastAccessMonth";
    private const string LastAccessDayKey = "LastAccessDay";
    private const string LastAccessHourKey = "LastAccessHour";
    private const string LastAccessMinuteKey = "LastAccessMinute";

    private ILocalClock clock = new SystemLocalClock();

    public static AccessManager? Instance { get; private set; }

    /// <summary>Time from the last access to this run's start (may be negative when the clock was set back).</summary>
    public static TimeSpan OfflineTime { get; set; }

    /// <summary>The local time, from the engine's <see cref="ILocalClock"/> when one is registered.</summary>
    public static DateTime Now => Instance.IsAlive() ? Instance.clock.Now : DateTime.Now;

    private sealed class PlatformLocalClock(IClock clock) : ILocalClock
    {
        public DateTime Now => clock.Now;
    }

    public static bool FirstAccess
    {
        get => StoredSettings.Store.GetInt(FirstAccessKey, 1) != 0;
        set => StoredSettings.Store.SetInt(FirstAccessKey, value ? 1 : 0);
    }

    public static int AccessDayNum
    {
        get => StoredSettings.Store.GetInt(AccessDayNumKey, 0);
        set => StoredSettings.Store.SetInt(AccessDayNumKey, value);
    }

    public static int AccessDayInRowNum
    {
        get => StoredSettings.Store.GetInt(AccessDayInRowNumKey, 1);
        set => StoredSettings.Store.SetInt(AccessDayInRowNumKey, value);
    }

    public static bool TodayRateApp
    {
        get => StoredSettings.Store.GetInt(TodayRateAppKey, 0) != 0;
        set => StoredSettings.Store.SetInt(TodayRateAppKey, value ? 1 : 0);
    }

    public static bool RateApp
    {
        get => StoredSettings.Store.GetInt(RateAppKey, 0) != 0;
        set => StoredSettings.Store.SetInt(RateAppKey, value ? 1 : 0);
    }

    public static bool Social
    {
        get => StoredSettings.Store.GetInt(SocialKey, 0) != 0;
        set => StoredSettings.Store.SetInt(SocialKey, value ? 1 : 0);
    }

    public static int LastAccessYear
    {
        get => StoredSettings.Store.GetInt(LastAccessYearKey, PublishManager.ReleaseDate.Year);
        set => StoredSettings.Store.SetInt(LastAccessYearKey, value);
    }

    public static int LastAccessMonth
    {
        get => StoredSettings.Store.GetInt(LastAccessMonthKey, PublishManager.ReleaseDate.Month);
        set => StoredSettings.Store.SetInt(LastAccessMonthKey, value);
    }

    public static int LastAccessDay
    {
        get => StoredSettings.Store.GetInt(LastAccessDayKey, PublishManager.ReleaseDate.Day);
        set => StoredSettings.Store.SetInt(LastAccessDayKey, value);
    }

    public static int LastAccessHour
    {
        get => StoredSettings.Store.GetInt(LastAccessHourKey, 0);
        set => StoredSettings.Store.SetInt(LastAccessHourKey, value);
    }

    public static int LastAccessMinute
    {
        get => StoredSettings.Store.GetInt(LastAccessMinuteKey, 0);
        set => StoredSettings.Store.SetInt(LastAccessMinuteKey, value);
    }

    /// <summary>The stored last access as a local time (seconds 0); a stored value that is not a date reads as the release day's midnight.</summary>
    public static DateTime LastAccessDateTime
    {
        get
        {
            int year = LastAccessYear, month = LastAccessMonth, day = LastAccessDay, hour = LastAccessHour, minute = LastAccessMinute;
            try
            {
                return new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local);
            }
            catch (ArgumentOutOfRangeException)
            {
                Log.Error("AccessManager: stored last access {0}-{1}-{2} {3}:{4} is not a date; using the release day.", year, month, day, hour, minute);
                return PublishManager.ReleaseDate.Date;
            }
        }
    }

    /// <summary>Today's local midnight is later than the last access: the first start on a new calendar day.</summary>
    public static bool CheckAfterDayAccess => Now.Date > LastAccessDateTime;

    /// <summary>A new day, and less than a whole day lies between the last access and today's midnight.</summary>
    public static bool CheckVeryNextDayAccess => CheckAfterDayAccess && Now.Date - LastAccessDateTime < TimeSpan.FromDays(1);

    /// <summary>Stores the current local year, month, day, hour and minute as the last access.</summary>
    public static void UpdateLastAccess()
    {
        var now = Now;
        LastAccessYear = now.Year;
        LastAccessMonth = now.Month;
        LastAccessDay = now.Day;
        LastAccessHour = now.Hour;
        LastAccessMinute = now.Minute;
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        StoredSettings.Bind(Engine.Settings);
        clock = Engine.GetService<ILocalClock>() ?? ClockOf(Engine.GetService<IClock>()) ?? clock;
        if (!PublishManager.Instance.IsAlive())
            Log.Warning("AccessManager: created before the publishing settings; the built-in release date stands in for the first access.");
        OfflineTime = Now - LastAccessDateTime;
    }

    private static ILocalClock? ClockOf(IClock? platformClock) => platformClock is null ? null : new PlatformLocalClock(platformClock);

    protected override void OnStart()
    {
        if (Instance != this || !CheckAfterDayAccess) return;
        AccessDayInRowNum = CheckVeryNextDayAccess ? AccessDayInRowNum + 1 : 1;
        UpdateLastAccess();
        AccessDayNum += 1;
        TodayRateApp = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
