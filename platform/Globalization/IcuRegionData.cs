using System.Globalization;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Globalization;

/// <summary>
/// <see cref="IRegionData"/> over .NET's globalisation data, which comes from ICU (libicu). Invariant-globalisation mode
/// must stay off: in it every culture is the invariant one and there are no region names.
/// </summary>
public sealed class IcuRegionData : IRegionData
{
    private IReadOnlyList<CultureRegion>? cultures;
    private Dictionary<string, string>? namesByCode;

    /// <summary>True when culture data is available (ICU loaded, invariant mode off).</summary>
    public static bool IsIcuAvailable
    {
        get
        {
            try
            {
                return new CultureInfo("fr-FR").CompareInfo.Compare("é", "e", CompareOptions.IgnoreNonSpace) == 0
                    && new RegionInfo("DE").EnglishName == "Germany";
            }
            catch (Exception e) when (e is CultureNotFoundException or ArgumentException)
            {
                return false;
            }
        }
    }

    public string? GetEnglishRegionName(string twoLetterRegionCode)
    {
        if (twoLetterRegionCode is not { Length: 2 } || !char.IsAsciiLetter(twoLetterRegionCode[0]) || !char.IsAsciiLetter(twoLetterRegionCode[1])) return null;
        var code = twoLetterRegionCode.ToUpperInvariant();
        // The regions of the specific cultures come first, so the names match the culture list; a few codes (such as
        // "EH") are also read as language names by RegionInfo and would not be found through it.
        namesByCode ??= BuildNames(GetSpecificCultures());
        if (namesByCode.TryGetValue(code, out var name)) return name;
        try
        {
            var region = new RegionInfo(code);
            return string.Equals(region.TwoLetterISORegionName, twoLetterRegionCode, StringComparison.OrdinalIgnoreCase) ? region.EnglishName : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public IReadOnlyList<CultureRegion> GetSpecificCultures() => cultures ??= Build();

    private static Dictionary<string, string> BuildNames(IReadOnlyList<CultureRegion> list)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var c in list) names.TryAdd(c.RegionCode, c.EnglishRegionName);
        return names;
    }

    private static IReadOnlyList<CultureRegion> Build()
    {
        var list = new List<CultureRegion>();
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            if (culture.Name.Length == 0) continue;
            try
            {
                var region = new RegionInfo(culture.Name);
                list.Add(new CultureRegion(culture.Name, region.TwoLetterISORegionName, region.EnglishName));
            }
            catch (ArgumentException)
            {
                // A culture without region data has no country to list.
            }
        }
        if (list.Count == 0) Log.Error("Globalisation: no specific cultures; is libicu installed and invariant mode off?");
        return list;
    }
}
