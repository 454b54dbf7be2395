namespace PoseClash.Platform.Net;

/// <summary>Which addresses may be handed to an outside handler, and in which form.</summary>
public static class UrlPolicy
{
    private static readonly string[] allowedSchemes = { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto, "market" };

    /// <summary>
    /// Accepts an absolute http(s) address with a host, or a mailto or market link with content, free of control
    /// characters; <paramref name="normalized"/> is the form to hand on (escaped; it starts with its scheme, never with
    /// "-", so a handler cannot read it as an option).
    /// </summary>
    public static bool TryNormalize(string? url, out string normalized, out string reason)
    {
        normalized = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return false;
        }
        var trimmed = url.Trim();
        foreach (var c in trimmed)
        {
            if (char.IsControl(c))
            {
                reason = "the address contains a control character";
                return false;
            }
        }
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri))
        {
            reason = "the address is not absolute";
            return false;
        }
        if (Array.IndexOf(allowedSchemes, uri.Scheme) < 0)
        {
            reason = $"the scheme '{uri.Scheme}' is not opened";
            return false;
        }
        bool web = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        if (web ? string.IsNullOrEmpty(uri.Host) : trimmed.Length <= uri.Scheme.Length + 1)
        {
            reason = "the address has nothing to open";
            return false;
        }
        // Web addresses take the escaped absolute form; other schemes keep their text (the parser would add a "/" to
        // "market://details?id=..."), with blanks escaped.
        normalized = web ? uri.AbsoluteUri : trimmed.Replace(" ", "%20", StringComparison.Ordinal);
        reason = "";
        return true;
    }
}
