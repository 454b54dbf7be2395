namespace PoseClash.Platform.Rendering;

/// <summary>
/// Surface description of a renderer: a shading model, a colour, an optional texture, named float parameters (for
/// example "_DissolveAmount" 0..1 fades a surface out) and named colours (a sky's gradient). Materials are shared by
/// reference; clone one for a per-instance copy. A surface whose colour alpha is below 1 or that is dissolving is drawn
/// blended, after the opaque ones.
/// </summary>
public sealed class Material
{
    /// <summary>Float parameter that fades a surface out: 0 = solid, 1 = gone.</summary>
    public const string DissolveAmount = "_DissolveAmount";
    /// <summary>Sky colour at the top of the view.</summary>
    public const string SkyTop = "_SkyTop";
    /// <summary>Sky colour at the middle of the view.</summary>
    public const string SkyHorizon = "_SkyHorizon";
    /// <summary>Sky colour at the bottom of the view.</summary>
    public const string SkyBottom = "_SkyBottom";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string name = "", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Texture2D? Texture { get; set; }

    public ShaderKind Shader { get; set; } = ShaderKind.Lit;

    /// <summary>Unlit materials ignore the scene light (sky, UI-like quads).</summary>
    public bool Unlit
    {
        get => Shader == ShaderKind.Unlit;
        set => Shader = value ? ShaderKind.Unlit : ShaderKind.Lit;
    }

    /// <summary>Draws both faces of each triangle (for meshes whose winding is not consistent, or open sheets).</summary>
    public bool DoubleSided { get; set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public float GetFloat(string name, float defaultValue = 0f) => floats.TryGetValue(name, out var v) ? v : defaultValue;

    public void SetFloat(string name, float value) => floats[name] = value;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public Color GetColor(string name, Color defaultValue) => colors.TryGetValue(name, out var v) ? v : defaultValue;

    public void SetColor(string name, Color value) => colors[name] = value;

    /// <summary>The colour's alpha after the dissolve: 1 - "_DissolveAmount", times the colour's alpha.</summary>
    public float EffectiveAlpha => Color.A * (1f - Math.Clamp(GetFloat(DissolveAmount), 0f, 1f));

    /// <summary>True when the surface is drawn blended (alpha below 1 or dissolving).</summary>
    public bool IsTransparent => EffectiveAlpha < 0.999f;

    /// <summary>A sky material: a vertical gradient from <paramref name="top"/> through <paramref name="horizon"/> to <paramref name="bottom"/>.</summary>
    public static Material CreateSky(string name, Color top, Color horizon, Color bottom)
    {
        var sky = new Material(name, horizon) { Shader = ShaderKind.Sky };
        sky.SetColor(SkyTop, top);
        sky.SetColor(SkyHorizon, horizon);
        sky.SetColor(SkyBottom, bottom);
        return sky;
    }

    /// <summary>A new material with the same values.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Color) { Texture = Texture, Shader = Shader, DoubleSided = DoubleSided };
        foreach (var (k, v) in floats) copy.floats[k] = v;
        foreach (var (k, v) in colors) copy.colors[k] = v;
        return copy;
    }
}
