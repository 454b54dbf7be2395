using System.Text;

namespace PoseClash.Platform.Net;

/// <summary>What to send: method, absolute http(s) address, optional body and headers, optional time-out.</summary>
public sealed class WebRequestOptions
{
    public const string JsonContentType = "application/json";

    private static readonly IReadOnlyDictionary<string, string> noHeaders = new Dictionary<string, string>();

    public WebRequestOptions(string method, string url)
    {
        if (string.IsNullOrWhiteSpace(method)) throw new ArgumentException("A request needs a method such as GET or POST.", nameof(method));
        Method = method.ToUpperInvariant();
        Url = url ?? throw new ArgumentNullException(nameof(url));
    }

    public string Method { get; }

    public string Url { get; }

    /// <summary>Body bytes, or null for none.</summary>
    public byte[]? Body { get; init; }

    /// <summary>Request headers ("Content-Type" included).</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = noHeaders;

    /// <summary>Time-out of the whole request; null takes the service's default.</summary>
    public TimeSpan? Timeout { get; init; }

    /// <summary>The body as UTF-8 text (empty when there is none).</summary>
    public string BodyText => Body is null ? "" : Encoding.UTF8.GetString(Body);

    /// <summary>The header's value, matched without regard to case, or null.</summary>
    public string? GetHeader(string name)
    {
        foreach (var (key, value) in Headers)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return value;
        return null;
    }

    public static WebRequestOptions Get(string url, TimeSpan? timeout = null) => new("GET", url) { Timeout = timeout };

    /// <summary>A POST of <paramref name="body"/>; the headers are copied.</summary>
    public static WebRequestOptions Post(string url, byte[] body, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        return new WebRequestOptions("POST", url) { Body = body, Headers = Copy(headers), Timeout = timeout };
    }

    /// <summary>A POST of UTF-8 JSON text; "Content-Type" is "application/json" unless the headers set it.</summary>
    public static WebRequestOptions PostJson(string url, string json, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        var all = Copy(headers);
        if (!all.ContainsKey("Content-Type")) all["Content-Type"] = JsonContentType;
        return new WebRequestOptions("POST", url) { Body = Encoding.UTF8.GetBytes(json), Headers = all, Timeout = timeout };
    }

    private static Dictionary<string, string> Copy(IReadOnlyDictionary<string, string>? headers)
    {
        var copy = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (headers is null) return copy;
        foreach (var (key, value) in headers) copy[key] = value;
        return copy;
    }
}
