/*
 * Checks how IoGameManager draws player names and countries, remembers used names in the settings,
 * and finds country flags. Many tests build their scene through the Names helper, which swaps the
 * four lists for short ones so that results can be worked out by hand; others read the packaged
 * lists. Draws are random, so they are repeated hundreds of times and judged by the set of results
 * or by wide ranges. The static IoGameManager members answer for the scene just built, so tests
 * that draw or read its lists create the scene first.
 */
using System.Text.RegularExpressions;
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Files;
using PoseClash.Platform.Settings;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Foundation.Tests.Data;

public sealed partial class NameServiceTests
{
    [Fact]
    public void GeneratedName_IsPlayerAndFiveLettersOrDigitsUpToEight()
    {
        using var studio = new StudioScene();
        var seen = new HashSet<char>();
        for (int i = 0; i < 300; i++)
        {
            var name = IoGameManager.GenerateRandomName();
            Assert.Matches(GeneratedPattern(), name);
            // Index 6 skips the six letters of "Player", leaving the five random characters.
            foreach (char c in name[6..]) seen.Add(c);
        }
        // 300 names give 1500 characters over 35 symbols, about 43 of each if drawn evenly. The
        // absence of 9 is therefore no accident, and 8 and z show that both ranges reach their
        // upper end.
        Assert.DoesNotContain('9', seen);
        Assert.Contains('8', seen);
        Assert.Contains('z', seen);
    }

    [Fact]
    public void RandomName_FromNineCharacterNames_IsCutToElevenCharacters()
    {
        using var studio = Names(made: "Ninechars", generated: "Ninechars");
        var forms = new HashSet<string>();
        for (int i = 0; i < 400; i++)
        {
            var name = IoGameManager.GetRandomName();
            // Eleven leaves a nine-character name room for two characters of its suffix.
            Assert.True(name.Length <= 11, name);
            // "Player" plus five characters is already eleven long, so these names fit the limit
            // and have no cut suffix to classify.
            if (name.StartsWith("Player", StringComparison.Ordinal)) continue;
            Assert.Matches(CutPattern(), name);
            // The cut hides the full suffix, so the character at index 9 tells the forms apart:
            // "Ninechars_42" becomes "Ninechars_4", while "Ninechars1234" becomes "Ninechars12".
            forms.Add(name.Length == 9 ? "bare" : name[9] == '_' ? "two digits" : "four digits");
        }
        Assert.Equal(new HashSet<string> { "bare", "two digits", "four digits" }, forms);
    }

    [Fact]
    public void MadeNames_AreHandedOutWithoutRepetition_AndAThirdDrawOfTwoStartsANewCycle()
    {
        using var studio = Names(made: "Ace\nBolt", generated: "Cato");
        Assert.Equal(new[] { 0, 1 }, IoGameManager.UnusedNameMake);
        IoGameManager.AddUsedNameMake(1);
        IoGameManager.AddUsedNameMake(0);
        // Once both indices are used, UsedNameMake still lists them in order of use, but the
        // unused list reads full again, so the next draw has names to choose from.
        Assert.Equal("1,0", IoGameManager.UsedNameMake);
        Assert.Equal(new[] { 0, 1 }, IoGameManager.UnusedNameMake);
        // The default "x" would come back if the key were missing, so this check needs a value
        // that was really stored.
        Assert.Equal("", studio.Settings.GetString("UsedNameMake", "x"));
    }

    [Fact]
    public void StoredUsedIndices_AreTakenOutOnce_AndBadEntriesAreIgnored()
    {
        var settings = new MemorySettingsStore();
        // The repeated 1 removes index 1 once and leaves 0 and 2. In the other list "x" is not a
        // number and is skipped, while 2 is still removed, leaving 0 and 1.
        settings.SetString("UsedNameMake", "1,1");
        settings.SetString("UsedNameGenerated", "x,2");
        using var studio = Names(made: "A\nB\nC", generated: "D\nE\nF", settings: settings);
        Assert.Equal(new[] { 0, 2 }, IoGameManager.UnusedNameMake);
        Assert.Equal(new[] { 0, 1 }, IoGameManager.UnusedNameGenerated);
    }

