/*
 * Checks that a MeshCollider turns loose points into a hull that can fall, rest and be hit by
 * rays, and that it copes with scaled, numerous, flat and missing points. Points are supplied
 * through SetPoints, either before the simulation starts or later.
 */
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

public sealed class MeshColliderTests
{
    /// <summary>
    /// The three low bits of i pick the sign on X, Y and Z, which yields the eight corners: i = 5
    /// gives (+, -, +).
    /// </summary>
    private static Vector3[] Cube(float half)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < 8; i++) points.Add(new Vector3((i & 1) == 0 ? -half : half, (i & 2) == 0 ? -half : half, (i & 4) == 0 ? -half : half));
        return points.ToArray();
    }

    [Fact]
    public void Fragment_HullOfAMeshsVertices_FallsAndRestsOnTheGround()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var fragment = s.Scene.CreateObject("Fragment");
        fragment.Transform.Position = new Vector3(0f, 1f, 0f);
        fragment.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var hull = fragment.AddComponent<MeshCollider>();
        hull.SetPoints(Cube(0.1f));
        hull.Convex = true;
        var body = fragment.AddComponent<Rigidbody>();
        body.AddForce(new Vector3(0.2f, 0f, 0f), ForceMode.Impulse);
        s.Steps(150);
        // The scale leaves Y alone, so the centre rests about one half height, 0.1, above the
        // ground.
        Assert.InRange(fragment.Transform.Position.Y, 0.085f, 0.105f);
        var bounds = hull.Bounds;
        // The object's scale reaches the hull: 0.2 m wide times 2 gives 0.4.
        Assert.InRange(bounds.Size.X, 0.39f, 0.41f);
    }

    [Fact]
    public void ManyVertices_AreReducedToAHullThatStillRests()
    {
        using var s = new PhysicsScene();
        s.Ground();
        // The fixed seed repeats the same points on each run.
        var random = new Random(3);
        var points = new Vector3[600];
        for (int i = 0; i < points.Length; i++)
        {
            var d = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            // Puts the points on a sphere of radius 0.3. A reduced hull has flat faces that lie
            // slightly inside it, so the resting height below may be a little under 0.3.
            points[i] = d * 0.3f;
        }
        var rock = s.Scene.CreateObject("Rock");
        rock.Transform.Position = new Vector3(0f, 1f, 0f);
        rock.AddComponent<MeshCollider>().SetPoints(points);
        rock.AddComponent<Rigidbody>();
        s.Steps(200);
        Assert.InRange(rock.Transform.Position.Y, 0.25f, 0.31f);
    }

    [Fact]
    public void FlatPoints_AreThickened_EmptyPointsStayOutOfTheWorldWithAWarning()
    {
        using var log = new LogRecorder();
        using var s = new PhysicsScene();
        var plate = s.StaticCollider<MeshCollider>("Plate", Vector3.Zero);
        // Four points in one plane enclose no volume; the ray distance below limits the added
        // thickness to 0.01 above that plane.
        plate.SetPoints(new[] { new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(1f, 0f, 1f), new Vector3(-1f, 0f, 1f) });
        var empty = s.StaticCollider<MeshCollider>("EmptyHull", new Vector3(5f, 0f, 0f));
        s.Engine.Load();
        Assert.True(s.World.Raycast(new Vector3(0.5f, 2f, 0.5f), -Vector3.UnitY, out var hit));
        Assert.Same(plate, hit.Collider);
        Assert.InRange(hit.Distance, 1.99f, 2.01f);
        Assert.False(empty.IsInWorld);
        Assert.True(log.Contains(LogLevel.Warning, "MeshCollider on 'EmptyHull' has no points"));
        // Supplying points after loading puts the collider into the world during the call, without
        // a step.
        empty.SetPoints(Cube(0.5f));
        Assert.True(empty.IsInWorld);
    }
}
