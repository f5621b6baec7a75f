/*
 * Puts the demo model into stereo, outline mode and off-screen capture, and judges the pictures by
 * counting pixels against colour thresholds instead of comparing them with stored images. Screen
 * finds the QEV_UImain that switches the modes, Picture captures the window as one array in rows
 * of Width pixels, and Near compares two colours. Frames run between a switch and the capture that
 * checks it. The stereo and outline tests also leave their mode and check the picture again.
 */
using Engine;
using Strovane;

namespace Window.Tests.Scene;

/// The demo model in stereo, in outline mode and captured.
[Collection("World")]
public class RenderModesWindowTests
{
    static QEV_UImain Screen(DemoModelWindow w) => GameObject.Find("Scripts").GetComponent<QEV_UImain>();

    static Color32[] Picture(DemoModelWindow w) => w.Graphics.CaptureScreen(out _, out _);

    /// <summary>
    /// Each channel is held to the tolerance separately and alpha is ignored: at 3, red values of
    /// 100 and 103 match, 100 and 104 do not.
    /// </summary>
    static bool Near(Color32 a, Color32 b, int tolerance = 3) =>
        Math.Abs(a.r - b.r) <= tolerance && Math.Abs(a.g - b.g) <= tolerance && Math.Abs(a.b - b.b) <= tolerance;

    [WindowFact]
    public void StereoShowsRedAndCyanFringes()
    {
        using var w = new DemoModelWindow();
        // The orbit camera is held still here; give the stereo the pose it would report.
        var pivot = GameObject.Find("Main Camera Target").transform;
        CameraControl.currentCamera = new cameraSetup(pivot.rotation, 2.9f, pivot.position);
        Globals.anaglyphStrength = 0.75f;
        // toggleAnaglyphMode takes no argument, so the wanted state is put in Globals first, both
        // on entering and on leaving.
        Globals.anaglyph = true;
        Screen(w).toggleAnaglyphMode();
        w.Frames(4);
        var pixels = Picture(w);
        // Red must lead both other channels by more than 60, while cyan needs green and blue both
        // to lead red. (200, 100, 90) counts as red, and a grey counts as neither.
        int red = pixels.Count(p => p.r > p.g + 60 && p.r > p.b + 60);
        int cyan = pixels.Count(p => p.g > p.r + 60 && p.b > p.r + 60);
        w.Screenshot(Shots.PathFor("render-stereo.png"));
        Assert.True(red > 200, "red fringe pixels: " + red);
        Assert.True(cyan > 200, "cyan fringe pixels: " + cyan);
        Globals.anaglyph = false;
        Screen(w).toggleAnaglyphMode();
        w.Frames(2);
        // Stricter than the fringe test, since not one pixel may match: a warm body colour such as
        // (220, 120, 100) passes the first two conditions but is ruled out by its green.
        Assert.Equal(0, Picture(w).Count(p => p.r > p.g + 60 && p.r > p.b + 60 && p.r > 200 && p.g < 30));
    }

    [WindowFact]
    public void OutlineModeDrawsLinesOnALightBackgroundAndLeavingItBringsTheBackPlateColourBack()
    {
        using var w = new DemoModelWindow();
        var screen = Screen(w);
        screen.outlines(true);
        w.Frames(3);
        var pixels = Picture(w);
        var light = (Color32)screen._backPlateColors[0];
        // Index 5 is in the first row near a corner, where the background shows.
        Assert.True(Near(pixels[5], light), "the lightest background in outline mode: " + pixels[5]);
        w.Screenshot(Shots.PathFor("render-outline.png"));
        int dark = pixels.Count(p => p.r < 60 && p.g < 60 && p.b < 60);
        int white = pixels.Count(p => p.r > 250 && p.g > 250 && p.b > 250);
        Assert.True(dark > 300, "outline pixels: " + dark);
        Assert.True(white > 2000, "the structures are white between their outlines: " + white + " (outline pixels " + dark + ")");

        screen.outlines(false);
        w.Frames(2);
        pixels = Picture(w);
        // The expected colour comes from the current background index, not from entry 0 as in
        // outline mode.
        var plate = (Color32)screen._backPlateColors[screen._backgroundIndex];
        int W = DemoModelWindow.Width, H = DemoModelWindow.Height;
        // The four corners of the picture: 0, 799, 479200 and 479999 for 800 × 600.
        foreach (var i in new[] { 0, W - 1, (H - 1) * W, H * W - 1 })
            Assert.True(Near(pixels[i], plate), "corner " + i + ": " + pixels[i] + " against the back plate's " + plate);
    }

    [WindowFact]
    public void AScaleOneCaptureEqualsTheScreenOfTheUnshiftedView()
    {
        using var w = new DemoModelWindow();
        w.Frames(2);
        var screen = Picture(w);
        var capture = new captureScreen(1f, -1);
        var image = capture.getImage();
        Assert.Equal((DemoModelWindow.Width, DemoModelWindow.Height), (image.width, image.height));
        var captured = image.GetPixels32();
        int differ = 0;
        // Pixels are compared index by index, which relies on both pictures having the same size
        // and row order.
        for (int i = 0; i < screen.Length; i++) if (!Near(screen[i], captured[i], 2)) differ++;
        capture.finish();
        // Allows fewer than 960 of the 480000 pixels to differ.
        Assert.True(differ < screen.Length / 500, differ + " pixels differ");
    }

    [WindowFact]
    public void CapturesAtOneAndTwoAndTheirThumbnailsAreWritten()
    {
        using var w = new DemoModelWindow();
        w.Frames(2);
        foreach (var scale in new[] { 1, 2 })
        {
            var capture = new captureScreen(scale, 512);
            capture.render();
            var image = capture.getImage();
            Assert.Equal((DemoModelWindow.Width * scale, DemoModelWindow.Height * scale), (image.width, image.height));
            int body = image.GetPixels32().Count(p => p.a > 0);
            // A fiftieth of the picture is 9600 pixels at scale 1 and 38400 at scale 2, so the
            // demand grows with the capture.
            Assert.True(body > image.width * image.height / 50, "the body covers part of the capture: " + body);
            Assert.Equal(0, image.GetPixel(0, 0).a);        // no back plate: the corners stay transparent
            // The alpha checks above need the transparent picture, so the background is added only
            // after them and before the PNG is written.
            capture.addBackgroundColour(new Color(1f, 1f, 1f, 1f));
            File.WriteAllBytes(Shots.PathFor("capture-" + scale + ".png"), image.EncodeToPNG());
            capture.finish();
        }
        // One capture serves both thumbnail sizes, so finish waits until after the loop.
        var square = new captureScreen(512);
        foreach (var size in new[] { 128, 480 })
        {
            var thumb = square.getThumbnail(size);
            Assert.Equal((size, size), (thumb.width, thumb.height));
            // Pixels with red below 240 count as body, so a blank white thumbnail fails. The
            // minimum is 819 pixels at size 128 and 11520 at 480.
            Assert.True(thumb.GetPixels32().Count(p => p.r < 240) > size * size / 20, "the body shows in the thumbnail");
            File.WriteAllBytes(Shots.PathFor("thumbnail-" + size + ".png"), thumb.EncodeToPNG());
        }
        square.finish();
    }
}
