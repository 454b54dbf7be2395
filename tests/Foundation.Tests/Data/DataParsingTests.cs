/*
 * Pins the static parsing and conversion helpers of DataManager, which are called here without a
 * scene. Theory rows pair an input with its expected result. For dates, number lists and image
 * headers, bad input must give a fallback result and a logged warning, which a LogRecorder created
 * before the call captures. An unknown enum name falls back to the lowest value, while a type that
 * is no enum throws.
 */
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Data;

public sealed class DataParsingTests
{
    public enum Kind
    {
        /// <summary>
        /// Lies below zero so that the fallback to the lowest value can be told from the type's
        /// default, which is Normal.
        /// </summary>
        None = -1,
        Normal = 0,
        Bonus = 1,
    }

    /// <summary>
    /// Two-digit years follow a pivot: 21 becomes 2021 and 99 becomes 1999. A fourth part is the
    /// hour, 0 if absent, and text after the first tab or line break is ignored.
    /// </summary>
    [Theory]
    [InlineData("21.03.05\tversion list", 2021, 3, 5, 0)]
    [InlineData("21.03.05.14\tversion list", 2021, 3, 5, 14)]
    [InlineData("21.03.05.14\r\nsecond line", 2021, 3, 5, 14)]
    [InlineData("99.12.31", 1999, 12, 31, 0)]
    public void GetDateTime_FirstFieldOfFirstLine_ParsesShortAndHourForms(string text, int year, int month, int day, int hour) =>
        Assert.Equal(new DateTime(year, month, day, hour, 0, 0), DataManager.GetDateTime(text));

    /// <summary>
    /// The second row has a valid date in its second field, which must not be used. The others fail
    /// on month 13, hour 99, the wrong separator or empty text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date\t21.03.05")]
    [InlineData("21.13.05")]
    [InlineData("21.03.05.99")]
    [InlineData("21-03-05")]
    public void GetDateTime_BadText_LogsAndGivesDefault(string text)
    {
        using var log = new LogRecorder();
        Assert.Equal(default, DataManager.GetDateTime(text));
        Assert.True(log.Contains(LogLevel.Warning, "is not a date"));
    }

    /// <summary>
    /// Empty text gives an empty list, not one bad part; order and duplicates are kept.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("4", new[] { 4 })]
    [InlineData("1,1,3", new[] { 1, 1, 3 })]
    [InlineData("-2,10", new[] { -2, 10 })]
    public void StringToIntList_DecimalParts(string text, int[] expected) =>
        Assert.Equal(expected, DataManager.StringToIntList(text));

    [Fact]
    public void StringToIntList_BadPart_IsLoggedAndLeftOut()
    {
        using var log = new LogRecorder();
        Assert.Equal(new[] { 1, 3 }, DataManager.StringToIntList("1,x,3"));
        // The trailing comma leaves an empty last part, which is dropped like any other bad part
        // while the numbers around it stay.
        Assert.Equal(new[] { 2 }, DataManager.StringToIntList("2,"));
        Assert.True(log.Contains(LogLevel.Warning, "not a number"));
    }

    [Theory]
    [InlineData("normal", Kind.Normal)]
    [InlineData("  NORMAL \t", Kind.Normal)]
    [InlineData("Bonus", Kind.Bonus)]
    [InlineData("boss", Kind.None)]
    [InlineData("", Kind.None)]
    public void GetEnumFromString_NameWithoutCase_ElseLowestValue(string text, Kind expected) =>
        Assert.Equal(expected, DataManager.GetEnumFromString<Kind>(text));

    [Fact]
    public void GetEnumFromString_NotAnEnum_Throws()
    {
        // The call compiles with int, so the type is checked at run time and not by a constraint.
        var e = Assert.Throws<ArgumentException>(() => DataManager.GetEnumFromString<int>("1"));
        Assert.Equal("T must be an enumerated type", e.Message);
    }

    [Theory]
    [InlineData("https://host/a/b/list.txt", "list.txt")]
    [InlineData("list.txt", "list.txt")]
    [InlineData("https://host/folder/", "")]
    public void GetFileNameFromUrl_PartAfterLastSlash(string url, string expected) =>
        Assert.Equal(expected, DataManager.GetFileNameFromUrl(url));

    /// <summary>
    /// The third row begins like the accepted JPEG but is of the Exif kind. The last two are
    /// shorter than a full signature and must give false without throwing.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0x00 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE1, 0x00, 0x10, 0x45, 0x78, 0x69, 0x66, 0x00 }, false)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E }, false)]
    [InlineData(new byte[0], false)]
    public void CheckPngFile_AcceptsPngAndJfifOnly(byte[] data, bool expected)
    {
        using var log = new LogRecorder();
        Assert.Equal(expected, DataManager.CheckPngFile(data));
        // The warning appears exactly when the data is refused.
        Assert.Equal(!expected, log.Contains(LogLevel.Warning, "Texture cannot be loaded"));
    }

    [Fact]
    public void ColourValue_HalvedOrReduced_KeepsHueAndSaturation_AlphaOne()
    {
        var c = new Color(0.8f, 0.4f, 0.2f, 0.3f);
        Assert.Equal(new Color(0.4f, 0.2f, 0.1f, 1f), DataManager.ConvertColorValueInHalf(c));
        // The ratio is the share taken away, so each channel is multiplied by 1 - 0.25 = 0.75 and
        // 0.8 becomes 0.6. One common factor keeps hue and saturation, and the alpha of 0.3 is
        // replaced by 1.
        var reduced = DataManager.ReduceColorValueByRatio(c, 0.25f);
        Assert.Equal(0.6f, reduced.R, 5);
        Assert.Equal(0.3f, reduced.G, 5);
        Assert.Equal(0.15f, reduced.B, 5);
        Assert.Equal(1f, reduced.A);
    }
}
