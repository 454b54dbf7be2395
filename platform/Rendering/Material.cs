namespace PoseClash.Platform.Rendering;

/// <summary>
/// Surface description of a renderer: a colour, an optional texture and named float parameters (for example
/// "_DissolveAmount" 0..1 fades a surface out). Materials are shared by reference; clone one for a per-instance copy.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(string name = "", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Texture2D? Texture { get; set; }

    /// <summary>Unlit materials ignore the scene light (sky, UI-like quads).</summary>
    public bool Unlit { get; set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public float GetFloat(string name, float defaultValue = 0f) => floats.TryGetValue(name, out var v) ? v : defaultValue;

    public void SetFloat(string name, float value) => floats[name] = value;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    /// <summary>A new material with the same values.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Color) { Texture = Texture, Unlit = Unlit };
        foreach (var (k, v) in floats) copy.floats[k] = v;
        return copy;
    }
}
