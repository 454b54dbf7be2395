using System.Globalization;

namespace PoseClash.Platform.Globalization;

/// <summary>Culture-aware text comparison that ignores accents and other non-spacing marks ("Réunion" equals "Reunion").</summary>
public static class CultureText
{
    /// <summary>Compares in <paramref name="culture"/> (the current culture when null), ignoring non-spacing marks.</summary>
    public static int CompareIgnoringMarks(string? a, string? b, CultureInfo? culture = null) =>
        (culture ?? CultureInfo.CurrentCulture).CompareInfo.Compare(a, b, CompareOptions.IgnoreNonSpace);

    public static bool EqualsIgnoringMarks(string? a, string? b, CultureInfo? culture = null) => CompareIgnoringMarks(a, b, culture) == 0;
}
