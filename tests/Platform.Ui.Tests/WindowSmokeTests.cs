using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PoseClash.Platform.Ui.Tests;

/// <summary>
/// Starts the desktop program on the UI demo in a hidden window (under xvfb-run when there is no display) and checks its
/// screenshot and its font report. Without a display and without xvfb-run the test passes on a developer machine and
/// fails under CI (CI=true), where the window must be tested.
/// </summary>
public sealed partial class WindowSmokeTests
{
    [Fact]
    public async Task UiDemo_RendersManyColours_AndTheFontHasEveryCharacterOfItsTexts()
    {
        var desktop = DesktopDll();
        Assert.True(File.Exists(desktop), $"desktop program not built at {desktop}");
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var xvfb = new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);
        if (!hasDisplay && xvfb is null)
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI needs xvfb-run (apt-get install xvfb) for the window test.");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("poseclash-ui-smoke").FullName;
        var shot = Path.Combine(dir, "ui-demo.png");
        var args = $"\"{desktop}\" --hidden --scene ui-demo --frames 90 --screenshot \"{shot}\" --data-dir \"{dir}\"";
        var start = hasDisplay
            ? new ProcessStartInfo("dotnet", args)
            : new ProcessStartInfo(xvfb!, $"-a -s \"-screen 0 1280x1024x24\" dotnet {args}");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        string stdout = await output;
        string stderr = await errors;
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}\n{stdout}\n{stderr}");

        var font = FontLine().Match(stdout);
        Assert.True(font.Success, "no font report in:\n" + stdout);
        Assert.True(int.Parse(font.Groups["checked"].Value, CultureInfo.InvariantCulture) >= 20);
        Assert.Equal("0", font.Groups["missing"].Value);
        var screenshot = ScreenshotLine().Match(stdout);
        Assert.True(screenshot.Success, "no screenshot line in:\n" + stdout);
        Assert.Equal("540x960", screenshot.Groups["size"].Value);
        Assert.True(int.Parse(screenshot.Groups["colours"].Value, CultureInfo.InvariantCulture) > 2000, screenshot.Value);
        Assert.True(new FileInfo(shot).Length > 10_000);
    }

    private static string DesktopDll()
    {
        // tests/Platform.Ui.Tests/bin/<Configuration>/net10.0 -> desktop/bin/<Configuration>/net10.0
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var repo = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(repo, "desktop", "bin", configuration, framework, "PoseClash.Desktop.dll");
    }

    [GeneratedRegex(@"font: \S+ non-ascii=(?<checked>\d+) missing=(?<missing>\d+)")]
    private static partial Regex FontLine();

    [GeneratedRegex(@"screenshot: .+ (?<size>\d+x\d+) colours=(?<colours>\d+)")]
    private static partial Regex ScreenshotLine();
}
