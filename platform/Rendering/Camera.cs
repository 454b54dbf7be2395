using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Rendering;

/// <summary>
/// A camera at its object's pose looking along its +z. Perspective (vertical field of view in degrees) or orthographic
/// (half the view height in world units). The main camera is the active one tagged "MainCamera".
/// </summary>
public sealed class Camera : Component
{
    [EditorField] private float fieldOfView = 60f;
    [EditorField] private float nearClip = 0.3f;
    [EditorField] private float farClip = 1000f;
    [EditorField] private bool orthographic;
    [EditorField] private float orthographicSize = 5f;
    [EditorField] private Color clearColor = new(0.19f, 0.3f, 0.47f);
    [EditorField] private float depth;
    [EditorField] private int cullingMask = Layers.AllMask;
    [EditorField] private bool clearDepthOnly;

    public float FieldOfView { get => fieldOfView; set => fieldOfView = value; }

    public float NearClip { get => nearClip; set => nearClip = value; }

    public float FarClip { get => farClip; set => farClip = value; }

    public bool Orthographic { get => orthographic; set => orthographic = value; }

    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value; }

    public Color ClearColor { get => clearColor; set => clearColor = value; }

    /// <summary>Cameras draw in ascending depth; a later camera draws over an earlier one.</summary>
    public float Depth { get => depth; set => depth = value; }

    /// <summary>Layers this camera draws (bit i = layer i).</summary>
    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    /// <summary>When true the camera keeps what earlier cameras drew and clears only depth.</summary>
    public bool ClearDepthOnly { get => clearDepthOnly; set => clearDepthOnly = value; }

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public Texture2D? TargetTexture { get; set; }

    /// <summary>The active camera tagged "MainCamera" in <paramref name="scene"/>, if any.</summary>
    public static Camera? Main(Scene scene) => scene.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
}
