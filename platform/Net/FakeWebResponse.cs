using System.Text;

namespace PoseClash.Platform.Net;

/// <summary>A canned reply of <see cref="FakeWebRequests"/>: a status and body, or a network error.</summary>
public sealed class FakeWebResponse
{
    private FakeWebResponse(int statusCode, byte[] body, string? networkError)
    {
        StatusCode = statusCode;
        Body = body;
        NetworkError = networkError;
    }

    public int StatusCode { get; }

    public byte[] Body { get; }

    /// <summary>When set, the request fails with this connection error and no status.</summary>
    public string? NetworkError { get; }

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>A UTF-8 text reply.</summary>
    public static FakeWebResponse Text(string text, int statusCode = 200) => new(statusCode, Encoding.UTF8.GetBytes(text), null);

    public static FakeWebResponse Data(byte[] body, int statusCode = 200) => new(statusCode, body ?? throw new ArgumentNullException(nameof(body)), null);

    /// <summary>A reply with <paramref name="statusCode"/> (a protocol error from 400 on).</summary>
    public static FakeWebResponse Status(int statusCode, string body = "") => new(statusCode, Encoding.UTF8.GetBytes(body), null);

    public static FakeWebResponse Failure(string error = "Cannot connect to destination host") => new(0, Array.Empty<byte>(), error);

    public static FakeWebResponse Timeout() => Failure("Request timeout");

    internal WebResponseData ToData() => NetworkError is not null
        ? WebResponseData.Failure(NetworkError)
        : WebResponseData.FromStatus(StatusCode, null, Body, Headers, null);
}
