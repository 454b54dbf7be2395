using System.Globalization;
using System.Text;
using PoseClash.Platform.Files;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// Identities for computer opponents and the player's profile: random names drawn without repetition from two name
/// lists, random countries weighted towards a list of frequent countries, and country flags. The lists come from the
/// four text resources of the scene; for a resource the scene leaves unset, its plain-text field when that is set,
/// else the library's packaged list (<see cref="StandardTexts"/>). A second copy deactivates its own object. Main thread only.
/// </summary>
public sealed partial class IoGameManager : Component
{
    private const string UsedNameMakeKey = "UsedNameMake";
    private const string UsedNameGeneratedKey = "UsedNameGenerated";
    private const int MaxNameLength = 11;

    [EditorField] public TextAsset? CountryNamesFile;
    [EditorField] public TextAsset? CountryNamesHighFile;
    [EditorField] public TextAsset? EnglishNamesMakeFile;
    [EditorField] public TextAsset? EnglishNamesGeneratedFile;

    // Lists authored as plain text in scene data; each stands in for its resource when that is unset.
    [EditorField] public string countryNamesText = "";
    [EditorField] public string countryNamesHighText = "";
    [EditorField] public string englishNamesMakeText = "";
    [EditorField] public string englishNamesGeneratedText = "";

    private static List<int>? unusedNameMake;
    private static List<int>? unusedNameGenerated;

    public static IoGameManager? Instance { get; private set; }

    public static List<string> CountryNames { get; private set; } = new();

    public static List<string> CountryNamesHigh { get; private set; } = new();

    public static List<string> EnglishNamesMake { get; private set; } = new();

    public static List<string> EnglishNamesGenerated { get; private set; } = new();

    public static string UsedNameMake
    {
        get => StoredSettings.Store.GetString(UsedNameMakeKey, "");
        set => StoredSettings.Store.SetString(UsedNameMakeKey, value);
    }

    public static string UsedNameGenerated
    {
        get => StoredSettings.Store.GetString(UsedNameGeneratedKey, "");
        set => StoredSettings.Store.SetString(UsedNameGeneratedKey, value);
    }

    /// <summary>The free indices of <see cref="EnglishNamesMake"/>, refilled (and the stored key cleared) when empty.</summary>
    public static List<int> UnusedNameMake => FreeIndices(ref unusedNameMake, EnglishNamesMake, UsedNameMakeKey);

    public static List<int> UnusedNameGenerated => FreeIndices(ref unusedNameGenerated, EnglishNamesGenerated, UsedNameGeneratedKey);

    private static GameRandom Random =>
        Instance.IsAlive() ? Instance.Engine.Random : throw new InvalidOperationException("IoGameManager needs a live instance in the scene.");

    /// <summary>Every line of the text, empty ones included.</summary>
    public static List<string> LoadCountryNames(string text) => new(Normalise(text).Split('\n'));

    /// <summary>The part before the first tab of each line, up to the first line whose part is empty.</summary>
    public static List<string> LoadEnglishNamesInRow(string text)
    {
        var names = new List<string>();
        foreach (var line in Normalise(text).Split('\n'))
        {
            int tab = line.IndexOf('\t');
            var name = tab < 0 ? line : line[..tab];
            if (name.Length == 0) break;
            names.Add(name);
        }
        return names;
    }

    public static void AddUsedNameMake(int num) => AddUsed(UnusedNameMake, UsedNameMakeKey, num);

    public static void AddUsedNameGenerated(int num) => AddUsed(UnusedNameGenerated, UsedNameGeneratedKey, num);

