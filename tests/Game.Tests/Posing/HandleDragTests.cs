/*
 * Presses, moves and releases the pointer on the pose handles and checks how the actor's targets
 * follow. The constructor arms only the right hand, binds the handle set to the actor, shows it
 * and runs some frames before a test reads screen positions. Press and Release each run one frame,
 * while Move runs none, so tests decide how many frames a move gets. That count matters, because a
 * drag moves its target every second frame and reports the distance later. Dragging a handle past
 * its ring leaves both target and handle on the ring.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Tests.Actors;
using PoseClash.Platform.UI;

namespace PoseClash.Game.Tests.Posing;

/// <summary>Drags the pose handles through the engine's pointer input, as a player's finger would.</summary>
public sealed class HandleDragTests : IDisposable
{
    private readonly ActorScene rig;
    private readonly ActorHandleUISet set;

    public HandleDragTests()
    {
        rig = new ActorScene(handles: true);
        // The left hand is left empty, which is why its two handles stay hidden.
        rig.Actor.SetWeapon(new WeaponSet(WeaponType.None, WeaponType.ShortSword));
        set = rig.Handles!;
        set.Setup(rig.Actor);
        set.Show();
        rig.Frames(10);
    }

    public void Dispose() => rig.Dispose();

    private Vector2 ScreenOf(ActorHandleUI handle)
    {
        var p = handle.rect!.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point on the handle where it is the top-most element (handles overlap near the body).</summary>
    private Vector2 GrabPoint(ActorHandleUI handle)
    {
        var ui = UiSystem.For(rig.Engine);
        var centre = ScreenOf(handle);
        // Tries the centre, then circles of 4 to 20 in steps of 4 with eight points each, and
        // returns the first point where a raycast hits this handle. A press elsewhere would grab
        // whichever handle lies on top.
        for (float r = 0f; r <= 20f; r += 4f)
        {
            for (int k = 0; k < 8; k++)
            {
                var p = centre + r * new Vector2(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f));
                if (ui.RaycastTop(p)?.SceneObject == handle.SceneObject) return p;
            }
        }
        throw new InvalidOperationException($"{handle.SceneObject.Name} is covered everywhere.");
    }

    private void Press(Vector2 at)
    {
        // The frame lets the engine process the press before the test goes on.
        rig.Engine.Input.PressPointer(at);
        rig.Frames(1);
    }

    /// <summary>
    /// Runs no frame, so the caller controls exactly when the drag sees the new position.
    /// </summary>
    private void Move(Vector2 to) => rig.Engine.Input.MovePointer(to);

    private void Release()
    {
        rig.Engine.Input.ReleasePointer();
        rig.Frames(1);
    }

    [Fact]
    public void Drag_FollowsEverySecondFrame_ReportsEachMoveOneFrameLater()
    {
        var handle = set.footRightHandle!;
        var target = handle.control!.Handle!;
        var moves = new List<float>();
        set.SetMovedCallback(moves.Add);
        var at = GrabPoint(handle);
        Press(at);
        Assert.True(handle.IsDragging());
        var start = target.Position;

        Move(at + new Vector2(-30f, 25f));
        rig.Frames(1);
        // The first frame reports the movement so far, which is zero, and leaves the target alone.
        // The second moves the target without a report, and the third reports that distance.
        Assert.Equal(0f, Assert.Single(moves), 4);
        Assert.True(Vector3.Distance(start, target.Position) < 1e-5f);

        rig.Frames(1);
        var moved = target.Position;
        Assert.True(Vector3.Distance(moved, start) > 0.05f);
        Assert.Single(moves);

        rig.Frames(1);
        Assert.Equal(2, moves.Count);
        Assert.Equal(Vector3.Distance(moved, start), moves[1], 4);

        Release();
        Assert.False(handle.IsDragging());
        rig.Frames(3);
        Assert.Equal(2, moves.Count);
    }

    [Fact]
    public void Drag_BeyondTheRing_StopsOnItAndReportsNoFurtherMoveOutward()
    {
        var handle = set.handRightHandle!;
        var control = handle.control!;
        var moves = new List<float>();
        set.SetMovedCallback(moves.Add);
        var at = GrabPoint(handle);
        // Pointing from the shoulder through the handle keeps the longer second move on the same
        // line, so the clamped point should not slide along the ring.
        var outward = Vector2.Normalize(ScreenOf(handle) - rig.Screen(control.Center!.Position));
        Press(at);
        Move(at + outward * 400f);
        rig.Frames(4);
        float onRing = ActorScene.PlaneDistance(control.Handle!.Position, control.Center.Position);
        Assert.Equal(control.MaxLength, onRing, 3);
        var screenOnRing = ScreenOf(handle);

        // Drops the reports made on the way out to the ring, so only those of the second move are
        // judged.
        moves.Clear();
        Move(at + outward * 600f);
        rig.Frames(2);

        Assert.Equal(control.MaxLength, ActorScene.PlaneDistance(control.Handle.Position, control.Center.Position), 3);
        Assert.All(moves, m => Assert.Equal(0f, m, 3));
        // The handle stays drawn on the ring, not under the finger.
        Assert.True(Vector2.Distance(screenOnRing, ScreenOf(handle)) < 3f);
        Release();
    }

    [Fact]
    public void BodyDrag_MovesEveryOtherTargetByTheBodysClampedDisplacement()
    {
        var body = set.bodyHandle!;
        var others = set.Handles.Where(h => h != body).Select(h => h.control!.Handle!).ToArray();
        var bodyStart = body.control!.Handle!.Position;
        var starts = others.Select(t => t.Position).ToArray();
        var at = GrabPoint(body);
        Press(at);
        Move(at + new Vector2(300f, 0f));
        rig.Frames(4);

        // The pull of 300 goes past the body's limit. The other targets must shift by what the
        // body really moved, not by what the pointer asked for.
        var displacement = body.control.Handle.Position - bodyStart;
        Assert.Equal(body.control.MaxLength, displacement.Length(), 3);
        for (int i = 0; i < others.Length; i++)
            Assert.True(Vector3.Distance(starts[i] + displacement, others[i].Position) < 1e-4f, others[i].SceneObject.Name);
        Release();
    }

    [Fact]
    public void HeadRelease_PutsHandTargetsBackOnTheirRingsWhenTheirBodyPointsEndedOutside()
    {
        var actor = rig.Actor;
        var right = actor.handRightControl;
        var shoulder = right.Center!.Position;
        // Out of the arm's reach: the wrist stretches towards it and ends past the ring.
        right.Handle!.Position = shoulder + new Vector3(1.5f, 0f, 0f);
        var left = actor.handLeftControl;
        var leftBefore = left.Handle!.Position;
        rig.Frames(2);
        // Read before the tap, since the new target is placed on the ring in the direction of this
        // wrist position.
        var wrist = right.HandlePoint!.Position;
        Assert.True(ActorScene.PlaneDistance(wrist, shoulder) > right.MaxLength);

        set.headHandle!.Tap();

        Assert.Equal(right.MaxLength, ActorScene.PlaneDistance(right.Handle.Position, shoulder), 3);
        var direction = Vector2.Normalize(new Vector2(wrist.X - shoulder.X, wrist.Y - shoulder.Y));
        var now = Vector2.Normalize(new Vector2(right.Handle.Position.X - shoulder.X, right.Handle.Position.Y - shoulder.Y));
        Assert.True(Vector2.Dot(direction, now) > 0.999f);
        // The other hand reaches its target, so its body point is inside its ring and its target stays.
        Assert.True(Vector3.Distance(leftBefore, left.Handle.Position) < 1e-5f);
    }

    [Fact]
    public void EmptyHandHandles_AreHidden_AndTheOthersShow()
    {
        Assert.False(set.handLeftHandle!.SceneObject.ActiveSelf);
        Assert.False(set.handEndLeftHandle!.SceneObject.ActiveSelf);
        Assert.All(set.Handles.Where(h => h != set.handLeftHandle && h != set.handEndLeftHandle), h => Assert.True(h.SceneObject.ActiveSelf));
        var pointBefore = rig.Actor.handLeftControl.Handle!.Position;

        // Calls the handle directly, so the refusal comes from the handle itself and not from the
        // pointer missing a hidden element.
        set.handLeftHandle.Press(ScreenOf(set.handLeftHandle));

        Assert.False(set.handLeftHandle.IsDragging());
        Assert.Equal(pointBefore, rig.Actor.handLeftControl.Handle.Position);
    }

    [Fact]
    public void SetMovedCallback_Twice_KeepsOnlyTheSecond()
    {
        int first = 0, second = 0;
        set.SetMovedCallback(_ => first++);
        set.SetMovedCallback(_ => second++);
        var at = GrabPoint(set.headHandle!);
        Press(at);
        Move(at + new Vector2(10f, 10f));
        rig.Frames(4);
        Release();

        Assert.Equal(0, first);
        // With a report every second frame, four frames give at least two.
        Assert.True(second >= 2);
    }

    [Fact]
    public void MayDrag_False_IgnoresThePress()
    {
        var handle = set.footLeftHandle!;
        // Asked when the press arrives; a refusal means that onGrab is not raised and no drag
        // starts.
        handle.mayDrag = () => false;
        bool grabbed = false;
        handle.onGrab += () => grabbed = true;

        Press(GrabPoint(handle));

        Assert.False(grabbed);
        Assert.False(handle.IsDragging());
    }
}
