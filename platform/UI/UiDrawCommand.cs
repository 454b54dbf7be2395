using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>
/// A run of quads sharing a texture and a clip rectangle: vertices [<see cref="FirstVertex"/>, +<see cref="VertexCount"/>)
/// of the draw list, four per quad. A null texture means plain colour; <see cref="Clip"/> is in screen pixels.
/// </summary>
public readonly record struct UiDrawCommand(Texture2D? Texture, int FirstVertex, int VertexCount, bool Clipped, Rect Clip);
