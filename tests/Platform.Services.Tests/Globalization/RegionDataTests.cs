/*
 * Checks the region names and culture list taken from ICU data, and a text comparison that ignores
 * accents. The lookup turns a two-letter code into an English name or null, and the culture list
 * carries the same names, so one test compares the two sources with each other. The results depend
 * on ICU being present, which has its own test.
 */
using System.Globalization;
using PoseClash.Platform.Globalization;

namespace PoseClash.Platform.Services.Tests.Globalization;

public sealed class RegionDataTests
{
    private readonly IcuRegionData regions = new();

    /// <summary>
    /// If ICU is missing, the name lookups cannot be relied on either; the message here tells the
    /// reader what to install or switch.
    /// </summary>
    [Fact]
    public void Icu_IsAvailable() => Assert.True(IcuRegionData.IsIcuAvailable, "Install libicu and keep invariant-globalisation mode off.");

    /// <summary>
    /// The "us" row shows that case does not matter. Names are compared exactly, including the
    /// accents and the typographic apostrophe in Côte d’Ivoire.
    /// </summary>
    [Theory]
    [InlineData("US", "United States")]
    [InlineData("us", "United States")]
    [InlineData("DE", "Germany")]
    [InlineData("FR", "France")]
    [InlineData("JP", "Japan")]
    [InlineData("KR", "South Korea")]
    [InlineData("GB", "United Kingdom")]
    [InlineData("BR", "Brazil")]
    [InlineData("RE", "Réunion")]
    [InlineData("CI", "Côte d’Ivoire")]
    [InlineData("EH", "Western Sahara")]
    public void EnglishRegionName_KnownCodes(string code, string name) => Assert.Equal(name, regions.GetEnglishRegionName(code));

    /// <summary>
    /// Covers wrong lengths, a digit, a full culture name, and QQ, which has the right shape but
    /// names no region.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("U")]
    [InlineData("USA")]
    [InlineData("1A")]
    [InlineData("en-US")]
    [InlineData("QQ")]
    public void EnglishRegionName_UnknownOrMalformed_IsNull(string code) => Assert.Null(regions.GetEnglishRegionName(code));

    [Fact]
    public void SpecificCultures_AreSpecificAndCarryEnglishRegionNames()
    {
        var cultures = regions.GetSpecificCultures();

        Assert.True(cultures.Count > 100);
        // A newly built CultureRegion can be found in the list only if the type compares by value.
        Assert.Contains(new CultureRegion("en-US", "US", "United States"), cultures);
        Assert.Contains(cultures, c => c.CultureName == "de-DE" && c.EnglishRegionName == "Germany");
        Assert.All(cultures, c => Assert.False(CultureInfo.GetCultureInfo(c.CultureName).IsNeutralCulture));
        // The second call must return the very same list, so it is built once and shared between
        // callers.
        Assert.Same(cultures, regions.GetSpecificCultures());
    }

    [Fact]
    public void SpecificCultures_NamesMatchTheRegionLookup()
    {
        // Region codes can also be three digits, such as 419, which the lookup does not accept, so
        // only two-character codes are compared.
        foreach (var c in regions.GetSpecificCultures().Where(c => c.RegionCode.Length == 2))
            Assert.Equal(c.EnglishRegionName, regions.GetEnglishRegionName(c.RegionCode));
    }

    /// <summary>
    /// Only marks are ignored: é matches e and Å matches A, but a straight apostrophe differs from
    /// a typographic one, and R differs from r.
    /// </summary>
    [Theory]
    [InlineData("Réunion", "Reunion", true)]
    [InlineData("Côte d’Ivoire", "Cote d’Ivoire", true)]
    [InlineData("Cote d'Ivoire", "Cote d’Ivoire", false)]
    [InlineData("Reunion", "reunion", false)]
    [InlineData("Åland Islands", "Aland Islands", true)]
    public void EqualsIgnoringMarks_IgnoresAccentsOnly(string a, string b, bool equal)
    {
        Assert.Equal(equal, CultureText.EqualsIgnoringMarks(a, b, CultureInfo.InvariantCulture));
        Assert.Equal(equal, CultureText.EqualsIgnoringMarks(a, b, CultureInfo.GetCultureInfo("en-US")));
    }
}
