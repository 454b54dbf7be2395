using System.Numerics;

namespace PoseClash.Platform.Rendering;

/// <summary>
/// A camera's projection for a given pixel size: view space (left-handed, +z forward) to clip space and screen pixels
/// (bottom-left origin) and back. Headless: the back end draws with <see cref="Matrix"/>, so drawing and picking agree.
/// </summary>
public readonly struct CameraProjection
{
    public CameraProjection(bool orthographic, float fieldOfViewDegrees, float orthographicSize, float near, float far, int pixelWidth, int pixelHeight)
    {
        Orthographic = orthographic;
        FieldOfView = fieldOfViewDegrees;
        OrthographicSize = orthographicSize;
        Near = near;
        Far = far;
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
    }

    public bool Orthographic { get; }

    public float FieldOfView { get; }

    public float OrthographicSize { get; }

    public float Near { get; }

    public float Far { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>Half the view height at depth 1 (perspective) or the half height (orthographic).</summary>
    private float HalfHeight => Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    /// <summary>Row-vector matrix from view space to OpenGL clip space (x, y, z in -w..w; w = depth for perspective).</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            float h = HalfHeight;
            float w = h * Aspect;
            float n = Near, f = Far;
            if (Orthographic)
            {
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            return new Matrix4x4(
                1f / w, 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>View-space point to screen pixels; z = the view depth. A point at depth 0 or behind maps far outside.</summary>
    public Vector3 ViewToScreen(Vector3 view)
    {
        float h = HalfHeight;
        float w = h * Aspect;
        float x, y;
        if (Orthographic)
        {
            x = view.X / w;
            y = view.Y / h;
        }
        else
        {
            float z = MathF.Abs(view.Z) < 1e-6f ? (view.Z < 0 ? -1e-6f : 1e-6f) : view.Z;
            x = view.X / (z * w);
            y = view.Y / (z * h);
        }
        return new Vector3((x + 1f) * 0.5f * PixelWidth, (y + 1f) * 0.5f * PixelHeight, view.Z);
    }

    /// <summary>Screen pixels with z = view depth, to a view-space point.</summary>
    public Vector3 ScreenToView(Vector3 screen)
    {
        float h = HalfHeight;
        float w = h * Aspect;
        float x = screen.X / PixelWidth * 2f - 1f;
        float y = screen.Y / PixelHeight * 2f - 1f;
        if (Orthographic) return new Vector3(x * w, y * h, screen.Z);
        return new Vector3(x * w * screen.Z, y * h * screen.Z, screen.Z);
    }
}
