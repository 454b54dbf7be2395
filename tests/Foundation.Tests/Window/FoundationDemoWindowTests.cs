using PoseClash.Tests.Shared;

namespace PoseClash.Foundation.Tests.Window;

/// <summary>
/// Starts the desktop program on the foundation demo in a hidden window (under xvfb-run when there is no display): the
/// start logo is up in the first frames, and once it has ended the shared caution dialog is open. Without a display and
/// without xvfb-run the test passes on a developer machine and fails under CI (CI=true).
/// </summary>
public sealed class FoundationDemoWindowTests
{
    [Theory]
    [InlineData(40, false)]
    [InlineData(200, true)]
    public async Task FoundationDemo_ShowsTheLogo_ThenTheCautionDialog(int frames, bool dialogExpected)
    {
        var run = await DesktopRun.RunAsync("foundation-demo", frames);
        if (run is null) return;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

        Assert.Contains("foundation-demo: logo shown", run.Output);
        Assert.Contains("foundation-demo: font missing=0", run.Output);
        if (dialogExpected) Assert.Contains("foundation-demo: caution dialog shown", run.Output);
        var screenshot = run.Screenshot;
        Assert.True(screenshot is not null, "no screenshot line in:\n" + run.Output);
        Assert.True(screenshot.Value.Colours > 200, $"{screenshot.Value.Colours} colours");
        Assert.True(new FileInfo(run.ScreenshotPath).Length > 5_000);
    }
}
