namespace PoseClash.Platform.Rendering;

/// <summary>How a material is shaded.</summary>
public enum ShaderKind
{
    /// <summary>Directional light plus ambient, with fog.</summary>
    Lit,
    /// <summary>The colour (and texture) as is, with fog.</summary>
    Unlit,
    /// <summary>A vertical gradient behind everything (a camera's sky); see <see cref="Material.CreateSky"/>.</summary>
    Sky,
}
