/*
 * Tests which addresses the URL policy accepts and how it rewrites them, then how the openers act
 * on its verdict. The Xdg tests start a real process: a small shell script stands in for the
 * desktop handler and writes what it received to a file. That file is the evidence, so a test
 * either polls for it or waits and checks that it is absent.
 */
using PoseClash.Platform.Net;
using PoseClash.Platform.Services.Tests.Support;

namespace PoseClash.Platform.Services.Tests.Net;

public sealed class UrlOpenerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own directory and the fixed
    /// names "args" and "handler.sh" cannot collide.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("poseclash-url-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The rows also pin the rewriting: outer blanks are trimmed, a bare host gains a trailing
    /// slash, and inner spaces become %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?id=1", "https://example.com/page?id=1")]
    [InlineData("  http://example.com  ", "http://example.com/")]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("mailto:help@example.com?subject=Hi there", "mailto:help@example.com?subject=Hi%20there")]
    [InlineData("market://details?id=com.example.game", "market://details?id=com.example.game")]
    public void Policy_Accepts_WebStoreAndMailAddresses(string url, string normalized)
    {
        Assert.True(UrlPolicy.TryNormalize(url, out var result, out _));
        Assert.Equal(normalized, result);
    }

    /// <summary>
    /// The rows cover blank input, strings a command would read as options, local paths, other
    /// schemes, addresses with no host or recipient, and an embedded line break.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("-help")]
    [InlineData("--version")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://")]
    [InlineData("mailto:")]
    [InlineData("https://example.com/\nsecond")]
    [InlineData("smb://host/share")]
    public void Policy_Refuses_OtherAddresses(string url)
    {
        Assert.False(UrlPolicy.TryNormalize(url, out _, out var reason));
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void Xdg_HostileAddress_ReachesTheHandlerAsOneArgumentAndRunsNoShell()
    {
        var marker = Path.Combine(dir, "pwned");
        var argsFile = Path.Combine(dir, "args");
        var handler = WriteHandler(argsFile);
        // Holds several shell forms that would each create the marker file if a shell expanded
        // them. The doubled braces are interpolation escapes, so the text contains ${IFS}.
        var hostile = $"https://example.com/$(touch {marker});touch${{IFS}}{marker}`touch {marker}`|touch {marker}&x='\"";
        // The expected argument comes from the policy itself, so the later comparison holds
        // whatever escaping it applies.
        Assert.True(UrlPolicy.TryNormalize(hostile, out var expected, out _));

        Assert.True(new XdgUrlOpener(handler).Open(hostile));

        Frames.WaitUntil(() => File.Exists(argsFile) && File.ReadAllLines(argsFile).Length >= 2);
        var lines = File.ReadAllLines(argsFile);
        Assert.Equal("1", lines[0]);
        Assert.Equal(expected, lines[1]);
        // Leaves time for a stray command to create the marker before its absence is checked.
        Thread.Sleep(100);
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void Xdg_RefusedAddress_StartsNothing()
    {
        var argsFile = Path.Combine(dir, "args");
        var opener = new XdgUrlOpener(WriteHandler(argsFile));

        Assert.False(opener.Open("--help"));
        Assert.False(opener.Open("file:///etc/passwd"));

        // Absence cannot be polled for, so a fixed wait gives a wrongly started handler time to
        // write its file.
        Thread.Sleep(200);
        Assert.False(File.Exists(argsFile));
    }

    [Fact]
    public void Xdg_MissingHandler_ReturnsFalse()
    {
        // The address itself is acceptable, so the false result comes from the missing program and
        // not from the policy.
        Assert.False(new XdgUrlOpener(Path.Combine(dir, "no-such-handler")).Open("https://example.com"));
    }

    [Fact]
    public void Recorder_RecordsAcceptedAndRefused()
    {
        var recorder = new RecordingUrlOpener();

        Assert.True(recorder.Open("https://example.com/store"));
        Assert.False(recorder.Open("javascript:alert(1)"));

        Assert.Equal(new[] { "https://example.com/store" }, recorder.Opened);
        Assert.Equal(new[] { "javascript:alert(1)" }, recorder.Refused);
    }

    /// <summary>A handler that writes its argument count and first argument to <paramref name="argsFile"/>.</summary>
    private string WriteHandler(string argsFile)
    {
        var path = Path.Combine(dir, "handler.sh");
        // Writes to a .part file and renames it, so the args file appears under its final name
        // with its content complete.
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s\\n%s\\n' \"$#\" \"$1\" > '{argsFile}.part'\nmv '{argsFile}.part' '{argsFile}'\n");
        // Without the execute bit the script could not be started directly. SetUnixFileMode is not
        // supported on Windows, hence the check.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
