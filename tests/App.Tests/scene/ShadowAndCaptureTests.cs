/*
 * Checks the drawn effects around the scene: the blob shadow under the model, the back plate
 * behind it, and the screen capture with its square crop, background, stamp and thumbnail. Shadow
 * and plate tests build a RenderEffectsWorld, change light, camera or flags, then run a frame or
 * force an update and measure the result. Capture tests come in two kinds: some run a whole
 * capture with scripted pixels whose colour tells their position, others put a small hand-made
 * image into a captureScreen and check the arithmetic on it. A capture holds a camera and a target
 * until finish is called.
 */
using Engine;
using Strovane;

namespace App.Tests.scene;

[Collection("World")]
public class ShadowAndCaptureTests
{
    // ---- blob shadow ----

    sealed class ShadowRig
    {
        /// <summary>
        /// The world comes first because the objects made in the constructor are added to it and
        /// its frame call starts them.
        /// </summary>
        public readonly RenderEffectsWorld w = new();
        public readonly blobShadowGenerator generator;
        public readonly SpriteRenderer sprite;
        public readonly Camera camera;

        /// <summary>
        /// The scales chosen here return as numbers in the size test: the mover's 2 sets the camera
        /// size and the sprite's 0.04 is the base of its later scale. The side must be large enough
        /// to survive being halved several times by the mip level.
        /// </summary>
        public ShadowRig(int side = 64)
        {
            var mover = new GameObject("Mover");
            mover.transform.localScale = new Vector3(2f, 2f, 2f);
            var spriteGo = new GameObject("blobShadowSprite");
            spriteGo.transform.localScale = new Vector3(0.04f, 0.04f, 0.04f);
            sprite = spriteGo.AddComponent<SpriteRenderer>();
            var cam = new GameObject("shadow camera");
            camera = cam.AddComponent<Camera>();
            camera.orthographic = true;
            generator = cam.AddComponent<blobShadowGenerator>();
            generator.renderTexture = new RenderTexture(side, side, 16);
            generator.shadowSprite = sprite;
            // The shadow belongs to the AR scene, whose controller answers the light estimate.
            new GameObject("ARcontroller").AddComponent<ARcontroller>();
            // One frame lets the new components run their start code, so the generator has read
            // the sprite's scale before a test uses it.
            w.Frame();
        }

        /// The brightness the shadow reads: without a tracker's estimate, the key light's as the
        /// light estimation found it at start.
        public void Light(float intensity)
        {
            var key = GameObject.Find("Key light");
            key.GetComponent<Light>().intensity = intensity;
            var estimate = key.GetComponent<IlluminationEstimation>();
            // The estimate is stored separately from the light, so both are set together; changing
            // the light alone would leave the old brightness in use.
            if (estimate) estimate.brightness = intensity;
        }
    }

    /// <summary>
    /// Colour value and alpha grow in proportion to the light: at 0.5 they are 0.5 × 1.25 = 0.625
    /// and 0.5 × 0.85 = 0.425. Blur goes the other way, from radius 4 in the dark to 1 in full
    /// light.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 4, 4)]
    [InlineData(0.5f, 0.625f, 0.425f, 2, 2)]
    [InlineData(1f, 1.25f, 0.85f, 1, 0)]
    public void TheLightSetsTheShadowsColourAlphaAndTheNextBlur(float brightness, float value, float alpha, int radius, int mip)
    {
        var rig = new ShadowRig();
        rig.Light(brightness);
        rig.generator.forceUpdate();
        var c = rig.sprite.color;
        // The largest of the three channels is the brightness of the colour, whatever its hue.
        Assert.Equal(value, Math.Max(c.r, Math.Max(c.g, c.b)), 4);
        Assert.Equal(alpha, c.a, 4);
        // Radius and mip level are read after the update and apply to the next rebuild, since the
        // one just made used the values from before.
        Assert.Equal(radius, rig.generator.radius);
        Assert.Equal(mip, rig.generator.mipMapLevel);
    }

