/*
 * Parses the options, checks on Linux that a display exists, then hands over to DesktopHost and
 * returns its exit code. Bad options end with 2, a missing display with 3 and an unhandled
 * exception with 1.
 */
using PoseClash.Desktop;
using PoseClash.Platform.Diagnostics;

var options = DesktopOptions.Parse(args, out var error);
if (error is not null)
{
    // An empty error means help was requested: only the usage is printed, and the exit code is 0.
    if (error.Length > 0) Console.Error.WriteLine("PoseClash: " + error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return error.Length > 0 ? 2 : 0;
}

// Without a display the native window library crashes inside its initialisation; say so and stop instead.
if (OperatingSystem.IsLinux()
    && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
    && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("PoseClash: no display found (DISPLAY is not set). Run it in a desktop session or under xvfb-run.");
    return 3;
}

try
{
    // Declared inside the try, so the host is disposed before the catch block logs the error.
    using var host = new DesktopHost(options);
    return host.Run();
}
catch (Exception e)
{
    Log.Error("PoseClash stopped on an error: {0}", e);
    return 1;
}
