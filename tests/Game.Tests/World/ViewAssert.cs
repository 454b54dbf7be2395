/*
 * Offers one assertion, that a world point is visible to the main camera, by moving the point into
 * camera space and comparing its slopes with the view angles.
 */
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Tests.World;

internal static class ViewAssert
{
    // The point lies inside the main camera's view (in front of it and within both view angles).
    public static void InMainView(Scene scene, int screenWidth, int screenHeight, Vector3 point, string what)
    {
        var camera = Camera.Main(scene);
        Assert.NotNull(camera);
        // FieldOfView is the full vertical angle in degrees. At 60 degrees tanV is about 0.577,
        // and on a 16:9 screen tanH is about 1.026.
        float tanV = MathF.Tan(camera!.FieldOfView * 0.5f * MathX.Deg2Rad);
        float tanH = tanV * screenWidth / screenHeight;
        var local = camera.Transform.InverseTransformDirection(point - camera.Transform.Position);
        // Checked first, since the slopes below divide by this depth.
        Assert.True(local.Z > camera.NearClip, what + " is behind the camera");
        Assert.True(MathF.Abs(local.X / local.Z) <= tanH, $"{what} is outside the view sideways ({local.X / local.Z} > {tanH})");
        Assert.True(MathF.Abs(local.Y / local.Z) <= tanV, $"{what} is outside the view vertically ({local.Y / local.Z} > {tanV})");
    }
}
