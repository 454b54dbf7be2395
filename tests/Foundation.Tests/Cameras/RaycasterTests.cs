/*
 * Checks a component that casts a ray along its object's local direction and gives the normal of
 * what it hits. Ray and Slab set up the caster and a thin ground box, and a frame is stepped
 * before Cast is called by hand.
 */
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;

namespace PoseClash.Foundation.Tests.Cameras;

public sealed class RaycasterTests : EngineFixture
{
    private Raycaster Ray(Vector3 position, float length = 0.5f)
    {
        var obj = Engine.Scene.CreateObject("Ray");
        obj.Transform.Position = position;
        var ray = obj.AddComponent<Raycaster>();
        ray.Length = length;
        ray.Mask = 1 << Layers.Ground;
        return ray;
    }

    private void Slab(Vector3 position, Quaternion rotation)
    {
        var slab = Engine.Scene.CreateObject("Slab");
        slab.Layer = Layers.Ground;
        slab.Transform.Position = position;
        slab.Transform.Rotation = rotation;
        slab.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
    }

    [Fact]
    public void Cast_NothingInReach_FalseAndUpNormal()
    {
        // The ray ends at y = 1.5, well above the slab's top at 0.1.
        var ray = Ray(new Vector3(0f, 2f, 0f));
        Slab(Vector3.Zero, Quaternion.Identity);
        Engine.StepFrames(1);

        Assert.False(ray.Cast());
        // A miss still yields a usable normal, straight up.
        Assert.Equal(Vector3.UnitY, ray.GetNormal());
    }

    [Fact]
    public void Cast_GroundBelow_HitsAndGivesItsNormal()
    {
        var tilt = MathX.FromEuler(0f, 0f, 20f);
        Slab(Vector3.Zero, tilt);
        // From 0.4 the ray reaches down to -0.1, past the tilted surface at about 0.106.
        var ray = Ray(new Vector3(0f, 0.4f, 0f));
        Engine.StepFrames(1);

        Assert.True(ray.Cast());
        var expected = Vector3.Transform(Vector3.UnitY, tilt);
        Assert.True(Vector3.Distance(expected, ray.GetNormal()) < 1e-3f);
    }

    [Fact]
    public void Cast_DirectionIsLocal_RotatedObjectCastsSideways()
    {
        Slab(new Vector3(1f, 0f, 0f), MathX.FromEuler(0f, 0f, 90f));
        var ray = Ray(new Vector3(0f, 0f, 0f), length: 2f);
        // A quarter turn about Z swings the local downward ray to point along +X, towards the
        // upright slab.
        ray.Transform.Rotation = MathX.FromEuler(0f, 0f, 90f);
        Engine.StepFrames(1);

        Assert.True(ray.Cast());
        // The slab's near face is at x = 0.9, half its 0.2 thickness before its centre.
        Assert.True(ray.Results[0].Point.X > 0.8f);
    }
}
