using PoseClash.Platform.Maths;

namespace Tindale.Standard.Cameras;

/// <summary>One step of a <see cref="ChasingCameraUnitSequence"/>: glide to <see cref="ValueInfo"/> over <see cref="Time"/> seconds along <see cref="Curve"/>.</summary>
public sealed class ChasingCameraUnitSequenceInfo
{
    public ChasingCameraUnitSequenceInfo()
    {
    }

    public ChasingCameraUnitSequenceInfo(float time, ChasingCameraUnitValueInfo valueInfo, FloatCurve? curve = null)
    {
        Time = time;
        ValueInfo = valueInfo ?? throw new ArgumentNullException(nameof(valueInfo));
        Curve = curve;
    }

    /// <summary>Step length in scaled seconds.</summary>
    public float Time { get; set; }

    /// <summary>Easing of the step; none means linear.</summary>
    public FloatCurve? Curve { get; set; }

    public ChasingCameraUnitValueInfo ValueInfo { get; set; } = new();
}