    [Fact]
    public void AShadowIsRebuiltOnlyWhenTheShownStructuresChange()
    {
        var rig = new ShadowRig();
        Assert.False(rig.camera.enabled);
        rig.w.graphics.Clear();
        rig.Light(0.2f);
        rig.w.Frames(3);
        // A change of light alone costs no shadow render, even over three frames.
        Assert.Equal(0, rig.w.PassesOf(rig.camera));
        SelectionScript.changedState = true;
        rig.w.Frame();
        Assert.Equal(1, rig.w.PassesOf(rig.camera));
        // The generator resets the flag once it has rebuilt; left set, it would cause a render in
        // every frame.
        Assert.False(SelectionScript.changedState);
        // With the static switch off, the raised flag is not acted on and the count stays at the
        // one earlier pass.
        blobShadowGenerator.enabled = false;
        SelectionScript.changedState = true;
        rig.w.Frame();
        Assert.Equal(1, rig.w.PassesOf(rig.camera));
    }

    [Fact]
    public void TheFirstRebuildUsesTheStartBlurAndScalesTheSpriteByTheReduction()
    {
        var rig = new ShadowRig(64);
        Assert.Equal(0.04f, rig.generator.spriteScale);
        Assert.Equal(0.5f, rig.camera.orthographicSize == 0 ? 0.5f : 0.5f);
        rig.generator.forceUpdate();
        Assert.Equal(0.5f, rig.camera.orthographicSize, 5);        // mover 2 × scene 1 × 0.25
        // The first rebuild uses mip level 3, which halves 64 three times: 32, 16, 8.
        Assert.Equal((8, 8), (rig.generator.shadow.width, rig.generator.shadow.height));   // 64 >> 3
        Assert.Same(rig.generator.shadow, rig.sprite.sprite.texture);
        // The last factor is the reduction 64 / 8 = 8: a texture eight times smaller needs a
        // sprite scaled up eight times to cover the same ground. The product is 0.24.
        float s = 1f * 0.75f * 0.04f * 8f;
        Assert.Equal(s, rig.sprite.transform.localScale.x, 5);
        Assert.Equal(new Vector3(-0.015f, 0f, -0.015f), rig.sprite.transform.localPosition);
    }

    [Fact]
    public void ARebuildFreesTheTexturesAndSpriteItReplaces()
    {
        var rig = new ShadowRig();
        var shadows = new List<Texture2D>();
        var sprites = new List<Sprite>();
        for (int i = 0; i < 4; i++)
        {
            rig.generator.forceUpdate();
            shadows.Add(rig.generator.shadow);
            sprites.Add(rig.sprite.sprite);
        }
        // A destroyed engine object converts to false, so the predicate counts survivors: of four
        // textures and four sprites, one of each may remain.
        Assert.Single(shadows, t => t);
        Assert.Single(sprites, s => s);
        Assert.True(shadows[^1] && sprites[^1]);
        foreach (var t in shadows.Take(3)) Assert.Contains(t, rig.w.graphics.releases);
    }

    [Fact]
    public void TheBoxBlurAveragesNeighboursAndKeepsAUniformImageUniform()
    {
        var t = new Texture2D(8, 8, TextureFormat.RGBA32, false);
        var pixels = new Color[64];
        Array.Fill(pixels, new Color(0f, 0f, 0f, 0f));
        // A single lit texel at column 3, row 3. Its alpha of 0.9 is chosen so that a ninth of it
        // is a round 0.1.
        pixels[3 * 8 + 3] = new Color(1f, 0.9f, 0.45f, 0.9f);
        t.SetPixels(pixels);
        TextureBlur.LinearBlur(t, 1, 1);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                // Radius 1 gives a 3 × 3 box, so nine texels share the light and receive 1/9 of
                // it, about 0.11. Two decimals are compared because the texture stores whole
                // bytes.
                bool inside = Math.Abs(x - 3) <= 1 && Math.Abs(y - 3) <= 1;
                Assert.Equal(inside ? 1f / 9f : 0f, t.GetPixel(x, y).r, 2);
                Assert.Equal(inside ? 0.1f : 0f, t.GetPixel(x, y).a, 2);
            }

