/*
 * Checks an overlap detector by stepping real engine frames and reading what it reports, how many
 * results it keeps and where its point tests draw the edge. Detector builds the component under
 * test at the origin and Crate places one-unit boxes around it. Listeners are attached before
 * frames are stepped, because the events are raised during those frames.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;

namespace PoseClash.Foundation.Tests.Cameras;

public sealed class CollisionDetectorTests : EngineFixture
{
    private CollisionDetector Detector(CollisionDetectorShape shape, Vector3 size, float radius = 0f, int resultLength = 5, int mask = 1 << Layers.Obstacle)
    {
        var obj = Engine.Scene.CreateObject("Detector");
        // The object stays inactive until the settings are made, because assigning ResultLength
        // throws InvalidOperationException once the detector has been created.
        obj.SetActive(false);
        var detector = obj.AddComponent<CollisionDetector>();
        detector.Shape = shape;
        detector.Size = size;
        detector.Radius = radius;
        detector.LayerMask = mask;
        detector.ResultLength = resultLength;
        obj.SetActive(true);
        return detector;
    }

    private SceneObject Crate(Vector3 position, int layer = Layers.Obstacle)
    {
        var crate = Engine.Scene.CreateObject("Crate");
        crate.Layer = layer;
        crate.Transform.Position = position;
        crate.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        return crate;
    }

    [Theory]
    [InlineData(CollisionDetectorShape.Box)]
    [InlineData(CollisionDetectorShape.Sphere)]
    public void Update_ReportsEachOverlapOnTheMaskedLayers(CollisionDetectorShape shape)
    {
        // Size is a full extent, so the box reaches x = 2, the same as the sphere's radius; one
        // crate position therefore serves both shapes.
        var detector = Detector(shape, new Vector3(4f, 2f, 2f), radius: 2f);
        var near = Crate(new Vector3(1f, 0f, 0f));
        // Sits exactly where the near crate is, so only the layer mask can keep it out of the
        // results.
        Crate(new Vector3(1f, 0f, 0f), Layers.Ground);
        Crate(new Vector3(9f, 0f, 0f));
        var found = new List<SceneObject>();
        int nothing = 0;
        detector.OnDetectCollision.AddListener(found.Add);
        detector.OnDetectNothing.AddListener(() => nothing++);

        Engine.StepFrames(2);

        Assert.True(detector.DetectedCollision);
        // Overlaps are reported again on each frame, not just on entry: one crate over two frames
        // gives two entries.
        Assert.Equal(new[] { near, near }, found);
        Assert.Equal(0, nothing);
        Assert.Equal(2, CollisionDetector.GetListenerNumber(detector.OnDetectCollision) + CollisionDetector.GetListenerNumber(detector.OnDetectNothing));
    }

    [Fact]
    public void Update_NothingNear_RaisesNothingEveryFrame()
    {
        var detector = Detector(CollisionDetectorShape.Box, Vector3.One);
        // The crate starts at x = 4.5 while the detector ends at 0.5.
        Crate(new Vector3(5f, 0f, 0f));
        int nothing = 0;
        detector.OnDetectNothing.AddListener(() => nothing++);

        Engine.StepFrames(3);

        Assert.Equal(3, nothing);
        Assert.False(detector.DetectedCollision);
        // Slots without a hit hold null; the list is not shortened.
        Assert.All(detector.CollisionResults, Assert.Null);
    }

    [Fact]
    public void Update_MoreOverlapsThanSlots_KeepsOnlyTheCapacity()
    {
        var detector = Detector(CollisionDetectorShape.Box, new Vector3(10f, 2f, 2f), resultLength: 2);
        // Crates land at x = -3, -1, 1 and 3, all within the half width of 5, so four overlaps
        // compete for two slots.
        for (int i = 0; i < 4; i++) Crate(new Vector3(-3f + 2f * i, 0f, 0f));
        int reports = 0;
        detector.OnDetectCollision.AddListener(_ => reports++);

        Engine.StepFrames(1);

        Assert.Equal(2, reports);
        Assert.Equal(2, detector.CollisionResults.Count);
        // Clear resets the flag and the slots at once, without another frame.
        detector.Clear();
        Assert.False(detector.DetectedCollision);
        Assert.All(detector.CollisionResults, Assert.Null);
    }

    [Fact]
    public void PointTests_FacesCountAsOutsideForTheColliderFormAndInsideForTheDetectorForm()
    {
        var detector = Detector(CollisionDetectorShape.Box, new Vector3(2f, 2f, 2f));
        var box = Crate(new Vector3(0f, 0f, 0f)).GetComponent<BoxCollider>()!;
        // Lies exactly on the crate's surface, half of its one-unit size from the centre.
        var face = new Vector3(0.5f, 0f, 0f);

        Assert.False(CollisionDetector.PointInOABB(face, box));
        Assert.True(CollisionDetector.PointInOABB(new Vector3(0.49f, 0.2f, -0.3f), box));
        Assert.True(detector.PointInOABB(new Vector3(1f, 0f, 0f), true, true, true));
        Assert.False(detector.PointInOABB(new Vector3(1.01f, 0f, 0f), true, true, true));
        // The flags choose the axes to test: with x switched off, 1.01 no longer counts against
        // the point.
        Assert.True(detector.PointInOABB(new Vector3(1.01f, 0f, 0f), false, true, true));
        Assert.True(detector.CheckInsideDetector(new Vector3(1f, -1f, 1f), true, true, true));
        Assert.False(detector.CheckInsideDetector(new Vector3(0f, 3f, 0f), true, true, true));
        // With no axis tested, a point at any distance counts as inside.
        Assert.True(detector.CheckInsideDetector(new Vector3(100f, -50f, 7f), false, false, false));
    }

    [Fact]
    public void ResultLength_AfterCreation_Throws()
    {
        var detector = Detector(CollisionDetectorShape.Box, Vector3.One);
        Assert.Throws<InvalidOperationException>(() => detector.ResultLength = 3);
    }
}
