using System.Text;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Files;

namespace Tindale.Standard.Core;

/// <summary>
/// The text resources packaged with the library: the country lists and the two name lists of the names service,
/// by their conventional resource names. Thread-safe.
/// </summary>
public static class StandardTexts
{
    public const string CountryNames = "country_names";
    public const string CountryNamesHigh = "country_names_high";
    public const string EnglishNamesMake = "english_names_make";
    public const string EnglishNamesGenerated = "english_names_generated";

    private const string ResourcePrefix = "Tindale.Standard.Resources.";

    /// <summary>The packaged resource as a text asset named <paramref name="name"/>, or null (logged) when there is none.</summary>
    public static TextAsset? LoadAsset(string name) => Load(name) is { } text ? new TextAsset(name, text) : null;

    /// <summary>The text of the packaged resource <paramref name="name"/>, or null (logged) when there is none.</summary>
    public static string? Load(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        using var stream = typeof(StandardTexts).Assembly.GetManifestResourceStream(ResourcePrefix + name + ".txt");
        if (stream is null)
        {
            Log.Error("StandardTexts: no packaged text '{0}'.", name);
            return null;
        }
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
