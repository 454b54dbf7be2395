/*
 * Plays level one in a harness up to the posing view and drags the fighter's handles with
 * simulated pointer input. The single test picks the weapon, frames the actor, then takes each
 * handle in use through press, move and release, and checks the actor's controls after each one.
 * The drags share one running game, so each starts from the pose the last one left.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Tests.Actors;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.UI;

namespace PoseClash.Game.Tests.Posing;

public sealed class PosingFlowTests
{
    [Fact]
    public void LevelOne_AfterTheWeaponPick_EveryHandleInUseDrags_AndTheFighterPosesWithinItsRings()
    {
        using var game = new GameHarness();
        game.WaitForIntro();
        var actor = game.World.localActor;
        var set = game.Play.handleSets[0];
        Assert.False(actor.handRightControl.Use);

        game.PickWeapon();
        // Frame the fighter the way the posing view does, so the handles do not cover each other.
        var camera = Camera.Main(game.Engine.Scene)!;
        camera.Transform.Position = actor.Transform.Position + new Vector3(0.3f, 1.1f, -4f);
        camera.Transform.LocalRotation = Quaternion.Identity;
        game.Frames(10);

        Assert.Equal(new WeaponSet(WeaponType.None, WeaponType.ShortSword), actor.weaponSet);
        Assert.Same(actor, set.actor);
        // The weapon set has None on the left, so both left-hand handles must be hidden and stay
        // out of the seven counted below.
        Assert.False(set.handLeftHandle!.SceneObject.ActiveInHierarchy);
        Assert.False(set.handEndLeftHandle!.SceneObject.ActiveInHierarchy);
        var inUse = set.Handles.Where(h => h.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(7, inUse.Count);

        var ui = UiSystem.For(game.Engine);
        foreach (var handle in inUse)
        {
            var control = handle.control!;
            var before = control.Handle!.Position;
            // Looked up anew for each handle, because earlier drags move the fighter and can
            // change which handle is on top.
            var at = TopmostPoint(ui, handle);
            game.Engine.Input.PressPointer(at);
            game.Frames(1);
            Assert.True(handle.IsDragging(), handle.SceneObject.Name);
            game.Engine.Input.MovePointer(at + new Vector2(-60f, 45f));
            game.Frames(4);
            game.Engine.Input.ReleasePointer();
            game.Frames(2);

            Assert.False(handle.IsDragging(), handle.SceneObject.Name);
            Assert.True(Vector3.Distance(before, control.Handle.Position) > 0.02f, handle.SceneObject.Name);
            // Checks the controls in use after each drag, not just the dragged one, since moving
            // one joint can carry others along.
            foreach (var c in actor.Controls.Where(c => c.Use && !c.Self && c.Center is not null))
            {
                float r = ActorScene.PlaneDistance(c.Handle!.Position, c.Center!.Position);
                Assert.InRange(r, c.MinLength - 0.02f, c.MaxLength + 0.02f);
            }
        }
        Assert.True(game.Play.currentStamina < game.Play.maxStamina);
    }

    /// <summary>
    /// Searches outward from the handle's centre in steps of 4 up to 24, in eight directions 45
    /// degrees apart, and returns the first point whose top hit is this handle. For r = 4 and k = 2
    /// it tries about (0, 4) from the centre. Throwing when nothing hits keeps the test from
    /// dragging a neighbour by mistake.
    /// </summary>
    private static Vector2 TopmostPoint(UiSystem ui, ActorHandleUI handle)
    {
        var centre = new Vector2(handle.rect!.Position.X, handle.rect.Position.Y);
        for (float r = 0f; r <= 24f; r += 4f)
        {
            for (int k = 0; k < 8; k++)
            {
                var p = centre + r * new Vector2(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f));
                if (ui.RaycastTop(p)?.SceneObject == handle.SceneObject) return p;
            }
        }
        throw new InvalidOperationException($"{handle.SceneObject.Name} is covered everywhere.");
    }
}
