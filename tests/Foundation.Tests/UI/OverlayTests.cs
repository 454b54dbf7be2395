/*
 * Covers the standard overlay: what it shows and hides at creation, that only one instance stays
 * active, and how it converts between screen, world and canvas positions. Scene changes that must
 * exist before loading go in through StudioScene's configure callback, and most position tests
 * step one frame before they measure. Several conversions involve a probe rect on the overlay, so
 * the tests also check that it is left alone or returned to its parent.
 */
using System.Numerics;
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Foundation.Tests.UI;

public sealed class OverlayTests
{
    [Fact]
    public void Creation_ShowsTheLogo_HidesTheBlind_AndShowsPreloadObjectsForTheFirstFrameOnly()
    {
        SceneObject? preload = null;
        // Runs after the overlay is built but before loading. The preload object starts hidden and
        // the blind visible, the opposite of what is expected later, so the checks prove that
        // creation changed both.
        using var studio = new StudioScene(configure: s =>
        {
            preload = s.Engine.Scene.CreateObject("Preload", s.CommonUI.SceneObject);
            preload.SetActive(false);
            s.CommonUI.preloadObjects = new[] { preload };
            s.CommonUI.blind!.SetActive(true);
        });
        Assert.True(LogoScreen.Active);
        Assert.False(studio.CommonUI.blind!.ActiveSelf);
        Assert.True(preload!.ActiveSelf);
        studio.Frames(1);
        Assert.False(preload.ActiveSelf);
        CommonUI.ShowBlind();
        Assert.True(studio.CommonUI.blind.ActiveSelf);
        CommonUI.HideBlind();
        Assert.False(studio.CommonUI.blind.ActiveSelf);
    }

    [Fact]
    public void SecondOverlay_DeactivatesItself()
    {
        using var studio = new StudioScene();
        // The second overlay switches itself off, and the static instance still points at the
        // first.
        var copy = StandardOverlay.Build(studio.Root);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Same(studio.CommonUI, CommonUI.Instance);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    public void ScreenAndCanvasPositions_RoundTrip_AroundTheCentredProbe(int width, int height)
    {
        using var studio = new StudioScene(options: new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        studio.Frames(1);
        // The canvas is always 1080 units wide here: a 540 x 960 screen has scale 0.5 and a canvas
        // of 1080 x 1920, while 1080 x 2340 has scale 1 and a canvas 2340 high.
        float scale = width / 1080f;
        Assert.Equal(new Vector2(1080f, height / scale), CommonUI.RectSize, new Vector2Comparer());
        var centre = CommonUI.GetScreenPosByCanvasPos(Vector2.Zero);
        Assert.Equal(width / 2f, centre.X, 3);
        Assert.Equal(height / 2f, centre.Y, 3);
        // The screen origin is the lower left corner and the canvas origin is its centre, so 1080
        // x 1920 gives (-540, -960).
        var corner = CommonUI.GetCanvasPosByScreenPos(Vector3.Zero);
        Assert.Equal(-CommonUI.RectSize / 2f, corner, new Vector2Comparer());
        var canvasPos = new Vector2(120f, -300f);
        var back = CommonUI.GetCanvasPosByScreenPos(CommonUI.CanvasToWorldPos(canvasPos));
        Assert.Equal(canvasPos, back, new Vector2Comparer());
        Assert.Equal(1080f * height / width, CommonUI.CanvasHeight, 2);
        Assert.Equal(new Vector2(1080f, 1920f), CommonUI.CanvasScaling.ReferenceResolution);
        // On the 540-pixel screen, 100 canvas units are 540 / 1080 * 100 = 50 pixels.
        Assert.Equal(width / CommonUI.RectSize.X * 100f, DeviceManager.ConvertCanvasToScreenX(100f), 3);
        Assert.Equal(100f, DeviceManager.ConvertScreenToCanvas(DeviceManager.ConvertCanvasToScreenX(100f)), 3);
        // Lengths scale by canvas height over the 1920 reference: at 2340 high, 50 becomes about
        // 60.94.
        Assert.Equal(CommonUI.RectSize.Y / 1920f * 50f, DeviceManager.ScaleCanvasLengthReferenceToDevice(50f), 3);
    }

    [Fact]
    public void WorldToCanvasPos_WithoutAMainCamera_IsZero_AndLeavesTheProbe()
    {
        using var studio = new StudioScene();
        studio.Frames(1);
        var probe = studio.CommonUI.canvasPosReference!;
        // A position other than zero makes any move of the probe visible, even a reset to the
        // origin.
        probe.AnchoredPosition = new Vector2(10f, 20f);
        Assert.Equal(Vector2.Zero, CommonUI.WorldToCanvasPos(new Vector3(1f, 2f, 3f)));
        Assert.Equal(new Vector2(10f, 20f), probe.AnchoredPosition);
    }

    [Fact]
    public void WorldToCanvasPos_PointAheadOfTheMainCamera_IsTheCanvasCentre()
    {
        using var studio = new StudioScene(configure: s =>
        {
            var cameraObject = s.Engine.Scene.CreateObject("MainCamera");
            // The tag makes this the main camera; without one the conversion returns zero, as the
            // test above shows.
            cameraObject.Tag = Tags.MainCamera;
            cameraObject.AddComponent<Camera>();
        });
        studio.Frames(1);
        Assert.Equal(Vector2.Zero, CommonUI.WorldToCanvasPos(new Vector3(0f, 0f, 10f)), new Vector2Comparer());
        var right = CommonUI.WorldToCanvasPos(new Vector3(1f, 0f, 10f));
        Assert.True(right.X > 0f);
        Assert.Equal(0f, right.Y, 3);
    }

    [Fact]
    public void StandardCanvasPos_OfARectUnderAnotherCanvas_IsItsOverlayPosition_AndTheProbeGoesHome()
    {
        RectTransform? rect = null;
        using var studio = new StudioScene(configure: s =>
        {
            var other = UiFactory.CreateCanvas(s.Engine.Scene, "Screens");
            // The target sits two levels deep in a different canvas, with its panel left at the
            // default placement, so the expected result equals its own offset.
            rect = UiFactory.CreateRect(UiFactory.CreateRect(other.SceneObject, "Panel").SceneObject, "Target");
            rect.Place(new Vector2(0.5f), new Vector2(150f, -80f), new Vector2(10f, 10f));
        });
        studio.Frames(1);
        Assert.Equal(new Vector2(150f, -80f), CommonUI.GetStandardCanvasPos(rect!), new Vector2Comparer());
        // The conversion must leave the probe under the overlay again, or later conversions would
        // start from the wrong parent.
        Assert.Same(studio.CommonUI.SceneObject, studio.CommonUI.canvasPosReference!.SceneObject.Parent);
        Assert.Equal(new Vector2(150f, -80f), CommonUI.GetStandardCanvasPos(rect!.SceneObject), new Vector2Comparer());
    }

    [Fact]
    public void StandardCanvasPos_OfAPlainObject_IsItsWorldPlanePosition()
    {
        using var studio = new StudioScene();
        var plain = studio.Engine.Scene.CreateObject("Plain");
        // An object without a RectTransform yields its world X and Y; the depth of 5 is dropped.
        plain.Transform.Position = new Vector3(3f, 4f, 5f);
        Assert.Equal(new Vector2(3f, 4f), CommonUI.GetStandardCanvasPos(plain));
    }

    /// <summary>
    /// Treats vectors as equal when both axes differ by less than 0.01, which absorbs float
    /// rounding. The hash is constant because nearly equal vectors must not get different hashes.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
