using System.ComponentModel;
using System.Diagnostics;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Net;

/// <summary>
/// Opens addresses with the desktop's handler (<c>xdg-open</c>). The address goes to the program as a single argument,
/// never through a shell. The handler runs detached; it is reaped on the thread pool.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    public const string DefaultCommand = "xdg-open";

    /// <param name="command">The handler program (looked up on PATH when not a path).</param>
    public XdgUrlOpener(string command = DefaultCommand)
    {
        if (string.IsNullOrWhiteSpace(command)) throw new ArgumentException("The URL handler command is empty.", nameof(command));
        Command = command;
    }

    public string Command { get; }

    public bool Open(string url)
    {
        if (!UrlPolicy.TryNormalize(url, out var normalized, out var reason))
        {
            Log.Warning("Open URL refused: {0}.", reason);
            return false;
        }
        var start = new ProcessStartInfo(Command)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(normalized);
        try
        {
            var process = Process.Start(start);
            if (process is null)
            {
                Log.Error("Open URL: {0} did not start.", Command);
                return false;
            }
            process.StandardInput.Close();
            _ = ReapAsync(process);
            Log.Info("Open URL: {0}", normalized);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error("Open URL: could not run {0}: {1}", Command, e.Message);
            return false;
        }
    }

    private static async Task ReapAsync(Process process)
    {
        using (process)
        {
            try
            {
                await process.WaitForExitAsync().ConfigureAwait(false);
                if (process.ExitCode != 0) Log.Warning("Open URL: the handler exited with code {0}.", process.ExitCode);
            }
            catch (InvalidOperationException)
            {
                // The process was never associated or is gone; nothing to reap.
            }
        }
    }
}