    [Fact]
    public void UsedNames_SurviveARestart()
    {
        var settings = new MemorySettingsStore();
        // The first scene is disposed before the second is built, so the settings store is the one
        // thing that carries the used index 2 across.
        using (var first = Names(made: "A\nB\nC", generated: "D", settings: settings))
            IoGameManager.AddUsedNameMake(2);
        using var second = Names(made: "A\nB\nC", generated: "D", settings: settings);
        Assert.Equal(new[] { 0, 1 }, IoGameManager.UnusedNameMake);
    }

    [Fact]
    public void ListReaders_CountryLinesKeepEmptyOnes_NameRowsStopAtTheFirstEmptyName()
    {
        // Splitting at line breaks gives four entries, with the carriage return removed from
        // "France"; the blank line and the end after the last break both count.
        Assert.Equal(new[] { "France", "", "Japan", "" }, IoGameManager.LoadCountryNames("France\r\n\nJapan\n"));
        // The name is the text before the first tab. The row "\tx" has an empty name and ends the
        // reading, so "Cid" is not reached.
        Assert.Equal(new[] { "Ann", "Bob" }, IoGameManager.LoadEnglishNamesInRow("Ann\t1\r\nBob\n\tx\nCid"));
    }

    [Fact]
    public void RandomCountry_IsTheDeviceCountryOrAFrequentOne_OrAnotherListedOne()
    {
        // The device country DE gives "Germany", which is in neither list, so its count measures
        // the device branch alone. Chile is the one listed country that is not frequent, so it
        // measures the branch for other countries.
        using var studio = Names(countries: "Japan\nFrance\nChile", high: "Japan\nFrance", configure: s => s.Services.Android.LocaleCountry = "DE");
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 1000; i++)
        {
            var country = IoGameManager.GetRandomCountryName();
            counts[country] = counts.GetValueOrDefault(country) + 1;
        }
        Assert.Equal(new[] { "Chile", "France", "Germany", "Japan" }, counts.Keys.Order());
        // The ranges centre on 300 and 100 of 1000 draws, three tenths for the device country and
        // one tenth for another listed one; the rest falls to Japan and France. Changing those
        // shares means changing these bounds.
        Assert.InRange(counts["Germany"], 240, 360);
        Assert.InRange(counts["Chile"], 60, 140);
    }

    [Fact]
    public void RandomCountry_EndsWhenEveryOtherCountryIsAFrequentOne()
    {
        using var studio = Names(countries: "Japan\nFrance", high: "France\nJapan");
        // Both listed countries are frequent, so the branch that looks for another one has no
        // candidate. A draw that kept retrying there would hang this loop.
        for (int i = 0; i < 300; i++) Assert.Contains(IoGameManager.GetRandomCountryName(), new[] { "Japan", "France", "Germany" });
    }

    [Fact]
    public void CountryFileEndingWithALineBreak_YieldsAnEmptyCountry_ThatCanBeDrawn()
    {
        using var studio = Names(countries: "Chile\n", high: "Japan");
        Assert.Equal(new[] { "Chile", "" }, IoGameManager.CountryNames);
        var drawn = Enumerable.Range(0, 600).Select(_ => IoGameManager.GetRandomCountryName()).ToHashSet();
        // Chile and the empty entry are the two listed countries that are not frequent. If about a
        // tenth of the draws go to that branch, 600 draws choose between them about 60 times.
        Assert.Contains("", drawn);
    }

    [Fact]
    public void PackagedLists_AreUsedWhenTheSceneSetsNone_AndEveryCountryIsARuntimeRegionName()
    {
        using var studio = new StudioScene();
        var runtime = DeviceManager.GetCountryList().ToHashSet();
        Assert.True(IoGameManager.CountryNames.Count > 200);
        // A line break at the end of the packaged country file would add an empty entry and fail
        // here.
        Assert.DoesNotContain("", IoGameManager.CountryNames);
        Assert.All(IoGameManager.CountryNames, c => Assert.Contains(c, runtime));
        Assert.All(IoGameManager.CountryNamesHigh, c => Assert.Contains(c, IoGameManager.CountryNames));
        // The accents and the curly apostrophe survive only if the packaged text is decoded with
        // the right encoding.
        Assert.Contains("Réunion", IoGameManager.CountryNames);
        Assert.Contains("Côte d’Ivoire", IoGameManager.CountryNames);
        Assert.True(IoGameManager.EnglishNamesMake.Count >= 100);
        Assert.True(IoGameManager.EnglishNamesGenerated.Count >= 200);
        Assert.All(IoGameManager.EnglishNamesGenerated, n => Assert.DoesNotContain('\t', n));
    }

    [Fact]
    public void EveryTwoLetterRegionOfTheRuntime_IsAPackagedCountryWithAFlag()
    {
        using var studio = new StudioScene(configure: s => s.Names.flagSheet = CountryFlags.CreateSheet(StandardTexts.Load(StandardTexts.CountryNames)!.Split('\n')));
        // The length filter drops regions whose code is not two characters, and the set folds the
        // many cultures of one region into a single name.
        var regions = studio.Services.Regions.GetSpecificCultures().Where(c => c.RegionCode.Length == 2).Select(c => c.EnglishRegionName).ToHashSet();
        Assert.All(regions, r => Assert.Contains(r, IoGameManager.CountryNames));
        Assert.All(IoGameManager.CountryNames, c => Assert.NotNull(IoGameManager.GetCountryFlag(c)));
        Assert.Equal(IoGameManager.CountryNames.Count, IoGameManager.Flags.Count);
    }

    /// <summary>
    /// The sheet is built from accented names, yet its sprites carry plain ones, so the look-up has
    /// to drop accents from the name it is given. The curly apostrophe is kept on both sides.
    /// </summary>
    [Theory]
    [InlineData("Réunion", "Reunion")]
    [InlineData("Reunion", "Reunion")]
    [InlineData("Côte d’Ivoire", "Cote d’Ivoire")]
    [InlineData("Cote d’Ivoire", "Cote d’Ivoire")]
    [InlineData("Japan", "Japan")]
    public void CountryFlag_AccentedNamesFindTheirPlainFlag(string country, string flag)
    {
        using var studio = new StudioScene(configure: s => s.Names.flagSheet = CountryFlags.CreateSheet(new[] { "Réunion", "Côte d’Ivoire", "Japan" }));
        Assert.Equal(flag, IoGameManager.GetCountryFlag(country)!.Name);
    }

    /// <summary>
    /// The last case has a straight apostrophe where the sheet has a curly one: accents are folded
    /// but punctuation is not, so no flag is found.
    /// </summary>
    [Theory]
    [InlineData("Atlantis")]
    [InlineData("")]
    [InlineData("Cote d'Ivoire")]
    public void CountryFlag_WithoutAFlag_IsNone(string country)
    {
        using var studio = new StudioScene(configure: s => s.Names.flagSheet = CountryFlags.CreateSheet(new[] { "Côte d’Ivoire" }));
        Assert.Null(IoGameManager.GetCountryFlag(country));
    }

    [Fact]
    public void SceneTextAssets_TakePrecedenceOverThePackagedLists()
    {
        // Just one list is set here, which shows that a scene can replace a single list without
        // supplying the others.
        using var studio = new StudioScene(configure: s => s.Names.CountryNamesHighFile = new TextAsset("country_names_high", "Chile"));
        Assert.Equal(new[] { "Chile" }, IoGameManager.CountryNamesHigh);
    }

    /// <summary>
    /// Builds a scene with short lists, one entry per line of text. The caller's configure runs
    /// last, so it can still replace a list set here.
    /// </summary>
    private static StudioScene Names(string made = "Ace", string generated = "Arlo", string countries = "Japan", string high = "Japan",
        MemorySettingsStore? settings = null, Action<StudioScene>? configure = null) =>
        new(settings, configure: s =>
        {
            s.Names.EnglishNamesMakeFile = new TextAsset("english_names_make", made);
            s.Names.EnglishNamesGeneratedFile = new TextAsset("english_names_generated", generated);
            s.Names.CountryNamesFile = new TextAsset("country_names", countries);
            s.Names.CountryNamesHighFile = new TextAsset("country_names_high", high);
            configure?.Invoke(s);
        });

    [GeneratedRegex("^Player[a-z0-8]{5}$")]
    private static partial Regex GeneratedPattern();

    /// <summary>
    /// Accepts the bare name, an underscore with one digit, or two digits: what remains of a suffix
    /// after the cut at eleven characters.
    /// </summary>
    [GeneratedRegex("^Ninechars(_[0-9]|[0-9]{2})?$")]
    private static partial Regex CutPattern();
}
