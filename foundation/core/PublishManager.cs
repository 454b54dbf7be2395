using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Net;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.UI;

namespace Tindale.Standard.Core;

/// <summary>
/// The publishing settings of this game: release date (the first "last access" of the access manager), the studio's
/// web locations, the store and social pages and the operations that open them. Create it before the access manager.
/// A second copy deactivates its own object. Main thread only.
/// </summary>
public sealed class PublishManager : Component
{
    public const string AndroidDeveloperStore = "market://dev?id=Tindale+Standard+Games";
    public const string IosDeveloperStore = "https://apps.apple.com/developer/tindale-standard-games/id0000000000";
    public const string FacebookPage = "https://www.facebook.com/tindale.standard.games";
    public const string InstagramPage = "https://www.instagram.com/tindale.standard.games";
    public const string TwitterPage = "https://twitter.com/tindale_games";
    public const string PolicyPage = "https://www.tindale-games.example/privacy-policy/";
    public const string AndroidStorePrefix = "market://details?id=";
    public const string IosStorePrefix = "https://apps.apple.com/app/id";

    private const int DefaultReleaseYear = 2021;
    private const int DefaultReleaseMonth = 3;
    private const int DefaultReleaseDay = 1;

    [EditorField] public int releaseYear = DefaultReleaseYear;
    [EditorField] public int releaseMonth = DefaultReleaseMonth;
    [EditorField] public int releaseDay = DefaultReleaseDay;
    [EditorField] public int releaseHour;
    /// <summary>The studio's web address, without a trailing "/".</summary>
    [EditorField] public string domain = "https://www.tindale-games.example";
    /// <summary>Folder under <see cref="domain"/> of the studio's shared downloads (the house-ad lists).</summary>
    [EditorField] public string controllerFolder = "controller";
    /// <summary>Folder under <see cref="domain"/> of this game's downloads.</summary>
    [EditorField] public string gameFolder = "poseclash";
    [EditorField] public string androidProductPage = AndroidStorePrefix + "com.poseclash.game";
    [EditorField] public string iosProductPage = "";

    private static readonly DateTime DefaultReleaseDate = new(DefaultReleaseYear, DefaultReleaseMonth, DefaultReleaseDay, 0, 0, 0, DateTimeKind.Local);

    private DateTime releaseDate = DefaultReleaseDate;

    public static PublishManager? Instance { get; private set; }

    /// <summary>The release date (local, minutes 0) of the live manager, or the built-in date when there is none.</summary>
    public static DateTime ReleaseDate => Instance.IsAlive() ? Instance.releaseDate : DefaultReleaseDate;

    public static string Domain => Require().domain;

    public static string ControllerFolder => Require().controllerFolder;

    public static string GameFolder => Require().gameFolder;

    /// <summary>Opens this game's store page (no connectivity check).</summary>
    public static void OpenProductPage() => Open(Require().androidProductPage);

    /// <summary>Opens the studio's store page (no connectivity check).</summary>
    public static void OpenDeveloperStore()
    {
        Require();
        Open(AndroidDeveloperStore);
    }

    /// <summary>Opens the page when connected (true); otherwise shows the no-internet dialog (false).</summary>
    public static bool OpenFacebookPage() => OpenOnline(FacebookPage);

    public static bool OpenInstagramPage() => OpenOnline(InstagramPage);

    public static bool OpenTwitterPage() => OpenOnline(TwitterPage);

    /// <summary>Opens the privacy page when connected; otherwise shows the no-internet dialog.</summary>
    public static void OpenPolicyPage() => OpenOnline(PolicyPage);

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        try
        {
            releaseDate = new DateTime(releaseYear, releaseMonth, releaseDay, releaseHour, 0, 0, DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Error("PublishManager: release date {0}-{1}-{2} {3}h is not a date; using the built-in one.",
                releaseYear, releaseMonth, releaseDay, releaseHour);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static bool OpenOnline(string url)
    {
        Require();
        if (!DeviceManager.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            return false;
        }
        Open(url);
        return true;
    }

    private static void Open(string url)
    {
        var opener = Require().Engine.GetService<IUrlOpener>();
        if (opener is null)
        {
            Log.Warning("PublishManager: no URL opener; '{0}' not opened.", url);
            return;
        }
        opener.Open(url);
    }

    private static PublishManager Require() =>
        Instance.IsAlive() ? Instance : throw new InvalidOperationException("The publishing settings need a live PublishManager in the scene.");
}
