/*
 * Runs the desktop program on the "ui-demo" scene for 90 frames through DesktopRun, then judges it
 * by its exit code, the font report it printed and its screenshot.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using PoseClash.Tests.Shared;

namespace PoseClash.Platform.Ui.Tests;

/// <summary>The UI demo in a real (hidden) window: its screenshot and its font report.</summary>
public sealed partial class WindowSmokeTests
{
    [Fact]
    public async Task UiDemo_RendersManyColours_AndTheFontHasEveryCharacterOfItsTexts()
    {
        var run = await DesktopRun.RunAsync("ui-demo", 90);
        // A null result means there is neither a display nor xvfb-run outside CI; the test then
        // passes without checking anything.
        if (run is null) return;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

        var font = FontLine().Match(run.Output);
        Assert.True(font.Success, "no font report in:\n" + run.Output);
        // Requires at least 20 checked characters, so that "missing=0" cannot come from an empty
        // check.
        Assert.True(int.Parse(font.Groups["checked"].Value, CultureInfo.InvariantCulture) >= 20);
        Assert.Equal("0", font.Groups["missing"].Value);
        var screenshot = run.Screenshot;
        Assert.True(screenshot is not null, "no screenshot line in:\n" + run.Output);
        Assert.Equal("540x960", screenshot.Value.Size);
        Assert.True(screenshot.Value.Colours > 2000, $"{screenshot.Value.Colours} colours");
        Assert.True(new FileInfo(run.ScreenshotPath).Length > 10_000);
    }

    [GeneratedRegex(@"font: \S+ non-ascii=(?<checked>\d+) missing=(?<missing>\d+)")]
    private static partial Regex FontLine();
}
