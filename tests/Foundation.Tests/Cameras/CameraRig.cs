/*
 * Supplies the camera tests with a ready rig and three records whose values differ enough to tell
 * which one is applied. Passing null to Build selects those three; an empty list is kept as empty.
 */
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;

namespace PoseClash.Foundation.Tests.Cameras;

/// <summary>A chase-camera rig (unit, pivot, camera) with a few records, built inactive and then activated.</summary>
internal static class CameraRig
{
    public static readonly ChasingCameraUnitValueInfo Start = new("Start", 2f, 10f, new Vector3(10f, 0f, 0f));
    public static readonly ChasingCameraUnitValueInfo Enemy = new("Enemy", 4f, 6f, new Vector3(30f, 40f, 0f), new Vector3(1f, 0f, 0f));
    public static readonly ChasingCameraUnitValueInfo Far = new("Far", 8f, 20f, new Vector3(350f, -20f, 10f));

    public static ChasingCameraUnit Build(Engine engine, Vector3 position, IReadOnlyList<ChasingCameraUnitValueInfo>? records = null)
    {
        var rig = engine.Scene.CreateObject("Rig");
        // ValueInfos throws once the unit has been created, so the rig stays inactive until the
        // children and records are in place.
        rig.SetActive(false);
        rig.Transform.Position = position;
        var pivot = engine.Scene.CreateObject("Pivot", rig);
        engine.Scene.CreateObject("Camera", pivot);
        var unit = rig.AddComponent<ChasingCameraUnit>();
        unit.ValueInfos = records ?? new[] { Start, Enemy, Far };
        rig.SetActive(true);
        return unit;
    }
}
