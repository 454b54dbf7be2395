using System.Numerics;

namespace Tindale.Standard.Cameras;

/// <summary>
/// One named framing of a <see cref="ChasingCameraUnit"/>: pivot height above the rig, camera distance behind the
/// pivot, pivot angles in degrees (pitch, yaw, roll) and an extra camera offset in pivot space.
/// </summary>
public sealed class ChasingCameraUnitValueInfo
{
    public ChasingCameraUnitValueInfo()
    {
    }

    public ChasingCameraUnitValueInfo(string name, float height, float length, Vector3 angles, Vector3 offset = default)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Height = height;
        Length = length;
        Angles = angles;
        Offset = offset;
    }

    /// <summary>Key by which the record is chosen.</summary>
    public string Name { get; set; } = "";

    public float Height { get; set; } = 2f;

    public float Length { get; set; } = 10f;

    /// <summary>Pivot rotation in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 Angles { get; set; } = new(15f, -40f, 0f);

    public Vector3 Offset { get; set; }

    public override string ToString() => $"{Name} (h {Height}, l {Length}, a {Angles}, o {Offset})";
}
