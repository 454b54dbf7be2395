/*
 * Pins what DeviceManager derives from the emulated screen and application state. Sizes,
 * orientation and dpi go in through EngineOptions or the configure callback, because the
 * measurements are taken while StudioScene is being built; pause and focus are changed afterwards.
 * Results are read from static properties, and Classify folds the four size-class flags into one
 * ScreenClass so that a theory row can name the expected class.
 */
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform;
using PoseClash.Platform.App;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Core;

public sealed class ScreenMeasurementTests
{
    public enum ScreenClass
    {
        /// <summary>
        /// Means that no flag is set, as happens with a height of zero.
        /// </summary>
        None,
        Standard,
        Galaxy,
        GalaxyTab,
        Ipad,
    }

    /// <summary>
    /// The class follows height over width. The rows fix an inclusive lower edge for GalaxyTab:
    /// 1450/1000 = 1.45 is GalaxyTab, 1449/1000 is Ipad. They also show 1.6 as GalaxyTab, 1.7 and
    /// 1.78 as Standard, and 1.9 and 2.17 as Galaxy.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, ScreenClass.Galaxy)]
    [InlineData(1080, 1920, ScreenClass.Standard)]
    [InlineData(1536, 2048, ScreenClass.Ipad)]
    [InlineData(1200, 1920, ScreenClass.GalaxyTab)]
    [InlineData(1000, 1700, ScreenClass.Standard)]
    [InlineData(1000, 1900, ScreenClass.Galaxy)]
    [InlineData(1000, 1450, ScreenClass.GalaxyTab)]
    [InlineData(1000, 1449, ScreenClass.Ipad)]
    [InlineData(1080, 0, ScreenClass.None)]
    public void Creation_PortraitSize_GivesExactlyOneClassFromTheRatio(int width, int height, ScreenClass expected)
    {
        using var studio = new StudioScene(options: new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        Assert.Equal(expected, Classify());
        // Exact equality holds only while both sides do the same float division; the cast also
        // prevents an integer division.
        Assert.Equal((float)height / width, DeviceManager.ScreenRatio);
    }

    [Fact]
    public void Creation_Landscape_TakesTheLongSideOverTheShortSide()
    {
        // Height over width would give 0.46 here; the long side over the short gives 2.17, the
        // same class as the portrait 1080 by 2340 screen.
        using var studio = new StudioScene(options: new EngineOptions { ScreenWidth = 2340, ScreenHeight = 1080 },
            configure: s => s.Engine.Application.Orientation = ScreenOrientation.Landscape);
        Assert.True(DeviceManager.Landscape);
        Assert.Equal(2340f / 1080f, DeviceManager.ScreenRatio);
        Assert.Equal(ScreenClass.Galaxy, Classify());
    }

    /// <summary>
    /// The diagonal is the pixel diagonal over the dpi: the square root of 1080² + 1920² is about
    /// 2202.9, and 2202.9 / 440 = 5.0066. A dpi of zero or below gives 0 instead of infinity or a
    /// negative size.
    /// </summary>
    [Theory]
    [InlineData(440f, 5.0066f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void Creation_NativeDisplayAndDpi_GiveTheDiagonalInInches(float dpi, float inches)
    {
        using var studio = new StudioScene(configure: s =>
        {
            s.Engine.Application.SetMonitorSize(1080, 1920);
            s.Engine.Application.Dpi = dpi;
        });
        Assert.Equal(1080f, DeviceManager.ScreenWidth);
        Assert.Equal(1920f, DeviceManager.ScreenHeight);
        Assert.Equal(inches, DeviceManager.DiagonalInches, 3);
    }

    [Fact]
    public void Creation_KeepsTheScreenAwakeAt60_AndFlagsTheResolutionForOneFrame()
    {
        // Starts from 30 so that the 60 asserted below can only have been set during creation.
        using var studio = new StudioScene(configure: s => s.Engine.Time.TargetFrameRate = 30);
        Assert.True(studio.Engine.Application.KeepScreenAwake);
        Assert.Equal(60, studio.Engine.Time.TargetFrameRate);
        // Must be read before any frame runs, since the first frame clears the flag.
        Assert.True(DeviceManager.ResolutionChanged);
        studio.Frames(1);
        Assert.False(DeviceManager.ResolutionChanged);
    }

    /// <summary>
    /// Pixels are dp times dpi / 160, so 10 dp at 480 dpi is 30 px, and at 160 dpi the two units
    /// are equal.
    /// </summary>
    [Theory]
    [InlineData(160f, 10f, 10f)]
    [InlineData(480f, 10f, 30f)]
    public void DpConversions_UseTheDpi(float dpi, float dp, float px)
    {
        using var studio = new StudioScene(configure: s => s.Engine.Application.Dpi = dpi);
        Assert.Equal(px, DeviceManager.ConvertDpToPx(dp));
        Assert.Equal(dp, DeviceManager.ConvertPxToDp(px));
    }

    [Fact]
    public void PauseAndFocus_AreRecorded()
    {
        using var studio = new StudioScene();
        studio.Engine.Application.SetPaused(true);
        studio.Engine.Application.SetFocused(false);
        Assert.True(DeviceManager.Pause);
        Assert.False(DeviceManager.Focus);
        studio.Engine.Application.SetPaused(false);
        Assert.False(DeviceManager.Pause);
    }

    /// <summary>
    /// The value 2 shows that the test is for exactly 1, not for any non-zero number.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void UseVibrate_OnlyAStoredOneAllowsVibration(int stored, bool expected)
    {
        using var studio = new StudioScene(configure: s => s.Settings.SetInt("UseVibrate", stored));
        Assert.Equal(expected, DeviceManager.UseVibrate);
    }

    private static ScreenClass Classify()
    {
        // Gathers every set flag instead of returning the first, so overlapping ranges fail with
        // the names of the classes involved.
        var classes = new List<ScreenClass>();
        if (DeviceManager.StandardScreen) classes.Add(ScreenClass.Standard);
        if (DeviceManager.GalaxyScreen) classes.Add(ScreenClass.Galaxy);
        if (DeviceManager.GalaxyTabScreen) classes.Add(ScreenClass.GalaxyTab);
        if (DeviceManager.IpadScreen) classes.Add(ScreenClass.Ipad);
        Assert.True(classes.Count <= 1, "a ratio falls in one class at most: " + string.Join(", ", classes));
        return classes.Count == 0 ? ScreenClass.None : classes[0];
    }
}
