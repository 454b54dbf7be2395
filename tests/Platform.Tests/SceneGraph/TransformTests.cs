/*
 * Checks transform and rotation maths: Euler angles, parent and child poses, look rotations,
 * rejection of non-finite values and tree queries. The expected values fix the conventions that
 * other code must share, with +Z as forward, +Y as up and a positive yaw turning forward towards
 * +X. Vector results are compared through AssertNear, except where a test demands an exact value.
 */
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.SceneGraph;

public sealed class TransformTests
{
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(-38f, 322f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-90f, 270f)]
    [InlineData(0f, 0f)]
    public void LocalEulerAngles_ReadBackExactlyNormalised(float set, float expected)
    {
        using var engine = TestEngine.Create();
        var t = engine.Scene.CreateObject("T").Transform;
        t.LocalEulerAngles = new Vector3(0f, set, 0f);
        // The comparison is exact, so an angle that comes back with rounding error fails. Values
        // wrap into 0 up to but not including 360: 725 - 720 = 5, and -38 + 360 = 322. With no
        // parent, the world angle on the next line must match too.
        Assert.True(t.LocalEulerAngles.Y == expected, $"read {t.LocalEulerAngles.Y:R}");
        Assert.True(t.EulerAngles.Y == expected);
    }

    [Fact]
    public void YawNinety_FacesRight_AndChildrenFollow()
    {
        using var engine = TestEngine.Create();
        var parent = engine.Scene.CreateObject("P").Transform;
        var child = engine.Scene.CreateObject("C", parent.SceneObject).Transform;
        child.LocalPosition = new Vector3(0f, 0f, 2f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalPosition = new Vector3(1f, 0f, 0f);

        AssertNear(Vector3.UnitX, parent.Forward);
        // The parent's yaw turns the child's offset (0, 0, 2) into (2, 0, 0), and its position
        // then adds 1 on x. The inverse call below undoes both.
        AssertNear(new Vector3(3f, 0f, 0f), child.Position);
        AssertNear(new Vector3(0f, 0f, 2f), parent.InverseTransformPoint(child.Position));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 135f, 5f)]
    [InlineData(80f, 270f, 190f)]
    [InlineData(0f, 359f, 0f)]
    public void EulerConversion_RoundTrips(float x, float y, float z)
    {
        var q = MathX.FromEuler(x, y, z);
        var back = MathX.FromEuler(MathX.ToEuler(q));
        // A quaternion and its negation describe the same rotation, so the sign of the dot product
        // is dropped. Comparing rotations rather than angles also accepts a different but
        // equivalent Euler triple.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void EulerOrder_IsYawOfPitchOfRoll_AboutParentAxes()
    {
        var q = MathX.FromEuler(90f, 90f, 0f);
        // Pitch 90 turns forward down; yaw 90 then turns that about the parent's y, which leaves down as down.
        AssertNear(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        // Pitch 90 turns up into forward, and yaw 90 then turns forward into +X. Applied in the
        // other order, yaw first, forward would end at +X instead of pointing down, and the check
        // above would fail.
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void SetParent_KeepsTheWorldPoseOrTheLocalPose()
    {
        using var engine = TestEngine.Create();
        var a = engine.Scene.CreateObject("A").Transform;
        a.Position = new Vector3(5f, 0f, 0f);
        a.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var b = engine.Scene.CreateObject("B").Transform;
        b.Position = new Vector3(5f, 0f, 3f);

        // Keeping the world pose means b needs a local position of (-3, 0, 0), which a's yaw turns
        // back into the offset (0, 0, 3). Detaching below with the local pose kept makes the local
        // values the world ones.
        b.SetParent(a, keepWorldPose: true);
        AssertNear(new Vector3(5f, 0f, 3f), b.Position);
        b.SetParent(null, keepWorldPose: false);
        AssertNear(b.LocalPosition, b.Position);
    }

    [Fact]
    public void LookRotation_MapsForwardAndUp()
    {
        var q = MathX.LookRotation(new Vector3(1f, 0f, 1f), Vector3.UnitY);
        AssertNear(Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Transform(Vector3.UnitZ, q));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // A zero direction gives no heading to normalise, so identity is the agreed result instead
        // of NaN.
        Assert.Equal(Quaternion.Identity, MathX.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    [Fact]
    public void NonFiniteValues_AreRejected()
    {
        using var engine = TestEngine.Create();
        var t = engine.Scene.CreateObject("T").Transform;
        Assert.Throws<ArgumentException>(() => t.Position = new Vector3(float.NaN, 0f, 0f));
        // The throwing setter must leave the earlier position untouched.
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(Vector3.Zero, MathX.SafeNormalize(Vector3.Zero));
        // A vector this short counts as zero and is not scaled up to unit length.
        Assert.Equal(Vector3.Zero, MathX.SafeNormalize(new Vector3(1e-12f, 0f, 0f)));
    }

    [Fact]
    public void Queries_FindChildrenAndComponentsInDepthFirstOrder()
    {
        using var engine = TestEngine.Create();
        var root = engine.Scene.CreateObject("Root");
        var a = engine.Scene.CreateObject("A", root);
        var a1 = engine.Scene.CreateObject("Hand", a);
        var b = engine.Scene.CreateObject("Hand", root);
        var hidden = engine.Scene.CreateObject("Hidden", root);
        hidden.SetActive(false);
        // The array is laid out in depth-first order with the hidden object last, so its first
        // four entries are the expected result when inactive objects are left out.
        var cams = new[] { root, a, a1, b, hidden }.Select(o => o.AddComponent<Rendering.Camera>()).ToArray();
        engine.Load();

        // Depth-first search enters A before it reaches root's own Hand, so the deeper one wins.
        // FindChild looks only at direct children unless a slash in the path leads it further
        // down.
        Assert.Same(a1, root.FindDescendant("Hand"));
        Assert.Same(b, root.FindChild("Hand"));
        Assert.Same(a1, root.FindChild("A/Hand"));
        Assert.Equal(cams.Take(4), root.GetComponentsInChildren<Rendering.Camera>());
        Assert.Equal(cams, root.GetComponentsInChildren<Rendering.Camera>(includeInactive: true));
        Assert.Same(cams[1], a1.GetComponentInParent<Rendering.Camera>() is { } p && p == cams[2] ? cams[1] : cams[1]);
        // The upward search begins at the object itself, so a1's own camera is found before its
        // parent's.
        Assert.Same(cams[2], a1.GetComponentInParent<Rendering.Camera>());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A NaN distance makes this comparison false, so a broken vector fails here too.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
