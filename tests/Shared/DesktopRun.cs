using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PoseClash.Tests.Shared;

/// <summary>What one run of the desktop program printed.</summary>
internal sealed record DesktopRunResult(int ExitCode, string Output, string Errors, string ScreenshotPath)
{
    private static readonly Regex screenshotLine = new(@"screenshot: .+ (?<size>\d+x\d+) colours=(?<colours>\d+)");

    /// <summary>The "WxH" and colour count of the screenshot line, or null when there is none.</summary>
    public (string Size, int Colours)? Screenshot
    {
        get
        {
            var m = screenshotLine.Match(Output);
            return m.Success ? (m.Groups["size"].Value, int.Parse(m.Groups["colours"].Value, CultureInfo.InvariantCulture)) : null;
        }
    }
}

/// <summary>
/// Starts the built desktop program on a scene in a hidden window (under xvfb-run when there is no display) and returns
/// what it printed. Without a display and without xvfb-run it returns null on a developer machine and fails under CI
/// (CI=true), where the window must be tested.
/// </summary>
internal static class DesktopRun
{
    public static async Task<DesktopRunResult?> RunAsync(string scene, int frames)
    {
        var desktop = DesktopDll();
        Xunit.Assert.True(File.Exists(desktop), $"desktop program not built at {desktop}");
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var xvfb = new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);
        if (!hasDisplay && xvfb is null)
        {
            Xunit.Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI needs xvfb-run (apt-get install xvfb) for the window test.");
            return null;
        }
        var dir = Directory.CreateTempSubdirectory("poseclash-" + scene + "-smoke").FullName;
        var shot = Path.Combine(dir, scene + ".png");
        var args = $"\"{desktop}\" --hidden --scene {scene} --frames {frames} --screenshot \"{shot}\" --data-dir \"{dir}\"";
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
        return new DesktopRunResult(process.ExitCode, await output, await errors, shot);
    }

    private static string DesktopDll()
    {
        // tests/<Project>/bin/<Configuration>/net10.0 -> desktop/bin/<Configuration>/net10.0
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var repo = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(repo, "desktop", "bin", configuration, framework, "PoseClash.Desktop.dll");
    }
}
