namespace PoseClash.Platform.Net;

/// <summary>
/// Hands a web address, store page ("market:") or mail link ("mailto:") to the platform's browser, store or mail app.
/// Reach it with <c>Engine.GetService&lt;IUrlOpener&gt;()</c>. Only http, https, mailto and market addresses are opened
/// (see <see cref="UrlPolicy"/>); anything else is refused with a log line.
/// </summary>
public interface IUrlOpener
{
    /// <summary>True when the address was accepted and handed on; false when it was refused or the handler is missing.</summary>
    bool Open(string url);
}
