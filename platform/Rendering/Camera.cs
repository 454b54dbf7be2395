using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Rendering;

/// <summary>
/// A camera at its object's pose looking along its +z. Perspective (vertical field of view in degrees) or orthographic
/// (half the view height in world units). The main camera is the active one tagged "MainCamera".
/// Screen points are pixels with the origin at the bottom-left, y up; a screen point's z is the depth: the distance
/// along the camera's forward axis. The view space is left-handed like the world (+x right, +y up, +z forward).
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
    [EditorField] private CameraClear clear = CameraClear.SolidColor;
    [EditorField] private Texture2D? targetTexture;

    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f)) throw new ArgumentOutOfRangeException(nameof(value), value, "FieldOfView must be between 0 and 180 degrees.");
            fieldOfView = value;
        }
    }

    public float NearClip
    {
        get => nearClip;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "NearClip must be positive.");
            nearClip = value;
        }
    }

    public float FarClip
    {
        get => farClip;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "FarClip must be positive.");
            farClip = value;
        }
    }

    public bool Orthographic { get => orthographic; set => orthographic = value; }

    /// <summary>Half the view height in world units, for an orthographic camera.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "OrthographicSize must be positive.");
            orthographicSize = value;
        }
    }

    public Color ClearColor { get => clearColor; set => clearColor = value; }

    /// <summary>What the camera clears before drawing: the level's sky, its clear colour, or only the depth.</summary>
    public CameraClear Clear { get => clear; set => clear = value; }

    /// <summary>True when the camera keeps what earlier cameras drew and clears only depth.</summary>
    public bool ClearDepthOnly
    {
        get => clear == CameraClear.DepthOnly;
        set => clear = value ? CameraClear.DepthOnly : CameraClear.SolidColor;
    }

    /// <summary>Cameras draw in ascending depth; a later camera draws over an earlier one.</summary>
    public float Depth { get => depth; set => depth = value; }

    /// <summary>Layers this camera draws (bit i = layer i).</summary>
    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    /// <summary>When set (a texture made by <see cref="Texture2D.CreateRenderTarget"/>), the camera draws into it instead of the screen.</summary>
    public Texture2D? TargetTexture
    {
        get => targetTexture;
        set
        {
            if (value is not null && !value.IsRenderTarget)
                throw new ArgumentException("A camera can only draw into a texture made by Texture2D.CreateRenderTarget.", nameof(value));
            targetTexture = value;
        }
    }

    /// <summary>Width of what the camera draws, in pixels: its target texture, else the screen.</summary>
    public int PixelWidth => targetTexture?.Width ?? Engine.Application.ScreenWidth;

    /// <summary>Height of what the camera draws, in pixels: its target texture, else the screen.</summary>
    public int PixelHeight => targetTexture?.Height ?? Engine.Application.ScreenHeight;

    /// <summary>Width over height of what the camera draws.</summary>
    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    /// <summary>World to view space (camera at the origin looking along +z; scale of the camera object ignored).</summary>
    public Matrix4x4 ViewMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    /// <summary>View space to clip space (OpenGL depth range -1..1) for the camera's current aspect.</summary>
    public Matrix4x4 ProjectionMatrix => Projection.Matrix;

    /// <summary>The camera's projection for its current size.</summary>
    public CameraProjection Projection => new(orthographic, fieldOfView, orthographicSize, nearClip, farClip, PixelWidth, PixelHeight);

    /// <summary>World point to screen pixels (bottom-left origin); z = depth along the camera's forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        return Projection.ViewToScreen(view);
    }

    /// <summary>Screen pixels (bottom-left origin) with z = depth along the forward axis, to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var view = Projection.ScreenToView(screenPoint);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, bottom-left origin), direction normalised.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var near = ScreenToWorldPoint(new Vector3(screenPoint, nearClip));
        var far = ScreenToWorldPoint(new Vector3(screenPoint, nearClip + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>World point to viewport coordinates (0..1 across the view, bottom-left origin); z = depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var s = WorldToScreenPoint(worldPoint);
        return new Vector3(s.X / Math.Max(1, PixelWidth), s.Y / Math.Max(1, PixelHeight), s.Z);
    }

    /// <summary>The active camera tagged "MainCamera" in <paramref name="scene"/>, if any.</summary>
    public static Camera? Main(Scene scene)
    {
        var obj = scene.FindWithTag(Tags.MainCamera);
        var camera = obj?.GetComponent<Camera>();
        return camera is not null && camera.IsActiveAndEnabled ? camera : null;
    }
}

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>The level's sky gradient (<see cref="RenderSettings.Sky"/>), or the clear colour when there is none.</summary>
    Sky,
    SolidColor,
    DepthOnly,
}
