using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Audio;

/// <summary>
/// Every clip the game can play, by name and by path under the packaged-assets folder (<see cref="AssetsFolder"/>).
/// It starts with the built-in clips (<see cref="ClipNames"/>, each at <see cref="PathOf"/>), each synthesized the first
/// time it is asked for (the sound manager asks for all of them at start-up). Paths are matched exactly
/// (case-sensitive, '/' separators); a leading "file://", the assets folder and a leading '/' are ignored, so
/// "StreamingAssets/Sounds/victory.wav" and "Sounds/victory.wav" are the same clip.
/// </summary>
public sealed class AudioLibrary
{
    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> builtInByPath = new(StringComparer.Ordinal);
    private readonly HashSet<string> builtInNames = new(StringComparer.Ordinal);
    private readonly List<AudioClipRequest> pending = new();
    private readonly GameTime time;

    internal AudioLibrary(GameTime time) => this.time = time;

    /// <summary>The packaged-assets folder that paths are relative to.</summary>
    public string AssetsFolder { get; set; } = "StreamingAssets";

    /// <summary>Every clip name, built-in ones included.</summary>
    public IReadOnlyCollection<string> Names
    {
        get
        {
            var names = new HashSet<string>(builtInNames, StringComparer.Ordinal);
            names.UnionWith(byName.Keys);
            return names;
        }
    }

    /// <summary>Requests made and not yet done.</summary>
    public int PendingRequests => pending.Count;

    /// <summary>The path of a built-in clip: "Sounds/&lt;name&gt;.wav".</summary>
    public static string PathOf(string clipName) => "Sounds/" + clipName + ".wav";

    /// <summary>Adds a clip under its name (replacing one of the same name) and, when given, under a path.</summary>
    public void Add(AudioClip clip, string? path = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        byName[clip.Name] = clip;
        if (path is not null) byPath[Normalize(path)] = clip;
    }

    /// <summary>The clip of that name (case-sensitive), or null.</summary>
    public AudioClip? Find(string name)
    {
        if (byName.TryGetValue(name, out var clip)) return clip;
        if (!builtInNames.Contains(name)) return null;
        clip = BuiltInClips.Get(name);
        byName[name] = clip;
        return clip;
    }

    /// <summary>The clip at that path, or null.</summary>
    public AudioClip? FindByPath(string path)
    {
        var key = Normalize(path);
        if (byPath.TryGetValue(key, out var clip)) return clip;
        return builtInByPath.TryGetValue(key, out var name) ? Find(name) : null;
    }

    /// <summary>Asks for the clip at <paramref name="path"/>; the request is done on a later frame.</summary>
    public AudioClipRequest Request(string path, AudioClipType type)
    {
        ArgumentNullException.ThrowIfNull(path);
        var request = new AudioClipRequest(path, type, time.FrameCount);
        pending.Add(request);
        return request;
    }

    /// <summary>The path as the library keys it.</summary>
    public string Normalize(string path)
    {
        var p = path.Replace('\\', '/');
        if (p.StartsWith("file://", StringComparison.Ordinal)) p = p["file://".Length..];
        var folder = AssetsFolder.Replace('\\', '/').Trim('/');
        if (folder.Length > 0)
        {
            int at = p.IndexOf(folder + "/", StringComparison.Ordinal);
            if (at >= 0 && (at == 0 || p[at - 1] == '/')) p = p[(at + folder.Length + 1)..];
        }
        return p.TrimStart('/');
    }

    internal void AddBuiltIns()
    {
        foreach (var name in BuiltInClips.Names)
        {
            builtInNames.Add(name);
            builtInByPath[PathOf(name)] = name;
        }
    }

    internal void CompleteDue()
    {
        if (pending.Count == 0) return;
        int frame = time.FrameCount;
        for (int i = 0; i < pending.Count;)
        {
            var request = pending[i];
            if (request.Frame >= frame)
            {
                i++;
                continue;
            }
            pending.RemoveAt(i);
            var clip = FindByPath(request.Path);
            if (clip is null)
            {
                Log.Warning("Audio: no clip at '{0}'.", request.Path);
                request.Complete(null, "No clip at " + request.Path);
            }
            else
            {
                request.Complete(clip, null);
            }
        }
    }
}
