using System.Numerics;
using Tindale.Standard.Cameras;

namespace PoseClash.Game.Fight.Content;

// The main camera rig's framings, by name. The rig stands on the fighter it follows (at its feet, z = 0), the pivot
// rises Height above it, turned by Angles (pitch, yaw, roll in degrees), and the camera sits Length behind the pivot
// plus Offset. Tuned for a portrait window (about 9:16, 60 degrees vertical view): the view is narrow, so framings that
// must show two fighters pull back. The framings shown while the player poses ("Start", "Skin") have zero yaw and roll
// and little pitch, so the fight plane faces the screen and a dragged handle stays under the pointer.
internal static class CameraRecords
{
    public static IReadOnlyList<ChasingCameraUnitValueInfo> Create() => new ChasingCameraUnitValueInfo[]
    {
        //  name                 height  length  angles (pitch, yaw, roll)   offset
        new("Start",             1.1f,   5.4f,   new Vector3(4f, 0f, 0f),    new Vector3(0.35f, -0.15f, 0f)),
        new("Enemy",             1.3f,   5.2f,   new Vector3(8f, -18f, 0f),  new Vector3(0f, 0.1f, 0f)),
        new("Dash",              1.4f,   9f,     new Vector3(10f, -28f, 0f), new Vector3(1.6f, 0f, 0f)),
        new("Middle",            1.2f,   5.5f,   new Vector3(6f, -38f, 0f),  Vector3.Zero),
        new("Bonus",             1.6f,   7.5f,   new Vector3(12f, -22f, 0f), new Vector3(1.2f, 0f, 0f)),
        new("FireGame",          2.2f,   13f,    new Vector3(8f, -8f, 0f),   new Vector3(4.5f, 1.5f, 0f)),
        new("FireGame_Bullet",   1f,     10f,    new Vector3(6f, -20f, 0f),  new Vector3(1f, 0f, 0f)),
        new("FireGame_Target",   3f,     15f,    new Vector3(12f, 0f, 0f),   Vector3.Zero),
        new("Skin",              1.1f,   4.2f,   new Vector3(3f, 0f, 0f),    new Vector3(0f, -0.45f, 0f)),
        new("Boss",              1.8f,   7.5f,   new Vector3(6f, -15f, 0f),  Vector3.Zero),
    };

    // The boss's intro steps, one list per bout: each is a framing, the seconds the glide takes and holds.
    public static readonly (float Seconds, ChasingCameraUnitValueInfo Framing)[][] BossSequences =
    {
        new[]
        {
            (1.2f, new ChasingCameraUnitValueInfo("BossClose", 2.6f, 3.8f, new Vector3(-6f, -30f, 0f))),
            (0.9f, new ChasingCameraUnitValueInfo("BossWide", 1.8f, 8f, new Vector3(8f, -12f, 0f))),
            (0.6f, new ChasingCameraUnitValueInfo("BossHold", 1.8f, 7.5f, new Vector3(6f, -15f, 0f))),
        },
        new[]
        {
            (1f, new ChasingCameraUnitValueInfo("BossLow", 1f, 4.5f, new Vector3(-10f, 25f, 0f))),
            (1f, new ChasingCameraUnitValueInfo("BossHold", 1.8f, 7.5f, new Vector3(6f, -15f, 0f))),
        },
        new[]
        {
            (0.8f, new ChasingCameraUnitValueInfo("BossTop", 3.4f, 5f, new Vector3(30f, -10f, 0f))),
            (0.8f, new ChasingCameraUnitValueInfo("BossFace", 2.7f, 3.2f, new Vector3(0f, -35f, 0f))),
            (0.7f, new ChasingCameraUnitValueInfo("BossHold", 1.8f, 7.5f, new Vector3(6f, -15f, 0f))),
        },
    };
}
