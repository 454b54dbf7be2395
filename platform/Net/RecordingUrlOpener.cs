using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Net;

/// <summary>Test double of <see cref="IUrlOpener"/>: applies <see cref="UrlPolicy"/> and records what would be opened.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();
    private readonly List<string> refused = new();

    /// <summary>Accepted addresses, in their normalised form.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Addresses the policy refused, as given.</summary>
    public IReadOnlyList<string> Refused => refused;

    public string? Last => opened.Count == 0 ? null : opened[^1];

    public bool Open(string url)
    {
        if (!UrlPolicy.TryNormalize(url, out var normalized, out var reason))
        {
            refused.Add(url ?? "");
            Log.Warning("Open URL refused: {0}.", reason);
            return false;
        }
        opened.Add(normalized);
        return true;
    }

    public void Clear()
    {
        opened.Clear();
        refused.Clear();
    }
}
