using PoseClash.Platform.Globalization;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace Tindale.Standard.Core;

public sealed partial class IoGameManager
{
    /// <summary>The flag form of the two country names whose runtime names carry accents.</summary>
    public const string ReunionFlagName = "Reunion";
    public const string CoteDIvoireFlagName = "Cote d’Ivoire";

    /// <summary>The country flags, one sprite per country named by its English name.</summary>
    [EditorField] public SpriteSheet? flagSheet;

    private static Sprite[] flags = Array.Empty<Sprite>();
    private static readonly Dictionary<string, Sprite> flagList = new(StringComparer.Ordinal);

    /// <summary>Every sprite of the flag sheet.</summary>
    public static IReadOnlyList<Sprite> Flags => flags;

    /// <summary>
    /// The flag of <paramref name="countryName"/>, or null when there is none. "Réunion" and "Côte d’Ivoire" (compared
    /// in the current culture, ignoring accents) find the flags named <see cref="ReunionFlagName"/> and
    /// <see cref="CoteDIvoireFlagName"/>.
    /// </summary>
    public static Sprite? GetCountryFlag(string countryName)
    {
        if (string.IsNullOrEmpty(countryName)) return null;
        var key = CultureText.EqualsIgnoringMarks(countryName, ReunionFlagName) ? ReunionFlagName
            : CultureText.EqualsIgnoringMarks(countryName, CoteDIvoireFlagName) ? CoteDIvoireFlagName
            : countryName;
        return flagList.TryGetValue(key, out var flag) ? flag : null;
    }

    private static void ClearFlags()
    {
        flags = Array.Empty<Sprite>();
        flagList.Clear();
    }

    private void LoadFlags()
    {
        flagList.Clear();
        if (flagSheet is null)
        {
            flags = Array.Empty<Sprite>();
            return;
        }
        flags = flagSheet.Sprites.ToArray();
        foreach (var sprite in flags) flagList[sprite.Name.Replace("(Clone)", "", StringComparison.Ordinal)] = sprite;
    }
}
