using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PoseClash.Foundation.Tests.Window;

/// <summary>
/// Starts the desktop program on the foundation demo in a hidden window (under xvfb-run when there is no display): the
/// start logo is up in the first frames, and once it has ended the shared caution dialog is open. Without a display and
/// without xvfb-run the test passes on a developer machine and fails under CI (CI=true).
/// </summary>
public sealed partial class FoundationDemoWindowTests
{
    [Theory]
    [InlineData(40, false)]
    [InlineData(200, true)]
    public async Task FoundationDemo_ShowsTheLogo_ThenTheCautionDialog(int frames, bool dialogExpected)
    {
        var desktop = DesktopDll();
        Assert.True(File.Exists(desktop), $"desktop program not built at {desktop}");
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var xvfb = new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);
        if (!hasDisplay && xvfb is null)
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI needs xvfb-run for the window test.");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("poseclash-foundation-smoke").FullName;
        var shot = Path.Combine(dir, "foundation-demo.png");
        var args = $"\"{desktop}\" --hidden --scene foundation-demo --frames {frames} --screenshot \"{shot}\" --data-dir \"{dir}\"";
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

        Assert.Contains("foundation-demo: logo shown", stdout);
        Assert.Contains("foundation-demo: font missing=0", stdout);
        if (dialogExpected) Assert.Contains("foundation-demo: caution dialog shown", stdout);
        var screenshot = ScreenshotLine().Match(stdout);
        Assert.True(screenshot.Success, "no screenshot line in:\n" + stdout);
        Assert.True(int.Parse(screenshot.Groups["colours"].Value, CultureInfo.InvariantCulture) > 200, screenshot.Value);
        Assert.True(new FileInfo(shot).Length > 5_000);
    }

    private static string DesktopDll()
    {
        // tests/Foundation.Tests/bin/<Configuration>/net10.0 -> desktop/bin/<Configuration>/net10.0
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var repo = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(repo, "desktop", "bin", configuration, framework, "PoseClash.Desktop.dll");
    }

    [GeneratedRegex(@"screenshot: .+ (?<size>\d+x\d+) colours=(?<colours>\d+)")]
    private static partial Regex ScreenshotLine();
}