    /// <summary>A name for a computer opponent, at most 11 characters.</summary>
    public static string GetRandomName()
    {
        var random = Random;
        int r = random.Range(0, 100);
        if (r < 50) return GenerateRandomName();
        bool fromMade = r < 60;
        var names = fromMade ? EnglishNamesMake : EnglishNamesGenerated;
        // An empty list (no text authored) has nothing to draw; the generated form stands in.
        if (names.Count == 0) return GenerateRandomName();
        var free = fromMade ? UnusedNameMake : UnusedNameGenerated;
        int index = free[random.Range(0, free.Count)];
        if (fromMade) AddUsedNameMake(index);
        else AddUsedNameGenerated(index);
        var name = new StringBuilder(names[index]);
        int s = random.Range(0, 100);
        if (s < 10)
        {
            name.Append('_');
            AppendDigits(name, random, 2);
        }
        else if (s < 40)
        {
            AppendDigits(name, random, 4);
        }
        return name.Length > MaxNameLength ? name.ToString(0, MaxNameLength) : name.ToString();
    }

    /// <summary>"Player" followed by five lowercase letters or digits 0..8.</summary>
    public static string GenerateRandomName()
    {
        var random = Random;
        var name = new StringBuilder("Player", MaxNameLength);
        for (int i = 0; i < 5; i++)
            name.Append(random.Range(0, 2) == 1 ? (char)('a' + random.Range(0, 26)) : (char)('0' + random.Range(0, 9)));
        return name.ToString();
    }

    /// <summary>The device country (30 %), a frequent country (60 %) or another listed country (10 %).</summary>
    public static string GetRandomCountryName()
    {
        var random = Random;
        int r = random.Range(0, 100);
        if (r < 30 || CountryNamesHigh.Count == 0) return DeviceManager.CountryName;
        if (r < 90) return CountryNamesHigh[random.Range(0, CountryNamesHigh.Count)];
        // Only draw from the full list when it holds a country the frequent list lacks, or this would never end.
        if (!CountryNames.Exists(c => !CountryNamesHigh.Contains(c))) return CountryNamesHigh[random.Range(0, CountryNamesHigh.Count)];
        while (true)
        {
            var country = CountryNames[random.Range(0, CountryNames.Count)];
            if (!CountryNamesHigh.Contains(country)) return country;
        }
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
        CountryNames = LoadCountryNames(ListText(CountryNamesFile, countryNamesText, StandardTexts.CountryNames));
        CountryNamesHigh = LoadCountryNames(ListText(CountryNamesHighFile, countryNamesHighText, StandardTexts.CountryNamesHigh));
        EnglishNamesMake = LoadEnglishNamesInRow(ListText(EnglishNamesMakeFile, englishNamesMakeText, StandardTexts.EnglishNamesMake));
        EnglishNamesGenerated = LoadEnglishNamesInRow(ListText(EnglishNamesGeneratedFile, englishNamesGeneratedText, StandardTexts.EnglishNamesGenerated));
        unusedNameMake = null;
        unusedNameGenerated = null;
        LoadFlags();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        ClearFlags();
    }

    private static string ListText(TextAsset? file, string authored, string packagedName) =>
        file?.Text ?? (authored.Length > 0 ? authored : StandardTexts.Load(packagedName) ?? "");

    private static void AppendDigits(StringBuilder name, GameRandom random, int count)
    {
        for (int i = 0; i < count; i++) name.Append((char)('0' + random.Range(0, 10)));
    }

    private static string Normalise(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal);

    private static List<int> FreeIndices(ref List<int>? free, List<string> names, string key)
    {
        if (free is null)
        {
            var used = DataManager.StringToIntList(StoredSettings.Store.GetString(key, ""));
            free = new List<int>(names.Count);
            for (int i = 0; i < names.Count; i++)
            {
                if (used.Remove(i)) continue;
                free.Add(i);
            }
        }
        if (free.Count == 0)
        {
            StoredSettings.Store.SetString(key, "");
            for (int i = 0; i < names.Count; i++) free.Add(i);
        }
        return free;
    }

    private static void AddUsed(List<int> free, string key, int num)
    {
        free.Remove(num);
        var stored = StoredSettings.Store.GetString(key, "");
        var text = num.ToString(CultureInfo.InvariantCulture);
        StoredSettings.Store.SetString(key, stored.Length == 0 ? text : stored + "," + text);
    }
}
