namespace PoseClash.Platform.UI;

/// <summary>
/// A component on a UI element's object that changes the element's generated mesh (shadows, outlines, underlines,
/// gradients). Called, in component order, every time the element rebuilds its mesh, on the main thread.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(UiMesh mesh);
}
