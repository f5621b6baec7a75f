using Engine;
using Strovane;

namespace App.Tests.scene;

[Collection("World")]
public class DepthAndLensTests
{
    // ---- depth encoding and decoding ----

    [Theory]
    [InlineData(0f)]
    [InlineData(1e-4f)]
    [InlineData(0.5f)]
    [InlineData(0.73219f)]
    public void TheShadersPackingDecodesBackToTheDepth(float d)
    {
        var packed = DepthRender.packFloatToVec4i(d);
        Assert.Equal(d, DepthRender.unpackFloatFromVec4i(packed), 6);
    }

    [Fact]
    public void ADepthOfOneOrMoreKeepsJustUnderOneSoItIsNeverTakenForTheNearPlane()
    {
        foreach (var d in new[] { 1f, 3f, float.PositiveInfinity })
        {
            float u = DepthRender.unpackFloatFromVec4i(DepthRender.packFloatToVec4i(d));
            Assert.InRange(u, 0.99999f, 1f);
        }
        Assert.Equal(1f, DepthRender.unpackFloatFromVec4i(DepthRender.FarColour));
    }

    static DepthRender DepthWith(RenderEffectsWorld w, Color32 texel, float offset)
    {
        var depth = w.On<DepthRender>("Depth Camera");
        var cam = depth.GetComponent<Camera>();
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 8f;
        depth.offset = offset;
        var pixels = new Color32[depth._depthTexture.width * depth._depthTexture.height];
        Array.Fill(pixels, texel);
        depth._depthTexture.SetPixels32(pixels);
        return depth;
    }

    [Theory]
    // fraction, offset, expected world depth (near 0.5, far 8)
    [InlineData(0.5f, 0f, 4f)]
    [InlineData(0.25f, 0.2f, 2.2f)]
    [InlineData(1e-4f, 0f, 8e-4f)]
    [InlineData(0f, 0f, 4f)]          // exactly 0 means the near plane: near × far
    [InlineData(0f, -1f, 3f)]
    public void GetDepthScalesTheFractionByTheFarDistanceAndAddsTheOffset(float fraction, float offset, float expected)
    {
        var w = new RenderEffectsWorld();
        var depth = DepthWith(w, DepthRender.packFloatToVec4i(fraction), offset);
        Assert.Equal(expected, depth.getDepth(100, 200), 3);
    }

    [Fact]
    public void TheDepthTargetClearsToFarSoTheBackgroundReadsFar()
    {
        var w = new RenderEffectsWorld();
        var cam = w.On<Camera>("Depth Camera");
        Assert.Equal(CameraClearFlags.SolidColor, cam.clearFlags);
        var depth = DepthWith(w, cam.backgroundColor, 0f);
        Assert.Equal(8f, depth.getDepth(3, 3), 3);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(600, 511)]
    [InlineData(int.MaxValue, 511)]
    public void TexelsOutsideTheImageReadItsEdge(int x, int expectedX)
    {
        var w = new RenderEffectsWorld();
        var depth = DepthWith(w, DepthRender.packFloatToVec4i(0.5f), 0f);
        depth._depthTexture.SetPixel(expectedX, 511, DepthRender.packFloatToVec4i(0.75f));
        Assert.Equal(6f, depth.getDepth(x, 9999), 3);
    }

    [Fact]
    public void TwoRequestsInOneFrameShareOneRenderAndTheNextFrameRendersAgain()
    {
        var w = new RenderEffectsWorld();
        var depth = w.On<DepthRender>("Depth Camera");
        var cam = depth.GetComponent<Camera>();
        Assert.False(cam.enabled);
        w.graphics.Clear();
        depth.doRender();
        depth.doRender();
        Assert.Equal(1, w.PassesOf(cam));
        var pass = w.graphics.passes.Single(p => p.camera == cam);
        Assert.Same(depth.renderTexture, pass.target);
        Assert.Equal(DepthRender.ShaderName, pass.replacementShader.name);
        Assert.Equal(512, depth._depthTexture.width);
        w.Frame();
        depth.doRender();
        Assert.Equal(2, w.PassesOf(cam));
    }