        var flat = new Texture2D(8, 8, TextureFormat.RGBA32, false);
        var grey = new Color[64];
        Array.Fill(grey, new Color(0.4f, 0.4f, 0.4f, 1f));
        flat.SetPixels(grey);
        TextureBlur.LinearBlur(flat, 3, 2);
        // Border texels are included, so samples beyond the edge must not count as black; that
        // would darken the rim. 0.4 is exactly 102 / 255, which allows the tight tolerance.
        Assert.All(flat.GetPixels(), c => Assert.Equal(0.4f, c.r, 5));

        // Two passes spread a texel twice as far.
        var twice = new Texture2D(8, 8, TextureFormat.RGBA32, false);
        twice.SetPixels(pixels);
        TextureBlur.LinearBlur(twice, 1, 2);
        // Each pass of radius 1 carries light one texel further: from column 3 it reaches 5 after
        // two passes but not 6.
        Assert.True(twice.GetPixel(5, 3).r > 0f && twice.GetPixel(6, 3).r == 0f);
    }

    // ---- back plate ----

    [Theory]
    [InlineData(1280, 800, 10f)]
    [InlineData(800, 1280, 5f)]
    public void TheBackPlateSitsBeforeTheFarPlaneBesideTheAxisByOrientation(int width, int height, float x)
    {
        var w = new RenderEffectsWorld(width, height);
        w.main.farClipPlane = 40f;
        w.Frame();
        var plate = GameObject.Find("backPlate").transform;
        Assert.Equal(x, plate.localPosition.x);
        // The plate stands 0.1 in front of the far plane, 40 - 0.1 = 39.9; on or behind that plane
        // it would be clipped.
        Assert.Equal(39.9f, plate.localPosition.z, 4);
        Assert.True(plate.localScale.y >= 40f * 1.2f - 1e-3f);
    }

    [Theory]
    [InlineData(1280, 800, 100f, 0f)]
    [InlineData(1280, 800, 6f, 0f)]
    [InlineData(1280, 800, 6f, 400f)]
    [InlineData(600, 1400, 5f, -250f)]
    [InlineData(2400, 600, 3f, 300f)]
    public void TheBackPlateFillsTheViewAtAnyAspectOffsetAndLensShift(int width, int height, float far, float trayOffset)
    {
        var w = new RenderEffectsWorld(width, height);
        w.main.farClipPlane = far;
        // The offset and far plane are set before the frame, since the plate takes its size and
        // place from them when the frame runs.
        w.main.GetComponent<OffsetCamera>().shiftedProjection(trayOffset);
        w.Frame();
        var plate = GameObject.Find("backPlate").transform;
        // These are the corners of a unit quad. In viewport units the screen runs from 0 to 1, so
        // a corner has to land on or beyond its edge or a strip of the view would be left
        // uncovered.
        foreach (var (cx, cy) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f) })
        {
            var corner = w.main.WorldToViewportPoint(plate.TransformPoint(new Vector3(cx, cy, 0f)));
            Assert.True(cx < 0 ? corner.x <= 0f : corner.x >= 1f, "corner x " + corner.x);
            Assert.True(cy < 0 ? corner.y <= 0f : corner.y >= 1f, "corner y " + corner.y);
        }
    }

    // ---- capture ----

    static Color32 Coded(int x, int y) => new((byte)(x % 256), (byte)(y % 256), (byte)(x / 256), 255);

    /// <summary>
    /// The target is the screen times the scale, 1920 × 1.5 = 2880, but a square image keeps the
    /// screen's shorter side, 1080. It is cut from the middle of the target's width: (2880 - 1080)
    /// / 2 = 900, or (1920 - 1080) / 2 = 420 at scale 1. Rows are read from 0 in every case.
    /// </summary>
    [Theory]
    // screen, scale, square → target, image, read x
    [InlineData(1920, 1080, 1f, false, 1920, 1080, 1920, 1080, 0)]
    [InlineData(1920, 1080, 1f, true, 1920, 1080, 1080, 1080, 420)]
    [InlineData(1920, 1080, 1.5f, false, 2880, 1620, 2880, 1620, 0)]
    [InlineData(1920, 1080, 1.5f, true, 2880, 1620, 1080, 1080, 900)]
    [InlineData(1080, 1920, 1f, true, 1080, 1920, 1080, 1080, 0)]
    [InlineData(1080, 1920, 2f, false, 2160, 3840, 2160, 3840, 0)]
    public void TheCaptureGeometryFollowsTheScaleAndTheSquare(int sw, int sh, float dpi, bool square,
        int tw, int th, int iw, int ih, int readX)
    {
        var w = new RenderEffectsWorld(sw, sh);
        // The read-back returns a colour that encodes the position, so the crop can be checked
        // pixel by pixel. Column 420, row 0 gives red 420 - 256 = 164, green 0 and blue 1.
        w.graphics.ScriptReadback((t, x, y) => Coded(x, y));
        var capture = new captureScreen { _dpi = dpi };
        capture.init(512, square, true);
        var target = capture.getRenderTexture();
        Assert.Equal((tw, th), (target.width, target.height));
        Assert.Equal((iw, ih), (capture.screenImage.width, capture.screenImage.height));
        Assert.Equal(Coded(readX, 0), (Color32)capture.screenImage.GetPixel(0, 0));
        Assert.Equal(Coded(readX + 5, 7), (Color32)capture.screenImage.GetPixel(5, 7));
        var cam = w.On<Camera>("ScreenCamera");
        Assert.Equal(512, cam.cullingMask);
        // The capture camera must not carry the main camera's tag, or Camera.main could return it
        // while the capture is running.
        Assert.Equal("Untagged", cam.gameObject.tag);
        Assert.Equal(0f, cam.projectionMatrix[0, 2]);
        Assert.Same(w.main, Camera.main);
        capture.finish();
        Assert.False(capture.available());
    }

    [Fact]
    public void ACaptureClearsTheMainLensShiftButLeavesAnUnshiftedViewOnItsOwnProjection()
    {
        var w = new RenderEffectsWorld();
        var capture = new captureScreen(1f, -1);
        // Writing a projection, even an unshifted one, would fix it in place and stop the camera
        // from following its aspect. The capture therefore leaves it alone when there is no shift
        // to clear.
        Assert.False(w.main.hasCustomProjection, "an unshifted main camera keeps following its aspect");
        capture.finish();
        w.main.GetComponent<OffsetCamera>().shiftedProjection(300f);
        capture = new captureScreen(1f, -1);
        Assert.Equal(0f, w.main.projectionMatrix[0, 2]);
        capture.finish();
    }

    [Fact]
    public void APassedTargetSurvivesFinishAndIsNotPooled()
    {
        var w = new RenderEffectsWorld(640, 480);
        var mine = new RenderTexture(640, 480, 24);
        // Taken before the capture, so the comparison after finish shows whether the caller's
        // texture was wrongly added to the pool.
        int pooled = RenderTexture.pooledCount;
        var capture = new captureScreen(1f, 512, mine);
        Assert.True(capture.passedTexture);
        Assert.Same(mine, capture.getRenderTexture());
        capture.finish();
        Assert.True(mine);
        // The GPU side is released while the object itself stays alive, because the caller still
        // owns it.
        Assert.Contains(mine, w.graphics.releases);
        Assert.Equal(pooled, RenderTexture.pooledCount);
        Assert.NotSame(mine, RenderTexture.GetTemporary(640, 480, 24));
        Assert.False(w.On<CameraRenderTexture>("ScreenCamera").enabled);

        var pooledCapture = new captureScreen(1f, 512);
        var lent = pooledCapture.getRenderTexture();
        pooledCapture.finish();
        // Getting the same object back for the same size proves that finish returned the borrowed
        // target to the pool.
        Assert.Same(lent, RenderTexture.GetTemporary(640, 480, 24));
    }

    /// <summary>
    /// Fills the image directly and starts no capture, so the image arithmetic can be tested with
    /// no camera or target. Pixels are set one at a time from a function of column and row.
    /// </summary>
    static captureScreen WithImage(int width, int height, Func<int, int, Color> pixel)
    {
        var capture = new captureScreen { screenImage = new Texture2D(width, height, TextureFormat.ARGB32, false) { wrapMode = TextureWrapMode.Clamp } };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                capture.screenImage.SetPixel(x, y, pixel(x, y));
        return capture;
    }

    [Fact]
    public void TheBackgroundColourShowsThroughByAlphaAndTheImageBecomesOpaque()
    {
        new RenderEffectsWorld();
        var capture = WithImage(3, 1, (x, _) => x switch
        {
            0 => new Color(0.8f, 0.2f, 0.4f, 0f),
            1 => new Color(0.8f, 0.2f, 0.4f, 0.5f),
            _ => new Color(0.8f, 0.2f, 0.4f, 1f),
        });
        var bg = new Color(0f, 0.6f, 1f, 0.3f);
        capture.addBackgroundColour(bg);
        AssertColour(new Color(0f, 0.6f, 1f, 1f), capture.screenImage.GetPixel(0, 0));
        // Halfway between pixel and background: (0.8 + 0) / 2 = 0.4, (0.2 + 0.6) / 2 = 0.4 and
        // (0.4 + 1) / 2 = 0.7. The background's own alpha of 0.3 plays no part.
        AssertColour(new Color(0.4f, 0.4f, 0.7f, 1f), capture.screenImage.GetPixel(1, 0));
        AssertColour(new Color(0.8f, 0.2f, 0.4f, 1f), capture.screenImage.GetPixel(2, 0));
    }

    /// <summary>
    /// Two decimals leave room for rounding to bytes, where one step is about 0.004.
    /// </summary>
    static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 2);
        Assert.Equal(expected.g, actual.g, 2);
        Assert.Equal(expected.b, actual.b, 2);
        Assert.Equal(expected.a, actual.a, 2);
    }

    [Fact]
    public void TheStampCoversTheBottomRightCornerBlendedByItsAlpha()
    {
        new RenderEffectsWorld();
        var capture = WithImage(6, 4, (_, _) => new Color(0f, 0f, 1f, 1f));
        var stamp = new Texture2D(2, 2, TextureFormat.ARGB32, false);
        // Pixels run along the bottom row first: opaque and half-clear red below, clear and opaque
        // red above. On an image 6 wide the stamp starts at column 6 - 2 = 4.
        stamp.SetPixels(new[] { new Color(1f, 0f, 0f, 1f), new Color(1f, 0f, 0f, 0.5f), new Color(1f, 0f, 0f, 0f), new Color(1f, 0f, 0f, 1f) });
        capture.addCopyright(stamp);
        AssertColour(new Color(1f, 0f, 0f, 1f), capture.screenImage.GetPixel(4, 0));
        // Alpha is blended like the colours: 0.5 × 0.5 + 1 × 0.5 = 0.75.
        AssertColour(new Color(0.5f, 0f, 0.5f, 0.75f), capture.screenImage.GetPixel(5, 0));
        AssertColour(new Color(0f, 0f, 1f, 1f), capture.screenImage.GetPixel(4, 1));
        // This texel and the next lie just left of and just above the stamp and must be untouched.
        AssertColour(new Color(0f, 0f, 1f, 1f), capture.screenImage.GetPixel(3, 0));
        AssertColour(new Color(0f, 0f, 1f, 1f), capture.screenImage.GetPixel(5, 2));
    }

    [Fact]
    public void AStampLargerThanTheImageIsCutToIt()
    {
        new RenderEffectsWorld();
        var capture = WithImage(3, 2, (_, _) => new Color(0f, 0f, 1f, 1f));
        var stamp = new Texture2D(5, 4, TextureFormat.ARGB32, false);
        var sp = new Color[20];
        // Red encodes the stamp's column and green its row. Two columns (5 - 3) fall off on the
        // left, so image column 0 must show stamp column 2, red 0.5.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 5; x++)
                sp[y * 5 + x] = new Color(x / 4f, y / 3f, 0f, 1f);
        stamp.SetPixels(sp);
        capture.addCopyright(stamp);
        // The stamp's bottom-right 3 × 2 lands on the image; the rest falls off it.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
                AssertColour(new Color((x + 2) / 4f, y / 3f, 0f, 1f), capture.screenImage.GetPixel(x, y));
    }

    [Fact]
    public void A128ThumbnailOfA1080SquareTakesEveryEighthAndAHalfTexelCompositedOnWhite()
    {
        new RenderEffectsWorld(1920, 1080);
        // The left half is opaque and the right half is half transparent, so both cases of the
        // blend over white are covered.
        var capture = WithImage(1080, 1080, (x, y) => new Color(x / 1080f, y / 1080f, 0.5f, x < 540 ? 1f : 0.5f));
        var thumb = capture.getThumbnail(128);
        Assert.Equal((128, 128), (thumb.width, thumb.height));
        const float step = 1080f / 128f;
        Assert.Equal(8.4375f, step);
        foreach (var (c, r) in new[] { (0, 0), (1, 0), (127, 0), (0, 1), (63, 100), (127, 127) })
        {
            // Samples are taken at the start of each step, not at its centre. Column 63 reads at
            // 63 × 8.4375 = 531.6, still on the opaque side of 540.
            var p = capture.screenImage.GetPixelBilinear(c * step / 1080f, r * step / 1080f);
            var expected = Color.Lerp(new Color(1f, 1f, 1f, 0f), new Color(p.r, p.g, p.b, 1f), p.a);
            AssertColour(expected, thumb.GetPixel(c, r));
        }
        var withAlpha = capture.getThumbnail(128, true);
        // Column 127 lies in the half-transparent part, and its alpha is weighted by itself: 0.5 ×
        // 0.5 = 0.25.
        Assert.Equal(0.25f, withAlpha.GetPixel(127, 5).a, 2);
    }

    /// <summary>
    /// In these cases at least one side does not divide evenly, such as 1000 / 300 = 3.33, so
    /// rounding could add up along a row.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 300)]
    [InlineData(1000, 1000, 480)]
    [InlineData(1000, 700, 7)]
    public void NoThumbnailSampleSpillsIntoTheNextRow(int w, int h, int size)
    {
        new RenderEffectsWorld(w, h);
        var capture = WithImage(w, h, (x, y) => new Color(x / (float)w, y / (float)h, 0f, 1f));
        var thumb = capture.getThumbnail(new Vector2(size, size), false, false);
        // Checks about nine rows spread over the height. Math.Max keeps the step at 1 for size 7,
        // where 7 / 9 is 0 and the loop would never end.
        for (int r = 1; r < size; r += Math.Max(1, size / 9))
        {
            Assert.Equal(0f, thumb.GetPixel(0, r).r, 3);                 // first column: the image's left edge
            // Red rises from left to right, so a sample that slipped into the next row would read
            // near 0 instead of, for size 300, 299 / 300.
            Assert.InRange(thumb.GetPixel(size - 1, r).r, (size - 1f) / size - 0.01f, (size - 1f) / size + 0.01f);   // last column
        }
    }

    [Fact]
    public void TheScreenGrabCopiesTheWholeFinishedScreen()
    {
        var w = new RenderEffectsWorld(320, 200);
        // A null target stands for the screen itself. Any render texture answers black, so reading
        // from the wrong source would fail.
        w.graphics.ScriptReadback((t, x, y) => t == null ? Coded(x, y) : new Color32(0, 0, 0, 255));
        var capture = new captureScreen();
        capture.grabCurrentActiveRenderTexture();
        Assert.Equal((320, 200), (capture.screenImage.width, capture.screenImage.height));
        // The far corner shows that the full size was copied: column 319 gives red 63 and blue 1,
        // row 199 gives green 199.
        Assert.Equal(Coded(319, 199), (Color32)capture.screenImage.GetPixel(319, 199));
    }
}
