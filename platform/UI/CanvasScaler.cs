using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Scales a root canvas with the screen. With <see cref="UiScaleMode.ScaleWithScreenSize"/> the canvas is laid out at
/// the reference resolution (1080 x 1920 portrait by default) and scaled by 2^lerp(log2(w / refW), log2(h / refH), match),
/// so the overlay rectangle is the screen size divided by that factor.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The game's portrait reference resolution.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    [EditorField] private UiScaleMode scaleMode = UiScaleMode.ScaleWithScreenSize;
    [EditorField] private Vector2 referenceResolution = DefaultReferenceResolution;
    [EditorField] private float matchWidthOrHeight;
    [EditorField] private float constantScaleFactor = 1f;

    public UiScaleMode ScaleMode { get => scaleMode; set => scaleMode = value; }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "ReferenceResolution must be positive.");
            referenceResolution = value;
        }
    }

    /// <summary>0 = scale by width, 1 = by height, between = a blend (in log space).</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor used with <see cref="UiScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor
    {
        get => constantScaleFactor;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "ConstantScaleFactor must be positive.");
            constantScaleFactor = value;
        }
    }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (scaleMode == UiScaleMode.ConstantPixelSize) return constantScaleFactor;
        if (screenWidth <= 0f || screenHeight <= 0f) return 1f;
        float logW = MathF.Log2(screenWidth / referenceResolution.X);
        float logH = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * matchWidthOrHeight);
    }

    /// <summary>The overlay rectangle's size (canvas units) for a screen of the given size.</summary>
    public Vector2 ComputeCanvasSize(float screenWidth, float screenHeight)
    {
        float s = ComputeScaleFactor(screenWidth, screenHeight);
        return new Vector2(screenWidth / s, screenHeight / s);
    }
}

/// <summary>How a canvas scaler sizes its canvas.</summary>
public enum UiScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ConstantScaleFactor"/> pixels.</summary>
    ConstantPixelSize,
    /// <summary>Laid out at the reference resolution and scaled to the screen.</summary>
    ScaleWithScreenSize,
}
