namespace PoseClash.Platform.Globalization;

/// <summary>
/// Region data of the runtime (ICU): English region names and the specific cultures. Reach it with
/// <c>Engine.GetService&lt;IRegionData&gt;()</c>. Answers do not depend on the machine's current culture.
/// </summary>
public interface IRegionData
{
    /// <summary>The English name of the region with the two-letter code (any case), or null for an unknown or malformed code.</summary>
    string? GetEnglishRegionName(string twoLetterRegionCode);

    /// <summary>Every specific culture the runtime knows, in the runtime's enumeration order.</summary>
    IReadOnlyList<CultureRegion> GetSpecificCultures();
}
