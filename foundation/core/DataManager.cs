using System.Globalization;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// Data the rest of the system does not compute itself: packaged texts, text, image and video downloads with a local
/// file cache and retries, and parsers for downloaded lists (dates, number lists, enumeration names). All operations
/// are static; the download routines run on <see cref="Instance"/> and stop with it. Parsing never throws on bad
/// text: the value is logged and a default used. Invariant culture throughout. A second copy deactivates its own
/// object. Main thread only.
/// </summary>
public sealed partial class DataManager : Component
{
    private static ReadOnlySpan<byte> JfifSignature => new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46 };

    private static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static DataManager? Instance { get; private set; }

    /// <summary>
    /// The decimal integers of a comma-separated list; an empty text gives an empty list. A part that is not a number
    /// is logged and left out.
    /// </summary>
    public static List<int> StringToIntList(string value)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(value)) return list;
        foreach (var part in value.Split(','))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) list.Add(n);
            else Log.Warning("DataManager: '{0}' in the number list '{1}' is not a number; left out.", part, value);
        }
        return list;
    }

    /// <summary>The part after the last "/" (the whole text when there is none).</summary>
    public static string GetFileNameFromUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        int slash = url.LastIndexOf('/');
        return slash < 0 ? url : url[(slash + 1)..];
    }

    /// <summary>
    /// The date in the first tab-separated field of the first line: "yy.MM.dd" or "yy.MM.dd.HH" (two-digit years read
    /// by the invariant calendar: 21 is 2021). A text that is not such a date is logged and gives
    /// <c>default(DateTime)</c>.
    /// </summary>
    public static DateTime GetDateTime(string text)
    {
        var normalised = (text ?? "").Replace("\r\n", "\n", StringComparison.Ordinal);
        int lineEnd = normalised.IndexOf('\n');
        var line = lineEnd < 0 ? normalised : normalised[..lineEnd];
        int tab = line.IndexOf('\t');
        var field = tab < 0 ? line : line[..tab];
        var format = field.Split('.').Length == 3 ? "yy.MM.dd" : "yy.MM.dd.HH";
        if (DateTime.TryParseExact(field, format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var date)) return date;
        Log.Warning("DataManager: '{0}' is not a date of the form {1}; using {2:yyyy-MM-dd}.", field, format, default(DateTime));
        return default;
    }

    /// <summary>
    /// The value of <typeparamref name="T"/> whose name matches <paramref name="value"/> without regard to case or
    /// surrounding blanks, looked for in ascending order of value; the lowest value when none matches.
    /// </summary>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not an enumeration.</exception>
    public static T GetEnumFromString<T>(string value) where T : struct
    {
        if (!typeof(T).IsEnum) throw new ArgumentException("T must be an enumerated type");
        var names = Enum.GetNames(typeof(T));
        var values = (T[])Enum.GetValues(typeof(T));
        if (values.Length == 0) return default;
        var order = new int[values.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Enum.GetValues sorts by the unsigned bit pattern, which puts negative values last; sort by signed value.
        Array.Sort(order, (a, b) =>
        {
            int c = Numeric(values[a]).CompareTo(Numeric(values[b]));
            return c != 0 ? c : a.CompareTo(b);
        });
        var wanted = (value ?? "").Trim().ToLowerInvariant();
        foreach (int i in order)
            if (names[i].ToLowerInvariant() == wanted) return values[i];
        return values[order[0]];
    }

    /// <summary>
    /// True for a JPEG with a JFIF header (FF D8 FF E0 00 10 "JFIF") or a PNG; otherwise logs
    /// "Texture cannot be loaded" and returns false. Data shorter than the signature is not an image.
    /// </summary>
    public static bool CheckPngFile(ReadOnlySpan<byte> data)
    {
        if (data.StartsWith(JfifSignature) || data.StartsWith(PngSignature)) return true;
        Log.Warning("Texture cannot be loaded");
        return false;
    }

    /// <summary>The colour with its HSV value (brightness) halved, hue and saturation kept; alpha 1.</summary>
    public static Color ConvertColorValueInHalf(Color color) => ScaleValue(color, 0.5f);

    /// <summary>The colour with its HSV value multiplied by 1 − <paramref name="ratio"/>; alpha 1.</summary>
    public static Color ReduceColorValueByRatio(Color color, float ratio) => ScaleValue(color, 1f - ratio);

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // Hue and saturation depend only on the ratios of the channels, so scaling the HSV value scales every channel.
    private static Color ScaleValue(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, 1f);

    private static decimal Numeric<T>(T value) where T : struct =>
        Convert.ToDecimal(value, CultureInfo.InvariantCulture);
}
