using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Rendering;

/// <summary>
/// Draws a list of camera-facing squares (particles, sparks, dust) in one batch with one material. The owner (a particle
/// system) rewrites <see cref="Items"/> each frame; positions are world space. The material's texture, when set, is
/// mapped onto each square; without one a soft round dot is drawn. Blended like a transparent material.
/// </summary>
public sealed class BillboardRenderer : Component
{
    private readonly List<Billboard> items = new();

    [EditorField] private Material? material;
    [EditorField] private bool additive;

    public Material? Material { get => material; set => material = value; }

    /// <summary>Adds colours onto what is behind (glows, fire) instead of blending over it.</summary>
    public bool Additive { get => additive; set => additive = value; }

    /// <summary>The squares to draw this frame; the list is kept, so clear and refill it instead of replacing it.</summary>
    public List<Billboard> Items => items;

    /// <summary>True when the renderer should be drawn this frame.</summary>
    public bool IsDrawn => items.Count > 0 && IsActiveAndEnabled;
}
