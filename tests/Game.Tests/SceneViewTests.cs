/*
 * Checks that the main camera really shows the fighters once a level is set up, by projecting
 * their positions by hand from the camera's field of view. It covers a normal, a bonus and a boss
 * level.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Tests;

public sealed class SceneViewTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(11)]
    public void SetUpLevel_FightersAreDrawnInsideMainCameraView(int level)
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", level));
        game.WaitForIntro();
        var camera = Camera.Main(game.Engine.Scene);
        Assert.NotNull(camera);
        float aspect = game.Engine.Application.ScreenWidth / (float)game.Engine.Application.ScreenHeight;
        // Half the vertical field of view gives the largest height-to-depth ratio still in view.
        // Multiplying it by the aspect ratio gives the same limit for the width.
        float tanV = MathF.Tan(camera!.FieldOfView * 0.5f * MathX.Deg2Rad);
        float tanH = tanV * aspect;

        var fighters = new List<Actor> { game.World.localActor };
        // The target actor can be null, so the local fighter may be the only one checked.
        if (game.World.targetActor is { } target) fighters.Add(target);
        foreach (var fighter in fighters)
        {
            var body = fighter.bodyParts[0];
            Assert.True(body.IsDrawn, fighter.SceneObject.Name);
            var local = camera.Transform.InverseTransformDirection(body.Transform.Position - camera.Transform.Position);
            // The depth must lie beyond the near plane first, or the ratios below could pass for a
            // point behind the camera.
            Assert.True(local.Z > camera.NearClip, fighter.SceneObject.Name);
            Assert.InRange(MathF.Abs(local.X / local.Z), 0f, tanH);
            Assert.InRange(MathF.Abs(local.Y / local.Z), 0f, tanV);
        }
        Assert.True(game.World.stage!.SceneObject.FindChild("Floor")!.GetComponent<MeshRenderer>()!.IsDrawn);
    }
}
