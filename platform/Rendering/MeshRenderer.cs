using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's world pose with one material per sub-mesh. Drawn when visible and active and enabled.
/// <see cref="SharedMaterials"/> are shared with other renderers; <see cref="Material"/> gives this renderer its own copy
/// of the first one on first use.
/// </summary>
public sealed class MeshRenderer : Component
{
    [EditorField] private Mesh? mesh;
    [EditorField] private Material[] sharedMaterials = Array.Empty<Material>();
    [EditorField] private bool visible = true;
    [EditorField] private bool castShadows = true;
    private bool ownsFirstMaterial;

    public Mesh? Mesh
    {
        get => mesh;
        set => mesh = value;
    }

    public bool Visible
    {
        get => visible;
        set => visible = value;
    }

    public bool CastShadows
    {
        get => castShadows;
        set => castShadows = value;
    }

    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set
        {
            sharedMaterials = value ?? Array.Empty<Material>();
            ownsFirstMaterial = false;
        }
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (value is null)
            {
                SharedMaterials = Array.Empty<Material>();
                return;
            }
            if (sharedMaterials.Length == 0) sharedMaterials = new Material[1];
            sharedMaterials[0] = value;
            ownsFirstMaterial = false;
        }
    }

    /// <summary>This renderer's own material (a copy of the shared one, made on first use).</summary>
    public Material Material
    {
        get
        {
            if (sharedMaterials.Length == 0)
            {
                sharedMaterials = new[] { new Material("Default") };
                ownsFirstMaterial = true;
            }
            if (!ownsFirstMaterial)
            {
                sharedMaterials = (Material[])sharedMaterials.Clone();
                sharedMaterials[0] = sharedMaterials[0].Clone();
                ownsFirstMaterial = true;
            }
            return sharedMaterials[0];
        }
        set
        {
            SharedMaterial = value;
            ownsFirstMaterial = true;
        }
    }

    /// <summary>True when the renderer should be drawn this frame.</summary>
    public bool IsDrawn => visible && mesh is not null && IsActiveAndEnabled;

    /// <summary>Sets a primitive mesh and a single material of <paramref name="color"/> (convenience for authored content).</summary>
    public MeshRenderer Set(PrimitiveKind primitive, Color color)
    {
        mesh = PrimitiveMeshes.Get(primitive);
        SharedMaterial = new Material(primitive.ToString(), color);
        return this;
    }
}
