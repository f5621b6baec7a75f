/*
 * Checks stereo viewing and outline drawing in a RenderEffectsWorld, whose input, screen size and
 * graphics records the tests control. A test usually sets static state in Globals or S3DV, or a
 * property of the main camera, calls the main screen or a component, runs frames, and then reads
 * the cameras, textures and recorded passes and blits. Work that scripts do per frame shows only
 * after a frame has run, so many checks depend on one. Graphics records pile up, so tests that
 * look at a single frame clear them first.
 */
using Engine;
using Strovane;

namespace App.Tests.scene;

/// <summary>
/// xUnit runs the tests of one collection one after another. That is needed here because Globals,
/// S3DV, the Anaglyph eye textures and the global shader textures are static, and a test running at
/// the same time would overwrite them.
/// </summary>
[Collection("World")]
public class StereoAndOutlineTests
{
    /// <summary>
    /// Switches stereo the way the tests need it: the flag goes first because the screen's method
    /// takes no argument, and the frame at the end lets the eye cameras and their textures be set
    /// up before anything is checked.
    /// </summary>
    static void Stereo(RenderEffectsWorld w, bool on)
    {
        Globals.anaglyph = on;
        w.screen.toggleAnaglyphMode();
        w.Frame();
    }

    // ---- stereo ----

    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(10f, 0.205f)]
    [InlineData(20f, 0.4f)]
    [InlineData(40f, 0.4f)]
    public void TheEyeDistanceGrowsWithTheCameraDistanceUpToTheMaximum(float d, float unscaled)
    {
        var w = new RenderEffectsWorld();
        Globals.anaglyphStrength = 0.75f;
        Stereo(w, true);
        // The expected distance rises in a straight line from 0.01 at 0 to 0.4 at 20 and stays
        // there. At 10 it is 0.01 + 0.39 * 10 / 20 = 0.205, and the strength of 0.75 makes that
        // 0.15375.
        CameraControl.currentCamera = new cameraSetup(Quaternion.identity, d, Vector3.zero);
        var orbit = w.On<CameraControl>("Main Camera Target");
        // With the orbit script disabled, its own per-frame update cannot replace the camera setup
        // assigned above, so the frame works with exactly the distance d.
        orbit.enabled = false;
        w.Frame();
        Assert.Equal(unscaled * 0.75f, S3DV.eyeDistance, 5);
        Assert.Equal(d, S3DV.focalDistance);
    }

    [Fact]
    public void StereoOnHandsTheMainCamerasMaskToTheEyesAndOffGivesItBackEvenAfterASecondRound()
    {
        var w = new RenderEffectsWorld();
        // Bits 0, 9 and 11 give 2561, a mask that differs from both zero and the bare layer 9
        // fallback, so a wrong hand-over cannot pass by chance.
        int mask = (1 << 9) | (1 << 11) | 1;
        w.main.cullingMask = mask;
        // The second round matters because the main camera's mask is 0 while stereo is on. If that
        // 0 were saved as the mask to restore, the eyes would get nothing in the next round.
        for (int round = 0; round < 2; round++)
        {
            Stereo(w, true);
            Assert.Equal(0, w.main.cullingMask);
            var left = GameObject.Find("leftEye").GetComponent<Camera>();
            var right = GameObject.Find("rightEye").GetComponent<Camera>();
            Assert.Equal(mask, left.cullingMask);
            Assert.Equal(mask, right.cullingMask);
            Assert.True(left.depth < right.depth && right.depth < w.main.depth, "left eye, right eye, then the main camera");
            Assert.False(GameObject.Find("backPlate"), "stereo hides the back plate");
            Stereo(w, false);
            Assert.Equal(mask, w.main.cullingMask);
            Assert.Equal(CameraClearFlags.Depth, w.main.clearFlags);
            Assert.False(GameObject.Find("leftEye"));
            Assert.True(GameObject.Find("backPlate"));
        }
    }

    [Fact]
    public void ANarrowViewersEmptyMaskIsNeverHandedToTheEyes()
    {
        var w = new RenderEffectsWorld();
        // A mask of 0 would leave the eyes with nothing to draw, so layer 9 alone (512) is
        // expected in its place. Switching stereo off gives the main camera that same fallback,
        // not the 0 it started with.
        w.main.cullingMask = 0;
        Stereo(w, true);
        Assert.Equal(1 << 9, GameObject.Find("leftEye").GetComponent<Camera>().cullingMask);
        Assert.Equal(1 << 9, GameObject.Find("rightEye").GetComponent<Camera>().cullingMask);
        Stereo(w, false);
        Assert.Equal(1 << 9, w.main.cullingMask);
    }

    [Fact]
    public void TheEyesTakeTheMainViewsFieldOfViewClipsAndPlace()
    {
        var w = new RenderEffectsWorld();
        Stereo(w, true);
        // The values change after stereo is already on, so the eyes can only match them if they
        // are copied again in the following frame, not just once when the eyes are made.
        w.main.fieldOfView = 40f;
        w.main.nearClipPlane = 0.07f;
        w.main.farClipPlane = 12f;
        w.Frame();
        var left = GameObject.Find("leftEye").GetComponent<Camera>();
        var right = GameObject.Find("rightEye").GetComponent<Camera>();
        foreach (var eye in new[] { left, right })
        {
            Assert.Equal(40f, eye.fieldOfView);
            Assert.Equal(0.07f, eye.nearClipPlane);
            Assert.Equal(12f, eye.farClipPlane);
            Assert.Same(w.main.transform, eye.transform.parent);
        }
        var t = w.main.transform;
        // Measured in the main camera's local space, each eye sits a full eyeDistance to its side,
        // so the two are 2 * eyeDistance apart.
        Assert.Equal(-S3DV.eyeDistance, t.InverseTransformPoint(left.transform.position).x, 4);
        Assert.Equal(S3DV.eyeDistance, t.InverseTransformPoint(right.transform.position).x, 4);
        // Converging: both look at the focal point in front of the main camera.
        var focus = t.position + t.forward * S3DV.focalDistance;
        // A dot product above 0.9999 between unit vectors allows an error of about 0.8 degrees.
        Assert.True(Vector3.Dot(left.transform.forward, (focus - left.transform.position).normalized) > 0.9999f);
    }

    [Fact]
    public void TheOffAxisFrustumMapsTheNearRectangleOntoTheViewAndAddsTheMainLensShift()
    {
        var w = new RenderEffectsWorld();
        var stereo = w.main.GetComponent<Anaglyph>();
        // The rectangle is lopsided on purpose: its horizontal centre term is (0.5 - 0.3) / (0.5 +
        // 0.3) = 0.25, so a matrix that ignored the offset would fail the corner checks.
        float l = -0.3f, r = 0.5f, b = -0.2f, t = 0.25f, n = 0.4f, f = 30f;
        var m = stereo.PerspectiveOffCenter(l, r, b, t, n, f);
        // Multiplies by the matrix and divides by w, which gives normalised device coordinates.
        // The eye looks down negative z, hence the -n and -f below; the near plane must land on -1
        // and the far plane on 1.
        static Vector3 Ndc(Matrix4x4 m, Vector3 eye)
        {
            var c = m * new Vector4(eye.x, eye.y, eye.z, 1f);
            return new Vector3(c.x / c.w, c.y / c.w, c.z / c.w);
        }
        var lowLeft = Ndc(m, new Vector3(l, b, -n));
        var highRight = Ndc(m, new Vector3(r, t, -n));
        var farPoint = Ndc(m, new Vector3(0f, 0f, -f));
        Assert.Equal(-1f, lowLeft.x, 4); Assert.Equal(-1f, lowLeft.y, 4); Assert.Equal(-1f, lowLeft.z, 4);
        Assert.Equal(1f, highRight.x, 4); Assert.Equal(1f, highRight.y, 4);
        Assert.Equal(1f, farPoint.z, 3);

        // The main camera's own horizontal shift is expected on top of the off-centre term: 0.25 -
        // 0.15 = 0.10 in column 2 of row 0.
        var p = w.main.projectionMatrix;
        p[0, 2] = -0.15f;
        w.main.projectionMatrix = p;
        var shifted = stereo.PerspectiveOffCenter(l, r, b, t, n, f);
        Assert.Equal(m[0, 2] - 0.15f, shifted[0, 2], 5);
    }

    [Fact]
    public void WithOffsetMatricesTheEyesShiftTheirFrustaInOppositeDirections()
    {
        var w = new RenderEffectsWorld();
        var stereo = w.main.GetComponent<Anaglyph>();
        // Both statics are set by hand and stereo stays off, so the matrices depend only on these
        // numbers and the main camera. The horizontal terms must mirror each other, while the
        // vertical scale [1, 1] stays that of the main view.
        S3DV.eyeDistance = 0.2f;
        S3DV.focalDistance = 4f;
        var left = stereo.projectionMatrix(true);
        var right = stereo.projectionMatrix(false);
        Assert.True(left[0, 2] > 0f && right[0, 2] < 0f);
        Assert.Equal(left[0, 2], -right[0, 2], 5);
        Assert.Equal(w.main.projectionMatrix[1, 1], left[1, 1], 4);
    }

    /// <summary>
    /// The sample count goes 1, 2, 8 for qualities 0, 1 and 2. Quality 5 checks that higher
    /// settings stay at 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 8)]
    [InlineData(5, 8)]
    public void EyeTextureAntiAliasingFollowsTheQuality(int quality, int expected) =>
        Assert.Equal(expected, Anaglyph.EyeAntiAliasing(quality));

    [Fact]
    public void TheEyeTexturesAreMadeAtTheEndOfTheFrameAndFollowTheScreenSize()
    {
        var w = new RenderEffectsWorld(1280, 800);
        Stereo(w, true);
        var left = GameObject.Find("leftEye").GetComponent<Camera>();
        Assert.Same(Anaglyph.leftEyeRT, left.targetTexture);
        Assert.Equal((1280, 800), (Anaglyph.leftEyeRT.width, Anaglyph.leftEyeRT.height));
        var material = w.main.GetComponent<Anaglyph>().anaglyphMat;
        Assert.Same(Anaglyph.rightEyeRT, material.GetTexture("_RightTex"));

        // A new size means new textures, so the left camera's target and the material's texture
        // must be pointed at them as well; a leftover reference would show the old picture. Two
        // frames are run because the textures are made only at the end of a frame.
        w.platform.SetScreen(900, 1000);
        w.Frames(2);
        Assert.Equal((900, 1000), (Anaglyph.leftEyeRT.width, Anaglyph.leftEyeRT.height));
        Assert.Equal((900, 1000), (Anaglyph.rightEyeRT.width, Anaglyph.rightEyeRT.height));
        Assert.Same(Anaglyph.leftEyeRT, left.targetTexture);
        Assert.Same(Anaglyph.leftEyeRT, material.GetTexture("_LeftTex"));
    }

    [Fact]
    public void WithKeysEnabledTheRaisingKeyWinsOverTheLoweringOne()
    {
        var w = new RenderEffectsWorld();
        Stereo(w, true);
        var stereo = w.main.GetComponent<Anaglyph>();
        stereo.enableKeys = true;
        S3DV.eyeDistance = 0.3f;
        S3DV.focalDistance = 5f;
        // All four keys go down together. The results rise by one step each, 0.01 and 0.5; if
        // equal lowering steps were applied too, the values would be back at 0.3 and 5.
        w.platform.ScriptedInput.KeyDown(KeyCode.P);
        w.platform.ScriptedInput.KeyDown(KeyCode.O);
        w.platform.ScriptedInput.KeyDown(KeyCode.L);
        w.platform.ScriptedInput.KeyDown(KeyCode.K);
        w.Frame();
        Assert.Equal(0.31f, S3DV.eyeDistance, 5);
        Assert.Equal(5.5f, S3DV.focalDistance, 5);
    }

    [Fact]
    public void TheMainScreensAltAShortcutSwitchesStereo()
    {
        var w = new RenderEffectsWorld();
        // The shortcut is the main screen's, run in its GUI pass once the model is in.
        w.screen.enabled = true;
        Globals.allLoaded = true;
        w.platform.ScriptedInput.Tap(KeyCode.A, EventModifiers.Alt);
        w.Frames(2);
        Assert.True(Globals.anaglyph);
        Assert.True(w.main.GetComponent<Anaglyph>().enabled);
        // Stereo is on at this point, so a shortcut that ignored the Alt modifier would switch it
        // off here.
        w.platform.ScriptedInput.Tap(KeyCode.A);
        w.Frames(2);
        Assert.True(Globals.anaglyph, "a plain A is not the shortcut");
        w.platform.ScriptedInput.Tap(KeyCode.A, EventModifiers.Alt);
        w.Frames(2);
        Assert.False(Globals.anaglyph);
        Assert.False(w.main.GetComponent<Anaglyph>().enabled);
    }

    [Fact]
    public void StereoTakesTheLensShiftOffAndOutlineModeMakesTheEyesClearWhite()
    {
        var w = new RenderEffectsWorld();
        // Gives the main camera a custom projection first, so that the check after switching
        // stereo on proves it was removed.
        w.main.GetComponent<OffsetCamera>().shiftedProjection(200f);
        Assert.True(w.main.hasCustomProjection);
        Stereo(w, true);
        Assert.False(w.main.hasCustomProjection);
        var left = GameObject.Find("leftEye").GetComponent<Camera>();
        Assert.Equal(new Color(0f, 0f, 0f, 0f), left.backgroundColor);
        // The flag is set before outlineMode() is called, and the eye's background turns from
        // transparent black to white with no frame in between.
        Globals.outlineMode = true;
        w.scripts.GetComponent<QEV_ObjectManager>().outlineMode();
        Assert.Equal(Color.white, left.backgroundColor);
    }

    // ---- outline ----

    [Fact]
    public void RemoveWithoutCreateDoesNothingAndThereIsNoCameraBeforeCreateOrAfterRemove()
    {
        var w = new RenderEffectsWorld();
        var source = w.main.GetComponent<RenderReplacementShaderToTexture>();
        source.Remove();
        // Assert.Null looks at the reference itself, so the getter must return a real null and not
        // a destroyed camera. Further down, Assert.False(child) uses the engine's conversion to
        // bool, which is false for a destroyed object whose reference is still held.
        Assert.Null((object)source.getCamera());
        source.Create();
        var child = source.getCamera();
        Assert.True(child);
        Assert.Equal("Camera_RenderTexture", child.name);
        Assert.Same(w.main.transform, child.transform.parent);
        Assert.Same(source.renderTexture, Shader.GetGlobalTexture("_RenderTexture"));
        Assert.Same(source.renderTexture, child.targetTexture);
        // A lower depth renders earlier, so the texture is filled before the main camera's effects
        // read it.
        Assert.Equal(w.main.depth - 1f, child.depth);
        Assert.Equal(Color.white, child.backgroundColor);
        source.Remove();
        Assert.Null((object)source.getCamera());
        Assert.False(child);
        Assert.Null(source.renderTexture);
    }

    [Fact]
    public void TheOutlineTextureFollowsTheMainViewsSizeAndTheChildRendersWithThisFramesProjection()
    {
        var w = new RenderEffectsWorld(1280, 800);
        var source = w.main.GetComponent<RenderReplacementShaderToTexture>();
        source.Create();
        w.Frame();
        // Kept so that the end of the test can find this texture among the releases: a resize must
        // free the old target, not only replace it.
        var first = source.renderTexture;
        Assert.Equal((1280, 800), (first.width, first.height));

        w.platform.SetScreen(1000, 700);
        var p = w.main.projectionMatrix;
        p[0, 2] = -0.3f;
        w.main.projectionMatrix = p;
        // Drops the earlier passes, so the child's first recorded pass belongs to the frame with
        // the new size and the new projection.
        w.graphics.Clear();
        w.Frame();
        var child = source.getCamera();
        var pass = w.graphics.passes.First(x => x.camera == child);
        Assert.Equal((1000, 700), (pass.target.width, pass.target.height));
        Assert.Same(source.renderTexture, pass.target);
        Assert.Same(source.renderTexture, Shader.GetGlobalTexture("_RenderTexture"));
        Assert.Equal(-0.3f, pass.detail.projection[0, 2]);
        Assert.Contains(first, w.graphics.releases);
    }

    [Fact]
    public void TheOutlineEffectRunsFirstWithItsParameters()
    {
        var w = new RenderEffectsWorld();
        w.screen.outlines(true);
        var layer = w.main.GetComponent<PostProcessLayer>();
        Assert.True(layer.enabled);
        var outline = layer.profile.GetSetting<PostProcessOutline>();
        Assert.True(outline.enabled.value);
        // The outline must come first in the list of active effects.
        Assert.IsType<PostProcessOutline>(layer.ActiveEffects()[0]);

        w.graphics.Clear();
        w.Frame();
        // Takes the last blit made with the outline shader. Its null destination means that it
        // draws to the screen.
        var blit = w.graphics.blits.Last(b => b.material != null && b.material.shader.name == PostProcessOutlineRenderer.ShaderName);
        Assert.Null(blit.destination);
        Assert.Equal(1f, blit.material.GetFloat("_Scale"));
        Assert.Equal(0.4f, blit.material.GetFloat("_NormalThreshold"), 5);
        Assert.Equal(outline.color.value, blit.material.GetColor("_Color"));

        w.screen.outlines(false);
        Assert.False(layer.enabled, "no effect draws: the layer costs nothing");
        Assert.Null((object)w.main.GetComponent<RenderReplacementShaderToTexture>().getCamera());
    }

    [Fact]
    public void OutlineModeUsesTheLightestBackgroundAndLeavingItRestoresTheSavedOne()
    {
        var w = new RenderEffectsWorld();
        var plate = GameObject.Find("backPlate").GetComponent<Renderer>().sharedMaterial;
        // Starts from index 3 because outline mode shows colour 0; starting at 0 would hide a
        // failure to restore the saved choice.
        w.screen._backgroundIndex = 3;
        w.screen.outlines(true);
        Assert.Equal(w.screen._backPlateColors[0], plate.color);
        w.screen.outlines(false);
        Assert.Equal(3, w.screen._backgroundIndex);
        Assert.Equal(w.screen._backPlateColors[3], plate.color);
        Assert.Equal(CameraClearFlags.Depth, w.main.clearFlags);
    }

    [Fact]
    public void TheSsaoSettingSwitchesTheAmbientOcclusionEntry()
    {
        var w = new RenderEffectsWorld();
        var ao = w.main.GetComponent<PostProcessLayer>().profile.GetSetting<AmbientOcclusion>();
        // Changing the flag alone is not enough for this test; SSAO() carries it over to the
        // profile's entry.
        Globals.SSAO = true;
        w.screen.SSAO();
        Assert.True(ao.enabled.value);
        Globals.SSAO = false;
        w.screen.SSAO();
        Assert.False(ao.enabled.value);
    }

    [Fact]
    public void TheCaptureEdgeEffectDrawsIdsFirstAndReleasesItsTarget()
    {
        var w = new RenderEffectsWorld();
        var capture = new captureScreen(1f, -1);
        capture.enableOutline();
        var edge = w.On<EdgeDetectEffectObjectIDs>("ScreenCamera");
        Assert.True(edge.enabled);
        // Baseline for the last check: once the capture is finished, the pool must hold at least
        // as many textures as before, so a target taken from it has to be given back.
        int pooled = RenderTexture.pooledCount;
        w.graphics.Clear();
        capture.render();
        // The object IDs must be drawn before the edge blit that reads them, and that blit must
        // use the very target of this pass as _ObjectIDTexture.
        var ids = w.graphics.passes.First();
        Assert.Equal("ShaderCamera", ids.camera.name);
        Assert.Equal(RleCamera.ShaderName, ids.replacementShader.name);
        Assert.Contains(w.graphics.blits, b => b.material != null && b.material.GetTexture("_ObjectIDTexture") == ids.target);
        Assert.Null(edge.renderTexture);
        capture.disableOutline();
        Assert.False(GameObject.Find("ShaderCamera"));
        capture.finish();
        Assert.True(RenderTexture.pooledCount >= pooled);
    }
}
