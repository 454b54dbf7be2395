using System.Numerics;

namespace PoseClash.Platform.Rendering;

/// <summary>
/// The level's look, an engine service: the sky (a gradient material, chosen per level), fog, the directional light and
/// the ambient term. Get it with <see cref="For"/>; the renderer reads it every frame.
/// </summary>
public sealed class RenderSettings
{
    private Vector3 lightDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private float fogDensity;
    private float ambient = 0.45f;

    /// <summary>The engine's render settings, made on first use.</summary>
    public static RenderSettings For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var settings = engine.GetService<RenderSettings>();
        if (settings is null)
        {
            settings = new RenderSettings();
            engine.SetService(settings);
        }
        return settings;
    }

    /// <summary>The sky gradient drawn by cameras that clear to the sky (a material made by <see cref="Material.CreateSky"/>).</summary>
    public Material? Sky { get; set; }

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    /// <summary>Exponential-squared fog density per metre (0.02 is light haze, 0.1 thick).</summary>
    public float FogDensity
    {
        get => fogDensity;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "FogDensity must be zero or positive.");
            fogDensity = value;
        }
    }

    /// <summary>Direction the light travels, in world space (normalised on set).</summary>
    public Vector3 LightDirection
    {
        get => lightDirection;
        set
        {
            var n = Maths.MathX.SafeNormalize(value);
            if (n == Vector3.Zero) throw new ArgumentException("LightDirection must not be zero.", nameof(value));
            lightDirection = n;
        }
    }

    public Color LightColor { get; set; } = Color.White;

    /// <summary>Share of the surface colour lit without the light (0..1).</summary>
    public float Ambient
    {
        get => ambient;
        set => ambient = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Picks the sky of <paramref name="index"/> from a level's list (wrapping); null or empty lists clear it.</summary>
    public void SelectSky(IReadOnlyList<Material>? skies, int index)
    {
        if (skies is null || skies.Count == 0)
        {
            Sky = null;
            return;
        }
        int i = ((index % skies.Count) + skies.Count) % skies.Count;
        Sky = skies[i];
    }

    /// <summary>The sky colour at a height of the view (0 bottom, 1 top).</summary>
    public static Color SampleSky(Material sky, float height01)
    {
        var top = sky.GetColor(Material.SkyTop, sky.Color);
        var mid = sky.GetColor(Material.SkyHorizon, sky.Color);
        var bottom = sky.GetColor(Material.SkyBottom, sky.Color);
        return height01 >= 0.5f ? Color.Lerp(mid, top, (height01 - 0.5f) * 2f) : Color.Lerp(bottom, mid, height01 * 2f);
    }
}
