using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// The publishing settings of this game. Holds the release date, which the access manager uses as the first
/// "last access". A second copy deactivates its own object.
/// </summary>
public sealed class PublishManager : Component
{
    // Partial: only the release date is kept; the web locations, store and social pages and their open
    // operations are not here yet.
    private const int DefaultReleaseYear = 2021;
    private const int DefaultReleaseMonth = 3;
    private const int DefaultReleaseDay = 1;

    [EditorField] public int releaseYear = DefaultReleaseYear;
    [EditorField] public int releaseMonth = DefaultReleaseMonth;
    [EditorField] public int releaseDay = DefaultReleaseDay;
    [EditorField] public int releaseHour;

    private DateTime releaseDate = new(DefaultReleaseYear, DefaultReleaseMonth, DefaultReleaseDay, 0, 0, 0, DateTimeKind.Local);

    public static PublishManager? Instance { get; private set; }

    /// <summary>The release date (local, minutes 0) of the live manager, or the built-in date when there is none.</summary>
    public static DateTime ReleaseDate => Instance.IsAlive()
        ? Instance.releaseDate
        : new DateTime(DefaultReleaseYear, DefaultReleaseMonth, DefaultReleaseDay, 0, 0, 0, DateTimeKind.Local);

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
            PoseClash.Platform.Diagnostics.Log.Error("PublishManager: release date {0}-{1}-{2} {3}h is not a date; using the built-in one.",
                releaseYear, releaseMonth, releaseDay, releaseHour);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