    [Fact]
    public void TheFarDistanceComesFromTheBoundsOnlyWhenAskedAndWhenTheyAreNotEmpty()
    {
        var w = new RenderEffectsWorld();
        var depth = w.On<DepthRender>("Depth Camera");
        var cam = depth.GetComponent<Camera>();
        w.main.farClipPlane = 42f;
        w.main.fieldOfView = 33f;

        depth.useBounds = false;
        cam.Render();
        Assert.Equal(42f, cam.farClipPlane);
        Assert.Equal(33f, cam.fieldOfView);

        depth.useBounds = true;
        depth._maxBound = 2f;
        depth._zoomMax = 5f;
        cam.Render();
        Assert.Equal(7f, cam.farClipPlane);

        // Nothing is shown: the bounds are empty and the far distance stays the main camera's.
        depth.setMaxBounds();
        Assert.True(depth.useBounds);
        Assert.Equal(0f, depth._maxBound);
        cam.Render();
        Assert.Equal(42f, cam.farClipPlane);
    }

    [Fact]
    public void TheDepthImageCopiesTheMainProjectionLensShiftIncluded()
    {
        var w = new RenderEffectsWorld();
        var p = w.main.projectionMatrix;
        p[0, 2] = -0.2f;
        w.main.projectionMatrix = p;
        var cam = w.On<Camera>("Depth Camera");
        cam.Render();
        Assert.Equal(p, cam.projectionMatrix);
    }

    [Fact]
    public void AMarkerScalesWithItsDepthInTheDepthCamera()
    {
        var w = new RenderEffectsWorld();
        var depthCam = w.On<Camera>("Depth Camera");
        depthCam.farClipPlane = 10f;
        var marker = new GameObject("marker");
        var pin = marker.AddComponent<ScaleRegionPin>();
        var t = depthCam.transform;
        marker.transform.position = t.position + t.forward * 2.5f;
        w.Frame();
        Assert.Equal(0.5f, pin.camDist(), 3);
        Assert.Equal(8f, marker.transform.localScale.x, 3);
        marker.transform.position = t.position + t.forward * 50f;
        w.Frame();
        Assert.Equal(15f, marker.transform.localScale.x, 3);
    }

    // ---- lens shift ----

    [Theory]
    [InlineData(1280, 800, 0f)]
    [InlineData(1280, 800, 300f)]
    [InlineData(1280, 800, -220f)]
    [InlineData(800, 1280, 160f)]
    public void TheImageCentreMovesByHalfTheOffsetAndTheScaleFollowsTheAspect(int width, int height, float offset)
    {
        var w = new RenderEffectsWorld(width, height);
        var lens = w.main.GetComponent<OffsetCamera>();
        var start = lens._oP;
        lens.shiftedProjection(offset);
        var m = w.main.projectionMatrix;
        Assert.Equal(-offset / width, m[0, 2], 5);
        Assert.Equal(start[1, 1] * height / width, m[0, 0], 5);
        var t = w.main.transform;
        var centre = w.main.WorldToScreenPoint(t.position + t.forward * 3f);
        Assert.Equal(width / 2f + offset / 2f, centre.x, 2);
        Assert.Equal(height / 2f, centre.y, 2);
    }

    [Fact]
    public void AScreenRotationChangesOnlyTheHorizontalScaleAndLaterCameraChangesDoNotReachIt()
    {
        var w = new RenderEffectsWorld(1280, 800);
        var lens = w.main.GetComponent<OffsetCamera>();
        var start = lens._oP;
        w.main.fieldOfView = 70f;
        w.main.farClipPlane = 9f;
        w.platform.SetScreen(800, 1280);
        lens.shiftedProjection(40f);
        var m = w.main.projectionMatrix;
        Assert.Equal(start[1, 1] * 1280f / 800f, m[0, 0], 5);
        Assert.Equal(start[1, 1], m[1, 1]);
        Assert.Equal(start[2, 2], m[2, 2]);
        Assert.Equal(start[2, 3], m[2, 3]);
        lens.normalProjection();
        Assert.False(w.main.hasCustomProjection);
    }

    [Theory]
    [InlineData(true, 300f, true, 300f, 0f)]
    [InlineData(true, 300f, false, 250f, 300f)]
    [InlineData(false, 300f, true, 250f, -250f)]
    [InlineData(false, 300f, false, 250f, 0f)]
    public void TheShiftIsTheLeftTrayLessTheRightTray(bool left, float lw, bool right, float rw, float expected) =>
        Assert.Equal(expected, QEV_UImain.lensShift(left, lw, right, rw));
}
